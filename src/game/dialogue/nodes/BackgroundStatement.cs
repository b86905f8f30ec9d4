using Vornix.Engine;

namespace Vornix.Game.Dialogue;

/// <summary>A change of the story background, with how it fades in and what it hides.</summary>
public sealed class BackgroundStatement(AssetReference? sprite, bool hideBackgroundDialog, bool hideDialog, bool hidePortrait,
    bool fadeIn, float fadeInDuration, Color color, bool autoNext, bool emptyMaterial, bool firstNode, bool skipCenterImageClear,
    bool doNotHideStore, float ignoreContinueSeconds) : NeutralStatement, StoryScreen.IBackgroundRequest
{
    public AssetReference? Sprite { get; } = sprite;
    public bool HideBackgroundDialog { get; } = hideBackgroundDialog;
    public bool HideDialog { get; } = hideDialog;
    public bool HidePortrait { get; } = hidePortrait;
    public bool FadeIn { get; } = fadeIn;
    public float FadeInDuration { get; } = fadeInDuration;
    public Color Color { get; } = color;
    public bool AutoNext { get; } = autoNext;

    /// <summary>The background is drawn without its usual material.</summary>
    public bool EmptyMaterial { get; } = emptyMaterial;

    /// <summary>The first background node of its tree, which the loop may treat as the scene's opening.</summary>
    public bool FirstNode { get; } = firstNode;

    public bool SkipCenterImageClear { get; } = skipCenterImageClear;
    public bool DoNotHideStore { get; } = doNotHideStore;

    public override bool hidePortrait => HidePortrait;
    public override bool autoNext => AutoNext;
    public override float ignoreContinueForSec => ignoreContinueSeconds;
}
