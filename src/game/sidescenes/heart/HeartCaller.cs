using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>
/// Brings flying hearts into the heart search: one now and then of itself, and one at every tap on the screen, each
/// at a random place in the box ahead of the sphere.
/// </summary>
public sealed class HeartCaller : Component, IPointerClickHandler
{
    public required Func<SceneObject> HeartTemplate { get; init; }

    /// <summary>The box, in world units, in which hearts appear.</summary>
    public required Vector3 AreaCentre { get; init; }
    public required Vector3 AreaSize { get; init; }

    public float IntervalSeconds { get; init; } = 1.5f;

    /// <summary>No more hearts come once this many are on their way.</summary>
    public int MaxFlying { get; init; } = 6;

    float untilNext;

    public int Called { get; private set; }

    public bool Calling { get; set; } = true;

    protected override void Update()
    {
        if (!Calling || (untilNext -= Time.Delta) > 0)
            return;
        untilNext = IntervalSeconds;
        Call();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (Calling)
            Call();
    }

    public void Call()
    {
        if (Object.Scene is not { } scene || scene.FindAll<Heart>().Count() >= MaxFlying)
            return;
        var heart = HeartTemplate();
        heart.Transform.LocalPosition = AreaCentre + new Vector3(
            GameRandom.Range(-0.5f, 0.5f) * AreaSize.X, GameRandom.Range(-0.5f, 0.5f) * AreaSize.Y, GameRandom.Range(-0.5f, 0.5f) * AreaSize.Z);
        scene.Add(heart);
        Called++;
    }
}
