using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// One screen layer of the main scene, with its own confirmation popup, toast and fading group. Its place in the draw
/// order is its sibling index: the last child of the root is drawn on top.
/// </summary>
public class SceneGroup : Component, ISceneGroup
{
    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }
    public ConfirmPopup? ConfirmPopup { get; init; }
    public ShortMessage? ShortMessage { get; init; }

    /// <summary>The layer's depth number; the sorter writes it.</summary>
    public float CameraDepth { get; set; }

    /// <summary>Reads the target, not the alpha of a fade in progress; writing shows the value at once.</summary>
    public float CanvasAlpha
    {
        get => CanvasGroupAlpha.TargetAlpha;
        set => CanvasGroupAlpha.SetAlphaImmediately(value);
    }

    /// <summary>
    /// Whether the layer holds open something else that the player must close, such as the menu or the diary; the scene
    /// that lays the layers out says what. Like an open popup, it keeps the layer in front of one that comes up.
    /// </summary>
    public Func<bool>? HoldsOpen { get; set; }

    bool KeptInFront => ConfirmPopup is { IsOpened: true } || HoldsOpen?.Invoke() == true;

    /// <summary>
    /// Draws this layer above the others; it also answers the message of that name sent up from inside. A layer whose
    /// popup, menu or diary is open stays in front of one that comes up, so that a store or a line that moves on behind
    /// it never covers it; a layer that comes up with something of its own open goes above them all.
    /// </summary>
    public void MoveToTop()
    {
        Object.SetAsLastSibling();
        if (KeptInFront || Object.Parent is not { } parent)
            return;
        foreach (var open in parent.Children.Select(c => c.GetComponent<SceneGroup>()).Where(g => g != this && g is { KeptInFront: true }).ToList())
            open!.Object.SetAsLastSibling();
    }

    public void StoreContext(SceneGroupSnapshot snapshot)
    {
        snapshot.canvasAlpha = CanvasAlpha;
        snapshot.siblingIndex = Object.SiblingIndex;
    }

    /// <summary>Restores the alpha; the order is the root canvas's to restore, across all layers.</summary>
    public void RestoreContext(SceneGroupSnapshot snapshot) => CanvasAlpha = snapshot.canvasAlpha;
}
