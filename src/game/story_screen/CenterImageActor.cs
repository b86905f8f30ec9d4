using System.Collections;
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// The picture layer in the middle of the story screen: a root picture with stacked pictures above it, each with an
/// optional effect, balloon, placement and fade, and an optional web address that a tap opens after a confirmation.
/// The list of entries describes what is shown, so the layer can be saved and rebuilt.
/// </summary>
public sealed partial class CenterImageActor : DialogueActor
{
    /// <summary>Actors whose names begin with this are centre images.</summary>
    public const string ActorNamePrefix = "Center Image";

    /// <summary>Seconds of a fade that names no duration, and of the fade-out before a clear.</summary>
    const float DefaultFadeSeconds = 1;

    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }

    /// <summary>The root picture, the first entry.</summary>
    public required Image Image { get; init; }

    /// <summary>Makes one stacked picture.</summary>
    public required Func<SceneObject> CenterImageAppendedPrefab { get; init; }

    public SpriteEffectImage? SpriteEffectImage { get; init; }
    public GenericBalloonWidgetActor? GenericBalloonWidgetActor { get; init; }

    /// <summary>Holds the stacked pictures; it covers the same rectangle as the layer.</summary>
    public required SceneObject ChildrenParent { get; init; }

    public StorePageLinks StorePages { get; init; } = new();

    /// <summary>What is shown, root entry first.</summary>
    public List<CenterImageEntry> CenterImageEntryList { get; } = [];

    public List<CenterImageAppended> AppendedList { get; } = [];

    public void ShowOrHide(AssetReference? spriteRef, bool append, string customRectJsonSerialized, bool appear, bool disappear,
        string action, string spriteEffectName, float portraitAppearDuration, string genericBalloonText, bool resizeToTexNatDim,
        bool handleHideOnly) =>
        ShowOrHide(new CenterImageEntry
        {
            spriteRefStr = spriteRef.GetKey(),
            append = append,
            customRectJsonSerialized = customRectJsonSerialized,
            appear = appear,
            disappear = disappear,
            action = action,
            spriteEffectName = spriteEffectName,
            portraitAppearDuration = portraitAppearDuration,
            genericBalloonText = genericBalloonText,
            resizeToTexNatDim = resizeToTexNatDim,
        }, handleHideOnly);

    /// <summary>
    /// Shows an entry, or clears the layer when it has nothing to show (faded out first when it disappears). With
    /// <paramref name="handleHideOnly"/> only the clearing happens, so a dialogue group's layer follows clears alone.
    /// </summary>
    public void ShowOrHide(CenterImageEntry entry, bool handleHideOnly)
    {
        var key = AddressableExtensions.ExtractGuidOnlyRefStr(entry.spriteRefStr ?? "");
        // The tree's loading or the restore's preload has put the picture in the cache; nothing is loaded here.
        var sprite = key.Length == 0 ? null : AsyncResources.Instance?.Get<Sprite>(StoryAssetLoader.Localized(new AssetReference(key)));
        if (sprite is null && string.IsNullOrEmpty(entry.spriteEffectName) && string.IsNullOrEmpty(entry.genericBalloonText))
        {
            if (entry.disappear)
                StartRoutine(ClearRootAndAllAppendedCoro());
            else
                ClearRootAndAllAppended();
            return;
        }
        if (handleHideOnly)
            return;
        ShowImage(entry, sprite);
    }

    void ShowImage(CenterImageEntry entry, Sprite? sprite)
    {
        var shown = entry.append && CenterImageEntryList.Count > 0 ? ShowAppended(entry, sprite) : ShowRoot(entry, sprite);
        shown.Enabled = sprite is not null && !entry.disabled;
        entry.Image = shown;
        CenterImageEntryList.Add(entry);
        if (shown.GetComponent<Button>() is { } button)
        {
            var hasAction = !string.IsNullOrEmpty(entry.action);
            shown.RaycastTarget = hasAction;
            button.OnClick.RemoveAllListeners();
            if (hasAction)
                button.OnClick.AddListener(() => OpenLeaveGameConfirmation(entry));
        }
    }

    Image ShowRoot(CenterImageEntry entry, Sprite? sprite)
    {
        Image.Enabled = !entry.disabled;
        Image.Sprite = sprite;
        ClearAllAppended();
        if (SpriteEffectImage is { } effect)
        {
            if (string.IsNullOrEmpty(entry.spriteEffectName)) effect.HideAll();
            else effect.Play(entry.spriteEffectName);
        }
        if (GenericBalloonWidgetActor is { } balloon)
        {
            if (string.IsNullOrEmpty(entry.genericBalloonText)) balloon.Hide();
            else balloon.ShowAndSetText(entry.genericBalloonText);
        }
        ApplyFadeAndPlacement(entry, CanvasGroupAlpha, Image.Rect);
        return Image;
    }

    Image ShowAppended(CenterImageEntry entry, Sprite? sprite)
    {
        var copy = CenterImageAppendedPrefab();
        // Placed in the layer's parent, as the root picture is, then moved under the stack where it stays in place.
        copy.SetParent(Object.Parent);
        var appended = copy.GetComponent<CenterImageAppended>()
            ?? throw new InvalidOperationException("The stacked picture's template has no CenterImageAppended.");
        appended.SetImageSprite(sprite);
        if (string.IsNullOrEmpty(entry.spriteEffectName)) appended.HideSpriteEffect();
        else appended.PlaySpriteEffect(entry.spriteEffectName);
        if (string.IsNullOrEmpty(entry.genericBalloonText)) appended.HideText();
        else appended.ShowAndSetText(entry.genericBalloonText);
        CanvasGroupAlpha.SetAlphaImmediately(1);
        ApplyFadeAndPlacement(entry, appended.CanvasGroupAlpha, appended.Image.Rect);
        var place = copy.Transform.Position;
        copy.SetParent(ChildrenParent);
        copy.Transform.Position = place;
        AppendedList.Add(appended);
        return appended.Image;
    }

    static void ApplyFadeAndPlacement(CenterImageEntry entry, CanvasGroupAlpha fader, RectTransform rt)
    {
        var speed = entry.portraitAppearDuration > 0 ? 1 / entry.portraitAppearDuration : 1 / DefaultFadeSeconds;
        if (entry.appear)
        {
            fader.AlphaSpeed = speed;
            fader.SetAlphaImmediately(0);
            fader.TargetAlpha = 1;
        }
        else if (entry.disappear)
        {
            fader.AlphaSpeed = speed;
            fader.SetAlphaImmediately(1);
            fader.TargetAlpha = 0;
        }
        else
            fader.SetAlphaImmediately(1);

        if (string.IsNullOrEmpty(entry.customRectJsonSerialized))
        {
            rt.LocalRotation = Quaternion.Identity;
            rt.LocalScale = Vector3.One;
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.One;
            rt.Pivot = new Vector2(0.5f);
            rt.SizeDelta = Vector2.Zero;
            rt.AnchoredPosition = Vector2.Zero;
            rt.LocalPosition = rt.LocalPosition with { Z = 0 };
            return;
        }
        var json = entry.resizeToTexNatDim
            ? RectTransformData.UpdateSizeDeltaFromTexNatDimInfo(entry.customRectJsonSerialized, entry.spriteRefStr)
            : entry.customRectJsonSerialized;
        EditorCustomRectImage.JsonToRectTransform(rt, json);
    }

    /// <summary>The layer's fade and every stacked picture's fade have arrived.</summary>
    public bool AllAlphaTargetReached => CanvasGroupAlpha.TargetReached && AppendedList.All(a => a.CanvasGroupAlpha.TargetReached);

    public bool ShouldWaitSpriteEffectFirstLoop => SpriteEffectImage is { } effect && ShouldWait(effect);

    /// <summary>A shown layer whose root or stacked effect has not yet played its clip through once.</summary>
    public bool ShouldWaitSpriteEffectFirstLoopRecursive =>
        CanvasGroupAlpha.TargetAlpha > 0 &&
        (ShouldWaitSpriteEffectFirstLoop || AppendedList.Any(a => a.SpriteEffectImage is { } effect && ShouldWait(effect)));

    static bool ShouldWait(SpriteEffectImage effect) =>
        effect.IsShow && effect.CurrentClip is not null && !effect.CurrentClipLoop && !effect.FirstLoopFinished;

    public void Hide() => CanvasGroupAlpha.SetAlphaImmediately(0);

    public void ClearRootOnly()
    {
        CanvasGroupAlpha.SetAlphaImmediately(0);
        Image.Sprite = null;
        Image.RaycastTarget = false;
    }

    public void ClearAllAppended()
    {
        foreach (var child in ChildrenParent.Children)
            child.DestroyImmediate();
        AppendedList.Clear();
        CenterImageEntryList.Clear();
    }

    public void ClearRootAndAllAppended()
    {
        ClearRootOnly();
        ClearAllAppended();
    }

    /// <summary>Fades the layer out over a second of frame time, then clears it.</summary>
    public IEnumerator ClearRootAndAllAppendedCoro()
    {
        CanvasGroupAlpha.AlphaSpeed = 1 / DefaultFadeSeconds;
        CanvasGroupAlpha.TargetAlpha = 0;
        yield return CanvasGroupAlpha.WaitTargetReachCoro();
        ClearRootOnly();
        ClearAllAppended();
    }

    public void ResetAll()
    {
        Hide();
        ClearRootOnly();
        ClearAllAppended();
        GenericBalloonWidgetActor?.Hide();
        SpriteEffectImage?.HideAll();
    }

    /// <summary>Stops drawing every picture that shows the sprite; their entries stay, marked as deleted.</summary>
    public void DeleteCenterImage(AssetReference? spriteRef)
    {
        if (AsyncResources.Instance?.Get<Sprite>(spriteRef) is not { } sprite)
            return;
        if (Image.Sprite == sprite)
            Image.Enabled = false;
        foreach (var entry in CenterImageEntryList)
            if (entry.Image is { } image && image.Sprite == sprite)
            {
                image.Enabled = false;
                entry.disabled = true;
            }
    }
}
