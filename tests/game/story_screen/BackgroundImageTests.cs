/*
 * Checks how a BackgroundImage restores, stores and swaps its picture, tint, material and opacity,
 * and how its black curtain fades. Each test makes its own PresenterRig and calls Build, which
 * loads a new layer into it; pictures come from the rig's cache under a numbered guid or, in the
 * language test, from the store. A restore is asynchronous, so those tests start it through the
 * rig's core and step the host until the task is done before they read any state.
 * SetSpriteOrSolidColor is checked straight after the call.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.StoryScreen;

public sealed class BackgroundImageTests
{
    /// <summary>
    /// EmptyMaterial is off unless a test asks for it; with it on, the background ends up with a
    /// null Material.
    /// </summary>
    sealed record Request(AssetReference? Sprite, Color Color, bool EmptyMaterial = false) : IBackgroundRequest;

    /// <summary>
    /// Compared with a tint restored from the saved numbers 0.8, 0.6, 0.9, 1, so the two must
    /// change together.
    /// </summary>
    static readonly Color dusk = new(0.8f, 0.6f, 0.9f);

    /// <summary>
    /// The layer is loaded before the background is handed back, so a caller can use it at once.
    /// The rig stays the caller's to dispose.
    /// </summary>
    static BackgroundImage Build(PresenterRig rig)
    {
        var (layer, background) = BackgroundLayer.Build();
        rig.Load(layer);
        return background;
    }

    /// <summary>
    /// The saved key is the guid with "[dusk]" behind it. The restore cuts the bracketed part off,
    /// loads by the bare guid and writes that guid back into the snapshot it was given, so a later
    /// store yields the short key too.
    /// </summary>
    [Fact]
    public void A_saved_sub_asset_key_loads_by_its_guid_and_is_stored_again_as_the_guid()
    {
        using var rig = new PresenterRig();
        var guid = PresenterRig.Guid(7);
        var sprite = rig.CacheSprite(guid);
        var background = Build(rig);
        var snapshot = new BackgroundSnapshot { backgroundSpriteKey = guid + "[dusk]", backgroundColor = [0.8f, 0.6f, 0.9f, 1], backgroundTargetAlpha = 0.5f, backgroundAlphaSpeed = 2 };

        var restore = rig.Core.Start(() => background.RestoreContextAsync(snapshot));
        Assert.True(rig.Host.StepUntil(() => restore.IsCompleted));

        Assert.True(restore.IsCompletedSuccessfully, restore.Exception?.Message);
        Assert.Equal(guid, snapshot.backgroundSpriteKey);
        Assert.Same(sprite, background.Image.Sprite);
        Assert.Equal(dusk, background.Image.Color);
        // Opacity and its target are both 0.5, so a restore lands on the saved value without a
        // fade; the speed of 2 is only carried over.
        Assert.Equal((0.5f, 0.5f, 2f), (background.CanvasGroupAlpha.CanvasGroup!.Alpha, background.CanvasGroupAlpha.TargetAlpha, background.CanvasGroupAlpha.AlphaSpeed));
        var stored = new BackgroundSnapshot();
        background.StoreContext(stored);
        Assert.Equal(guid, stored.backgroundSpriteKey);
        Assert.Equal([0.8f, 0.6f, 0.9f, 1], stored.backgroundColor!);
    }

    /// <summary>
    /// The dictionary maps the Korean guid to the English picture. The image must show the English
    /// one while the key stays Korean, so what is saved does not depend on the language it was
    /// played in.
    /// </summary>
    [Fact]
    public void A_restore_loads_the_picture_of_the_current_language_from_the_store_and_keeps_the_saved_key()
    {
        using var rig = new PresenterRig(languageCode: 1);
        var korean = Assets.Resolve("art/backgrounds/store-front-dusk")!.Entry.Guid;
        var english = Assets.Resolve("art/backgrounds/store-front-dusk.en")!.Entry.Guid;
        var controller = new DialogueTreeController { LocalizationDict = { [korean] = new AssetReference(english) } };
        // The controller is reached through a static field, so it has to be in place before the
        // restore starts.
        DialogueTreeController.instance = controller;
        var background = Build(rig);

        var restore = rig.Core.Start(() => background.RestoreContextAsync(new BackgroundSnapshot { backgroundSpriteKey = korean }));
        Assert.True(rig.Host.StepUntil(() => restore.IsCompleted));

        Assert.True(restore.IsCompletedSuccessfully, restore.Exception?.Message);
        Assert.Equal(Assets.Loaded<Sprite>(english), background.Image.Sprite);
        // Without this the comparison above would also pass if both sides were null.
        Assert.NotNull(background.Image.Sprite);
        Assert.Equal(korean, background.ImageAsync.ImageSpriteKey);
    }

    [Fact]
    public void A_new_snapshot_restores_a_plain_white_background_and_a_closed_curtain_and_keeps_the_picture()
    {
        using var rig = new PresenterRig();
        var background = Build(rig);
        var sprite = rig.CacheSprite(PresenterRig.Guid(3));
        // The tint, the empty material and the Hide below move the background off its defaults
        // first, so the assertions prove that the restore put them back. The picture is the
        // exception: a snapshot with no key set leaves it alone.
        background.SetSpriteOrSolidColor(new Request(new AssetReference(PresenterRig.Guid(3)), dusk, EmptyMaterial: true));
        background.Hide();

        var restore = rig.Core.Start(() => background.RestoreContextAsync(new BackgroundSnapshot()));
        rig.Host.StepUntil(() => restore.IsCompleted);

        Assert.Same(sprite, background.Image.Sprite);
        Assert.Equal(Color.White, background.Image.Color);
        Assert.Same(background.DefaultBackgroundMaterial, background.Material);
        Assert.Equal(1, background.CanvasGroupAlpha.CanvasGroup!.Alpha);
        Assert.Equal(1, background.CurtainCanvasGroupAlpha.CanvasGroup!.Alpha);
    }

    [Fact]
    public void The_same_picture_again_asks_for_no_load_but_still_takes_the_tint_and_material()
    {
        using var rig = new PresenterRig();
        var background = Build(rig);
        var shown = rig.CacheSprite(PresenterRig.Guid(1));
        Assert.True(background.SetSpriteOrSolidColor(new Request(new AssetReference(PresenterRig.Guid(1)), Color.White)));
        // Had the same key led to a lookup, the replaced cache entry would now be shown.
        rig.Cache.Add(PresenterRig.Guid(1), PresenterRig.MakeSprite("other"));

        // The reference is a new object with the same guid, so sameness is judged by the key and
        // not by the instance.
        var changed = background.SetSpriteOrSolidColor(new Request(new AssetReference(PresenterRig.Guid(1)), dusk, EmptyMaterial: true));

        Assert.False(changed);
        Assert.Same(shown, background.Image.Sprite);
        Assert.Equal(dusk, background.Image.Color);
        Assert.Null(background.Material);
    }

    /// <summary>
    /// Nothing is cached under guid 9. The request still counts as a change and its key is
    /// recorded, but the dusk tint gives way to white because there is no sprite to colour.
    /// </summary>
    [Fact]
    public void A_picture_missing_from_the_cache_shows_nothing_untinted_but_counts_as_a_change()
    {
        using var rig = new PresenterRig();
        var background = Build(rig);

        var changed = background.SetSpriteOrSolidColor(new Request(new AssetReference(PresenterRig.Guid(9)), dusk));

        Assert.True(changed);
        Assert.Null(background.Image.Sprite);
        Assert.Equal(Color.White, background.Image.Color);
        Assert.Equal(PresenterRig.Guid(9), background.ImageAsync.ImageSpriteKey);
    }

    [Fact]
    public void The_black_curtain_fades_in_over_its_duration_and_a_zero_duration_leaves_it()
    {
        using var rig = new PresenterRig();
        var background = Build(rig);
        var curtain = background.CurtainCanvasGroupAlpha.CanvasGroup!;

        background.StartBlackCurtain(0);
        rig.Step();
        Assert.Equal(0, curtain.Alpha);
        Assert.False(background.IsCurtainInTransition);

        background.StartBlackCurtain(2);
        // One second into a two-second fade the curtain should be near 0.5; the wide range leaves
        // room for the size of the steps.
        rig.StepSeconds(1);
        Assert.True(background.IsCurtainInTransition);
        Assert.InRange(curtain.Alpha, 0.3f, 0.7f);
        // Brings the total to 2.1 seconds, just past the duration, so the fade must have ended at
        // exactly 1.
        rig.StepSeconds(1.1f);
        Assert.False(background.IsCurtainInTransition);
        Assert.Equal(1, curtain.Alpha);

        // The black does not come from the curtain here: it drops back to 0 while the picture and
        // its key are cleared.
        background.SetToBlack();
        Assert.Equal((0f, "", null), (curtain.Alpha, background.ImageAsync.ImageSpriteKey, background.Image.Sprite));
    }
}
