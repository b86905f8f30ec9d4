using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>The dialogue layer, with the two fading parents of the dialogue boxes that the menu hides while it is open.</summary>
public sealed class DialogSceneGroup : SceneGroup
{
    /// <summary>The story loop that this layer shows; the scene sets it once the loop is part of it.</summary>
    public IStoryLoop? DialogInterface { get; init; }

    public required CanvasGroupAlpha DialogGroupParent { get; init; }
    public required CanvasGroupAlpha DialogGroupParentParent { get; init; }

    public float DialogGroupParentCanvasAlpha
    {
        get => DialogGroupParent.TargetAlpha;
        set => DialogGroupParent.SetAlphaImmediately(value);
    }

    public float DialogGroupParentParentCanvasAlpha
    {
        get => DialogGroupParentParent.TargetAlpha;
        set => DialogGroupParentParent.SetAlphaImmediately(value);
    }
}
