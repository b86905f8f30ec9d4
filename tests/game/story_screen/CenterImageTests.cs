/*
 * Checks the story screen's centre picture layer, which holds one root picture with further
 * pictures stacked on it. Each test makes a PresenterRig, builds the actor in it through Build,
 * puts sprites in the cache under numbered guids and then sends entries to ShowOrHide. Fades and
 * effects advance as the rig is stepped, so a check made straight after a call sees their starting
 * state. CenterImageEntryList holds the root first and the stacked pictures after it, while
 * AppendedList and ChildrenParent hold the stacked ones alone.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Tests.StoryScreen;

public sealed class CenterImageTests
{
    /// <summary>
    /// Preloads the look's pictures first, so that they are in memory before the layer is built and
    /// enters the scene.
    /// </summary>
    static CenterImageActor Build(PresenterRig rig)
    {
        rig.Preload([.. StoryLook.Pictures]);
        var (layer, actor) = CenterImageLayer.Build();
        rig.Load(layer);
        return actor;
    }

    static CenterImageEntry Entry(string? guid, bool append = false) => new() { spriteRefStr = guid, append = append };

    [Fact]
    public void A_root_picture_after_three_stacked_ones_clears_them_and_a_stacked_one_on_an_empty_layer_is_the_root()
    {
        using var rig = new PresenterRig();
        var actor = Build(rig);
        var first = rig.CacheSprite(PresenterRig.Guid(1));
        rig.CacheSprite(PresenterRig.Guid(2));

        // The layer is still empty, so there is nothing to stack on: the picture goes into the
        // root image in spite of its append flag.
        actor.ShowOrHide(Entry(PresenterRig.Guid(1), append: true), false);
        Assert.Same(first, actor.Image.Sprite);
        Assert.Empty(actor.AppendedList);

        // The root is taken now, so each of these becomes a child: 3 children, and 1 + 3 = 4
        // entries. One guid used three times shows that repeats are not merged.
        for (var i = 0; i < 3; i++)
            actor.ShowOrHide(Entry(PresenterRig.Guid(2), append: true), false);
        Assert.Equal(3, actor.ChildrenParent.ChildCount);
        Assert.Equal(4, actor.CenterImageEntryList.Count);

        // An entry without the append flag takes over the root and drops the stack. No frame is
        // stepped before the checks, so the children must be gone within the call.
        actor.ShowOrHide(Entry(PresenterRig.Guid(2)), false);

        Assert.Equal(0, actor.ChildrenParent.ChildCount);
        Assert.Empty(actor.AppendedList);
        Assert.Single(actor.CenterImageEntryList);
        Assert.Same(actor.Image, actor.CenterImageEntryList[0].Image);
    }

    /// <summary>
    /// The speed is alpha per second, the inverse of the duration: 0.25 s gives 1 / 0.25 = 4. A
    /// duration of zero has no inverse and gives speed 1, a fade of one second.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 4f)]
    public void A_picture_that_appears_fades_in_at_the_speed_of_its_duration(float duration, float speed)
    {
        using var rig = new PresenterRig();
        var actor = Build(rig);
        rig.CacheSprite(PresenterRig.Guid(1));

        actor.ShowOrHide(new CenterImageEntry { spriteRefStr = PresenterRig.Guid(1), appear = true, portraitAppearDuration = duration }, false);

        Assert.Equal(speed, actor.CanvasGroupAlpha.AlphaSpeed);
        Assert.Equal((0f, 1f), (actor.CanvasGroupAlpha.CanvasGroup!.Alpha, actor.CanvasGroupAlpha.TargetAlpha));
        Assert.False(actor.AllAlphaTargetReached);
        // Going from 0 to 1 takes 1 / speed seconds, so 1 s or 0.25 s here. The extra 0.05 s keeps
        // frame rounding from ending the wait just short of the target.
        rig.StepSeconds(1 / speed + 0.05f);
        Assert.True(actor.AllAlphaTargetReached);
    }

    /// <summary>
    /// The cases are a fade-out, a plain clear, and a plain clear with the second argument of
    /// ShowOrHide set, which must still let the clearing through.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void An_entry_with_nothing_to_show_clears_the_layer_faded_out_when_it_disappears(bool disappear, bool handleHideOnly)
    {
        using var rig = new PresenterRig();
        var actor = Build(rig);
        rig.CacheSprite(PresenterRig.Guid(1));
        actor.ShowOrHide(Entry(PresenterRig.Guid(1)), false);
        actor.ShowOrHide(Entry(PresenterRig.Guid(1), append: true), false);

        actor.ShowOrHide(new CenterImageEntry { disappear = disappear }, handleHideOnly);

        // Half-way through the fade both entries are still listed; they go once it has ended,
        // within 1.1 s in all. Without the disappear flag no frame is stepped, so the same end
        // state must hold as soon as the call returns.
        if (disappear)
        {
            rig.StepSeconds(0.5f);
            Assert.Equal(2, actor.CenterImageEntryList.Count);
            Assert.InRange(actor.CanvasGroupAlpha.CanvasGroup!.Alpha, 0.1f, 0.9f);
            rig.StepSeconds(0.6f);
        }
        Assert.Empty(actor.CenterImageEntryList);
        Assert.Equal(0, actor.ChildrenParent.ChildCount);
        Assert.Null(actor.Image.Sprite);
        Assert.Equal(0, actor.CanvasGroupAlpha.CanvasGroup!.Alpha);
    }

    [Fact]
    public void An_effect_over_a_picture_that_is_not_cached_plays_with_the_picture_not_drawn()
    {
        using var rig = new PresenterRig();
        var actor = Build(rig);

        // Nothing was cached under this guid, so the root image is switched off while the effect
        // still shows and is waited for.
        actor.ShowOrHide(new CenterImageEntry { spriteRefStr = PresenterRig.Guid(5), spriteEffectName = "1" }, false);

        Assert.False(actor.Image.Enabled);
        Assert.True(actor.SpriteEffectImage!.IsShow);
        Assert.True(actor.ShouldWaitSpriteEffectFirstLoopRecursive);
        // The first loop of effect "1" is over after two pulses, and from then on the actor no
        // longer asks to be waited for.
        rig.StepSeconds(2 * StoryLook.EffectPulseSeconds + 0.1f);
        Assert.True(actor.SpriteEffectImage.FirstLoopFinished);
        Assert.False(actor.ShouldWaitSpriteEffectFirstLoopRecursive);
    }

    [Fact]
    public void A_looping_effect_is_never_waited_for_on_the_root_or_on_a_stacked_picture()
    {
        using var rig = new PresenterRig();
        var actor = Build(rig);
        rig.CacheSprite(PresenterRig.Guid(1));

        actor.ShowOrHide(new CenterImageEntry { spriteRefStr = PresenterRig.Guid(1), spriteEffectName = "2" }, false);
        actor.ShowOrHide(new CenterImageEntry { spriteRefStr = PresenterRig.Guid(1), append = true, spriteEffectName = "2" }, false);

        // The effect does show on the stacked picture, so the false below comes from its looping
        // and not from a missing effect.
        Assert.True(actor.AppendedList[0].SpriteEffectImage!.IsShow);
        Assert.False(actor.ShouldWaitSpriteEffectFirstLoopRecursive);
    }

    [Fact]
    public void A_hidden_layer_stores_no_entries_so_a_restore_leaves_the_layer_as_it_is()
    {
        using var rig = new PresenterRig();
        var actor = Build(rig);
        var sprite = rig.CacheSprite(PresenterRig.Guid(1));
        actor.ShowOrHide(Entry(PresenterRig.Guid(1)), false);
        // Only the target changes and no frame follows, so StoreContext has to judge the layer
        // hidden by its target alpha. The snapshot starts with an unrelated entry to prove that
        // storing empties the list.
        actor.CanvasGroupAlpha.TargetAlpha = 0;
        var snapshot = new CenterImageSnapshot { centerImageEntryList = [Entry(PresenterRig.Guid(8))] };

        actor.StoreContext(snapshot);
        var restore = rig.Core.Start(() => actor.RestoreContextAsync(snapshot));
        rig.Host.StepUntil(() => restore.IsCompleted);

        Assert.Empty(snapshot.centerImageEntryList!);
        Assert.Same(sprite, actor.Image.Sprite);
    }

    [Fact]
    public void Store_and_restore_keep_a_native_sized_placement_and_a_deleted_picture_deleted()
    {
        using var rig = new PresenterRig();
        var sizes = new TexNatDimInfo();
        // The table says 640 by 480 while the entry's rect says 10 by 10. With resizeToTexNatDim
        // the table's size wins, and the anchored position still comes from the rect.
        sizes.Replace(new Dictionary<string, TextureSize> { [PresenterRig.Guid(1)] = new(640, 480) });
        Data.CachedTexNatDimInfo = sizes;
        var actor = Build(rig);
        var root = rig.CacheSprite(PresenterRig.Guid(1));
        rig.CacheSprite(PresenterRig.Guid(2));
        var rect = new RectTransformData { anchoredPosition = new() { x = 300, y = -120 }, sizeDelta = new() { x = 10, y = 10 } }.ToJson();
        actor.ShowOrHide(new CenterImageEntry { spriteRefStr = PresenterRig.Guid(1), customRectJsonSerialized = rect, resizeToTexNatDim = true }, false);
        actor.ShowOrHide(new CenterImageEntry { spriteRefStr = PresenterRig.Guid(2), append = true, customRectJsonSerialized = rect }, false);
        // Deleting the root switches its image off and marks its entry disabled, but keeps the
        // sprite and the entry, so the stacked picture keeps its place in the list.
        actor.DeleteCenterImage(new AssetReference(PresenterRig.Guid(1)));
        var placed = (actor.Image.Rect.SizeDelta, actor.Image.Rect.AnchoredPosition, actor.AppendedList[0].Image.Rect.AnchoredPosition);
        Assert.Equal(new Vector2(640, 480), placed.SizeDelta);

        var snapshot = new CenterImageSnapshot();
        actor.StoreContext(snapshot);
        // Resets the layer between storing and restoring, so that the placement checked below has
        // to come from the snapshot.
        actor.ResetAll();
        var restore = rig.Core.Start(() => actor.RestoreContextAsync(snapshot));
        rig.Host.StepUntil(() => restore.IsCompleted);

        Assert.True(restore.IsCompletedSuccessfully, restore.Exception?.Message);
        Assert.Equal(placed, (actor.Image.Rect.SizeDelta, actor.Image.Rect.AnchoredPosition, actor.AppendedList[0].Image.Rect.AnchoredPosition));
        Assert.Same(root, actor.Image.Sprite);
        Assert.False(actor.Image.Enabled);
        Assert.True(actor.CenterImageEntryList[0].disabled);
        Assert.True(actor.AppendedList[0].Image.Enabled);
    }
}
