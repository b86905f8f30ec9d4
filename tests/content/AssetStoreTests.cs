/*
 * Pins down how the asset store behaves through the static Assets entry point: how keys resolve,
 * when loads complete, how counted references keep assets and decoded images alive, and how
 * failures are reported. xUnit makes a new instance for every test case, so the constructor fills
 * a fresh StoreFixture with the shared entries and Dispose ends it. Requests stay pending until a
 * test steps store.Frame(), so the usual order is to request, step, then check. The scene tests
 * drive the same frames through SceneManager, with the small scene and component at the end as
 * subjects.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Content.Tests;

public sealed class AssetStoreTests : IDisposable
{
    readonly StoreFixture store = new();

    /// <summary>
    /// The fixture's field initializer runs before this body, so the store already exists when the
    /// entries are written to it.
    /// </summary>
    public AssetStoreTests() => Entries.WriteAll(store);

    public void Dispose() => store.Dispose();

    /// <summary>
    /// A null primary key means that the key must not resolve. Whatever form is asked for, the
    /// answer is in GUID form: "art/icons[coin]" gives the sheet's GUID plus "[coin]". A single
    /// sprite accepts the last part of its address in brackets and drops it, while a name that
    /// belongs to another asset resolves to nothing, as does the start of an address.
    /// </summary>
    [Theory]
    [InlineData("art/portraits/tamsi-smile", Entries.PortraitGuid)]
    [InlineData(Entries.PortraitGuid, Entries.PortraitGuid)]
    [InlineData("0123456789ABCDEF0123456789ABCDEF", Entries.PortraitGuid)]
    [InlineData(Entries.SheetGuid, Entries.SheetGuid)]
    [InlineData(Entries.SheetGuid + "[gem]", Entries.SheetGuid + "[gem]")]
    [InlineData("art/icons[coin]", Entries.SheetGuid + "[coin]")]
    [InlineData(Entries.SheetGuid + "[ruby]", null)]
    [InlineData(Entries.PortraitGuid + "[tamsi-smile]", Entries.PortraitGuid)]
    [InlineData(Entries.PortraitGuid + "[coin]", null)]
    [InlineData("art/portraits/tamsi", null)]
    [InlineData("99999999999999999999999999999999", null)]
    [InlineData("", null)]
    public void Keys_resolve_by_address_guid_or_sprite_of_a_sheet(string key, string? primaryKey)
    {
        Assert.Equal(primaryKey, Assets.Resolve(key)?.PrimaryKey);
    }

    [Fact]
    public void Locating_answers_in_the_next_frame_with_the_locations_of_a_type()
    {
        var sprite = Assets.LocateAsync(Entries.SheetGuid + "[gem]", typeof(Sprite));
        // The key exists but names no audio, which gives an empty list like an unknown key, not an
        // exception.
        var asAudio = Assets.LocateAsync(Entries.SheetGuid + "[gem]", typeof(AudioClip));
        var unknown = Assets.LocateAsync("nowhere");
        Assert.False(sprite.IsCompleted);

        store.Frame();

        var location = Assert.Single(Completed(sprite));
        // The internal id joins the sheet's file path and the sprite's name with "#".
        Assert.Equal("art/icons.png#gem", location.InternalId);
        Assert.Empty(Completed(asAudio));
        Assert.Empty(Completed(unknown));
    }

    [Fact]
    public void A_load_completes_in_the_frame_after_its_request_also_when_already_loaded()
    {
        var first = Assets.LoadAsync<Sprite>("art/portraits/tamsi-smile");
        Assert.Equal(AssetStatus.None, first.Status);
        Assert.Equal(0, first.PercentComplete);

        store.Frame();

        Assert.Equal(AssetStatus.Succeeded, first.Status);
        var sprite = first.Result!;
        Assert.Equal((8, 12), (sprite.Width, sprite.Height));
        // Size differs from Width and Height: here 8 by 12 becomes 4 by 6, half of each.
        Assert.Equal(new Vector2(4, 6), sprite.Size);
        Assert.Equal(new Vector2(0.5f, 0), sprite.Pivot);
        Assert.Equal(new Vector4(1, 2, 3, 4), sprite.Border);
        Assert.Equal(Entries.PortraitGuid, sprite.Key);

        // Asked by GUID after a load by address: it finds the same sprite, yet still waits a
        // frame, so callers see one timing whether or not the asset was loaded.
        var again = Assets.LoadAsync<Sprite>(Entries.PortraitGuid);
        Assert.Equal(AssetStatus.None, again.Status);
        store.Frame();
        Assert.Same(sprite, again.Result);
    }

    [Fact]
    public void A_component_awaiting_a_load_resumes_in_the_frame_after_it_asked()
    {
        var waiter = new SpriteWaiter();
        var holder = new SceneObject("Waiter");
        holder.AddComponent(waiter);
        SceneManager.LoadNow(new SceneFromFunction("Test", () => [holder]));

        // Start runs in this frame and only makes the request; the await resumes in the next one.
        store.Frame();
        Assert.True(waiter.Asked);
        Assert.Null(waiter.Sprite);

        store.Frame();
        Assert.Equal("gem", waiter.Sprite?.Name);
    }

    [Fact]
    public void Loads_of_one_asset_share_it_and_it_unloads_when_the_last_count_goes()
    {
        // An address, a GUID and a request as plain object all count on one asset, so the count
        // reaches 3.
        var byAddress = Assets.LoadAsync<Sprite>("art/portraits/tamsi-smile");
        var byGuid = Assets.LoadAsync<Sprite>(Entries.PortraitGuid);
        var third = Assets.LoadAsync<object>(Entries.PortraitGuid);
        store.Frame();
        Assert.Same(byAddress.Result, byGuid.Result);
        Assert.Same(byAddress.Result, third.Result);
        Assert.Equal(3, Assets.ReferenceCount(Entries.PortraitGuid));

        Assets.Release(byAddress);
        // Releasing a handle a second time takes nothing more off: the count goes from 3 to 2, not
        // to 1.
        Assets.Release(byAddress);
        Assert.Equal(2, Assets.ReferenceCount(Entries.PortraitGuid));
        Assert.False(byAddress.IsValid);

        // Releasing the asset itself, instead of its handle, also takes one count off; the last
        // handle then brings it to 0 and unloads the asset.
        Assets.Release(byGuid.Result!);
        Assets.Release(third);
        Assert.Equal(0, Assets.ReferenceCount(Entries.PortraitGuid));
        Assert.Equal(0, Assets.LoadedCount);
        Assert.Equal(0, Assets.DecodedImageCount);

        var fresh = Assets.LoadAsync<Sprite>(Entries.PortraitGuid);
        store.Frame();
        Assert.NotSame(byGuid.Result, fresh.Result);
    }

    [Fact]
    public void A_load_released_before_its_frame_does_no_work_and_gives_nothing()
    {
        var handle = Assets.LoadAsync<Sprite>(Entries.PortraitGuid);
        Assets.Release(handle);
        store.Frame();

        // The released handle ends as failed instead of staying at None, and no image was decoded
        // for it.
        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Equal(0, Assets.LoadedCount);
        Assert.Equal(0, Assets.DecodedImageCount);

        // Here the asset is already loaded and only the second request is pending; ReleaseAll must
        // cancel that one too.
        Assets.LoadAsync<Sprite>(Entries.PortraitGuid);
        store.Frame();
        var ofLoaded = Assets.LoadAsync<Sprite>(Entries.PortraitGuid);
        Assets.ReleaseAll();
        store.Frame();
        Assert.Equal(AssetStatus.Failed, ofLoaded.Status);
    }

    [Fact]
    public void Sprites_of_a_sheet_share_one_bitmap_and_keep_their_regions()
    {
        var coin = Assets.LoadAsync<Sprite>(Entries.SheetGuid + "[coin]");
        var gem = Assets.LoadAsync<Sprite>("art/icons[gem]");
        var sheet = Assets.LoadAsync<SpriteSheet>(Entries.SheetGuid);
        store.Frame();

        Assert.Same(coin.Result!.Texture, gem.Result!.Texture);
        Assert.Same(coin.Result.Texture, sheet.Result!["coin"]!.Texture);
        Assert.Equal(1, Assets.DecodedImageCount);
        // The rectangle is left, top, right, bottom: a 2 by 2 region that starts at x = 2 of the
        // shared bitmap.
        Assert.Equal(new SkiaSharp.SKRectI(2, 0, 4, 2), gem.Result.Region);
        Assert.Equal(new Vector2(0, 1), gem.Result.Pivot);
        Assert.Equal(new Vector2(0.5f), coin.Result.Pivot);
        Assert.Equal(Entries.SheetGuid + "[gem]", gem.Result.Key);
        Assert.Equal(["coin", "gem"], sheet.Result.Sprites.Select(s => s.Name));

        Assets.Release(coin);
        // Two of the three holders are gone, but the gem still draws from the bitmap, so it has to
        // stay decoded until the last release.
        Assets.Release(sheet);
        Assert.Equal(1, Assets.DecodedImageCount);
        Assets.Release(gem);
        Assert.Equal(0, Assets.DecodedImageCount);
    }

    [Fact]
    public void Sounds_text_and_data_assets_decode_by_kind()
    {
        AssetEntry? seen = null;
        // The loader must be registered before the frame that loads the entry; its return value
        // becomes the handle's result, here the number 7.
        Assets.RegisterLoader("TexNatDimInfo", (entry, bytes) =>
        {
            seen = entry;
            return System.Text.Json.JsonDocument.Parse(bytes).RootElement.GetProperty("size").GetInt32();
        });
        var click = Assets.LoadAsync<AudioClip>("sounds/click");
        var notes = Assets.LoadAsync<TextAsset>("Vornix-MsgPack");
        var sizes = Assets.LoadAsync<object>("Tex Nat Dim Info");
        // The same entry asked for as text goes past the registered loader and gives the file's
        // content as written.
        var sizeFile = Assets.LoadAsync<TextAsset>(Entries.SizesGuid);
        store.Frame();

        // Samples are scaled by 32768, so 0.5 is 16384 and the greatest positive 16-bit value,
        // 32767, stays just under 1.
        Assert.Equal([0f, 0.5f, -0.5f, 32767 / 32768f], Enumerable.Range(0, click.Result!.SampleCount).Select(click.Result.Sample));
        Assert.Equal("hi", notes.Result!.Text);
        Assert.Equal(7, sizes.Result);
        Assert.Equal("Tex Nat Dim Info", seen?.Address);
        Assert.Equal("""{"size": 7}""", sizeFile.Result!.Text);
    }

    [Fact]
    public void Failed_loads_say_why_and_hold_nothing()
    {
        // Three bytes are no image, so the entry resolves and its file is read, but decoding
        // fails.
        store.Content.Write("art/broken.png", [1, 2, 3]);
        store.UseCatalog(Entries.Portrait, Entries.Sizes,
            new AssetEntry { Guid = "55555555555555555555555555555555", Address = "art/broken", Kind = AssetKind.Sprite, Path = "art/broken.png" });
        var unknown = Assets.LoadAsync<Sprite>("art/nothing");
        var wrongType = Assets.LoadAsync<AudioClip>(Entries.PortraitGuid);
        // Relies on no loader being registered for this type, so a registration made in another
        // test must not carry over.
        var noLoader = Assets.LoadAsync<object>("Tex Nat Dim Info");
        var broken = Assets.LoadAsync<Sprite>("art/broken");
        store.Frame();

        Assert.IsType<KeyNotFoundException>(unknown.OperationException);
        Assert.IsType<InvalidCastException>(wrongType.OperationException);
        Assert.Contains("TexNatDimInfo", noLoader.OperationException!.Message);
        Assert.IsType<InvalidDataException>(broken.OperationException);
        Assert.All(new IAssetHandle[] { unknown, wrongType, noLoader, broken }, h => Assert.Equal(AssetStatus.Failed, h.Status));
        // The portrait exists and only its requested type was wrong, yet that load must not leave
        // it counted either.
        Assert.Equal(0, Assets.LoadedCount);
    }

    [Fact]
    public void Scene_keys_name_their_scene_and_preloads_stay_until_all_is_released()
    {
        Assert.Equal("Dialog", Assets.ResolveSceneName(Entries.DialogGuid));
        Assert.Equal("Dialog", Assets.ResolveSceneName("Dialog"));
        // The key resolves to an asset, but not to a scene, so there is no name.
        Assert.Null(Assets.ResolveSceneName("art/icons"));

        var preload = Assets.PreloadAsync("art/portraits/tamsi-smile");
        store.Frame();
        Assert.True(preload.IsCompletedSuccessfully);
        // The count outlasts the completed task; here ReleaseAll is what drops it.
        Assert.Equal(1, Assets.ReferenceCount(Entries.PortraitGuid));

        Assets.ReleaseAll();
        Assert.Equal(0, Assets.LoadedCount);
    }

    [Fact]
    public void A_scene_loaded_by_its_key_comes_up_once_its_preloads_are_in()
    {
        // The GUID only leads to the name "Dialog", so a scene of that name has to be registered
        // before the load by key.
        SceneManager.Register(new PreloadingScene());
        var load = SceneManager.LoadByKeyAsync(Entries.DialogGuid);

        store.Frame();
        Assert.False(load.IsDone);

        store.Frame();
        Assert.True(load.IsDone);
        Assert.Equal("Dialog", SceneManager.ActiveScene?.Name);
        // The preload still holds its count once the scene is up, so the sprite stays loaded for
        // it.
        Assert.Equal(1, Assets.ReferenceCount("art/icons[gem]"));
    }

    [Theory]
    [InlineData(null, "cannot be read")]
    [InlineData("{ \"format\": 1, \"entries\": [", "damaged at line")]
    [InlineData("{ \"format\": 1, \"entries\": [{ \"guid\": \"12\", \"address\": \"a\", \"kind\": \"sprite\" }] }", "no valid GUID")]
    [InlineData("{ \"format\": 99, \"entries\": [] }", "rebuild the content")]
    public void A_missing_or_damaged_catalog_names_its_file(string? json, string reason)
    {
        using var folder = new TempFolder();
        // With null nothing is written, and the empty folder serves as the missing catalog.
        if (json is not null)
            folder.Write(AssetCatalog.FileName, json);

        var error = Assert.Throws<AssetCatalogException>(() => Assets.Initialize(folder.Root));

        // The message has to open with the catalog's full path, so that whoever reads it knows
        // which file to look at.
        Assert.StartsWith(folder[AssetCatalog.FileName], error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void Asset_references_split_their_key()
    {
        var whole = new AssetReference(Entries.PortraitGuid);
        var sub = new AssetReference(Entries.SheetGuid + "[gem]");

        Assert.Equal((Entries.PortraitGuid, null), (whole.AssetGuid, whole.SubObjectName));
        Assert.Equal((Entries.SheetGuid, "gem"), (sub.AssetGuid, sub.SubObjectName));
        Assert.Equal(Entries.SheetGuid + "[gem]", sub.RuntimeKey);
        Assert.True(sub.RuntimeKeyIsValid());
        // An address may load an asset, but a reference counts as valid only with a GUID key.
        Assert.False(new AssetReference("art/icons").RuntimeKeyIsValid());
        Assert.False(new AssetReference().RuntimeKeyIsValid());
        // References compare by value, so the copy read back from JSON equals the first one,
        // sub-object name included.
        Assert.Equal(sub, System.Text.Json.JsonSerializer.Deserialize<AssetReference>(System.Text.Json.JsonSerializer.Serialize(sub)));
    }

    /// <summary>The result of a task that must have finished in the frames stepped so far.</summary>
    static T Completed<T>(Task<T> task)
    {
        // Checked first because GetResult on an unfinished task would block this thread, which is
        // the one that steps the frames.
        Assert.True(task.IsCompletedSuccessfully);
        return task.GetAwaiter().GetResult();
    }

    sealed class PreloadingScene : SceneDefinition
    {
        /// <summary>
        /// Must match the name that Entries.DialogGuid resolves to, or the load by key would not
        /// find this scene.
        /// </summary>
        public override string Name => "Dialog";
        public override IReadOnlyList<string> Preload => ["art/icons[gem]"];
        public override IEnumerable<SceneObject> Build() => [new SceneObject("Root")];
    }

    sealed class SpriteWaiter : Component
    {
        public bool Asked { get; private set; }
        public Sprite? Sprite { get; private set; }

        protected override async void Start()
        {
            // Set before the await, so that the test can tell a request still waiting from a Start
            // that never ran.
            Asked = true;
            Sprite = await Assets.LoadAsync<Sprite>(Entries.SheetGuid + "[gem]").Task;
        }
    }
}
