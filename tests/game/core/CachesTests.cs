/*
 * Covers the two resource caches, the reduction of sub-object keys and the image binding that
 * draws on cached sprites. Cache loads an AsyncResources component into the rig's scene, tests add
 * sprites to it by key, and lookups are then made in both directions, from key to object and from
 * object to key. Messages collected by the rig serve as evidence where a call reports a problem
 * instead of throwing. The image binding reaches its cache through the static
 * AsyncResources.Instance, so that has to be set before it loads anything.
 */
using SkiaSharp;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Tests.Core;

[Collection(RuntimeCollection.Name)]
public sealed class CachesTests
{
    const string Guid1 = "0123456789abcdef0123456789abcdef";
    const string Guid2 = "fedcba9876543210fedcba9876543210";

    /// <summary>
    /// Each call gives a new object, because the tests compare sprites by identity and not by name
    /// or pixels.
    /// </summary>
    static Sprite MakeSprite(string name)
    {
        using var bitmap = new SKBitmap(4, 4);
        return Sprite.FromImage(name, SKImage.FromBitmap(bitmap));
    }

    static AsyncResources Cache(CoreRig rig)
    {
        var cache = new AsyncResources();
        rig.Load(new SceneObject("Cache") { Components = { cache } });
        return cache;
    }

    [Fact]
    public void Every_counted_load_is_released_and_the_cache_forgets_it()
    {
        using var rig = new CoreRig();
        var cache = Cache(rig);
        var sprite = MakeSprite("portrait");
        for (var i = 0; i < 3; i++)
            cache.Add(Guid1, sprite);
        // A lookup does not count as a load: three adds and this one Get still end in three
        // releases.
        Assert.Same(sprite, cache.Get<Sprite>(new AssetReference(Guid1)));

        rig.Logged.Clear();
        cache.ReleaseAndClearAll();

        // The store did not load this sprite, so each of the three releases reaches it and is refused.
        Assert.Equal(3, rig.Warnings.Count(w => w.Contains("cannot release")));
        Assert.Null(cache.Get<Sprite>(new AssetReference(Guid1)));
        Assert.Equal("", cache.GetKey(sprite));
    }

    /// <summary>
    /// The two directions are kept apart: key to object follows the latest add, while object to key
    /// still answers for the replaced one. An object that was never added gives an empty key, but
    /// one added under a number gives null, so callers have to expect both.
    /// </summary>
    [Fact]
    public void A_key_added_again_maps_to_the_new_object_while_the_old_one_keeps_its_key()
    {
        using var rig = new CoreRig();
        var cache = Cache(rig);
        var first = MakeSprite("first");
        var second = MakeSprite("second");
        cache.Add(Guid1, first);
        cache.Add(Guid1, second);

        Assert.Same(second, cache.Get<Sprite>(new AssetReference(Guid1)));
        Assert.Equal(Guid1, cache.GetKey(first));
        Assert.Equal("", cache.GetKey(MakeSprite("never")));
        var numbered = MakeSprite("numbered");
        cache.Add(7, numbered);
        Assert.Null(cache.GetKey(numbered));
    }

    [Fact]
    public void Bad_entries_are_refused_and_a_wrong_type_is_none()
    {
        using var rig = new CoreRig();
        rig.ExpectedErrors.AddRange(["Empty obj cannot be saved.", "object key is string but empty.", "InvalidCastException"]);
        var cache = Cache(rig);

        cache.Add(Guid1, null);
        cache.Add("", MakeSprite("nameless"));
        // A wrong type is not refused here. The entry is stored, and the failed cast comes only
        // when it is asked for as a sprite; it is logged and the result is null.
        cache.Add(Guid2, new TextAsset("text", [1]));

        Assert.Null(cache.Get<Sprite>(new AssetReference(Guid1)));
        Assert.Null(cache.Get<Sprite>(new AssetReference(Guid2)));
        Assert.Null(cache.Get<Sprite>(null));
        // The cast failure is logged after these two, so it is left out here and recognised by its
        // exception type instead.
        Assert.Equal(["Empty obj cannot be saved.", "object key is string but empty."], rig.Errors.Take(2));
        Assert.Contains(rig.Logged, e => e.Exception is InvalidCastException);
        Assert.Equal("", AsyncResourcesExtension.GetKey(null));
    }

    /// <summary>
    /// The bracketed part is dropped only when it ends the key and a 32-character guid stands
    /// before it. A short prefix or a character after the bracket leaves the key whole, while empty
    /// brackets are still removed.
    /// </summary>
    [Theory]
    [InlineData(Guid1 + "[face]", Guid1)]
    [InlineData(Guid1, Guid1)]
    [InlineData("short[face]", "short[face]")]
    [InlineData(Guid1 + "[face]x", Guid1 + "[face]x")]
    [InlineData(Guid1 + "[]", Guid1)]
    public void A_sub_object_key_reduces_to_its_guid(string key, string expected) =>
        Assert.Equal(expected, AddressableExtensions.ExtractGuidOnlyRefStr(key));

    [Fact]
    public void A_missing_resource_is_reported_on_every_call_and_a_found_one_is_kept()
    {
        using var rig = new CoreRig();
        rig.ExpectedErrors.Add("could not be found");
        var reads = 0;
        var template = new object();
        rig.Load(new SceneObject("Resources")
        {
            Components = { new ResourcesCache { Resources = path => { reads++; return path == "here" ? template : null; } } },
        });

        Assert.Null(ResourcesCache.Load<object>("gone"));
        Assert.Null(ResourcesCache.Load<object>("gone"));
        Assert.Same(template, ResourcesCache.Load<object>("here"));
        Assert.Same(template, ResourcesCache.Load<object>("here"));

        Assert.Equal(2, rig.Errors.Count(e => e == "Resource 'gone' could not be found."));
        // Two reads for "gone", since a miss is not remembered, and one for "here", whose second
        // load comes from the cache.
        Assert.Equal(3, reads);
        // Unlike AsyncResources, this cache lets the failed cast reach its caller.
        Assert.Throws<InvalidCastException>(() => ResourcesCache.Load<string>("here"));
    }

    [Fact]
    public void An_image_binding_takes_the_cached_sprite_in_the_current_language_and_remembers_its_reference()
    {
        using var rig = new CoreRig();
        var cache = Cache(rig);
        AsyncResources.Instance = cache;
        var korean = MakeSprite("ko");
        var english = MakeSprite("en");
        cache.Add(Guid1, korean);
        cache.Add(Guid2, english);
        var image = new Image();
        var binding = new ImageAsync { TargetImage = image };

        binding.LoadSprite(Guid1);
        Assert.Same(korean, image.Sprite);

        LocalizedAssetReplacement.Replace = r => r.AssetGuid == Guid1 ? new AssetReference(Guid2) : r;
        binding.LoadSprite(Guid1);
        Assert.Same(english, image.Sprite);
        // The binding remembers the reference it was asked for and not its replacement, so the
        // same key can be resolved again after a change of language.
        Assert.Equal(Guid1, binding.ImageSpriteKey);

        // Starts out non-null so that the check below proves the callback ran and was handed null.
        Sprite? given = korean;
        binding.LoadSprite(s => given = s, "");
        Assert.Null(given);
        Assert.Equal("", binding.ImageSpriteKey);
        Assert.NotNull(binding.ImageSpriteRef);

        new ImageAsync().SetImageSpriteSync(korean);
        Assert.Contains(rig.Warnings, w => w.StartsWith("Sprite loaded asynchronously, however, the target Image is null."));
    }
}
