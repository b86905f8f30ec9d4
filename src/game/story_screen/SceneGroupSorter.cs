using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>Numbers the depths of the layers under its object by their order: 0, 10, 20, and so on.</summary>
public sealed class SceneGroupSorter : Component, IChildrenChangedHandler
{
    public const float DepthStep = 10;

    // The layers the scene was built with are numbered too, not only those that move later.
    protected override void Awake() => Sort();

    public void OnChildrenChanged() => Sort();

    void Sort()
    {
        var groups = Transform.GetComponentsInImmediateChildren<ISceneGroup>();
        for (var i = 0; i < groups.Length; i++)
            groups[i].CameraDepth = DepthStep * i;
    }
}
