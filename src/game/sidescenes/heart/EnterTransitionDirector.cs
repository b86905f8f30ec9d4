using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.SideScenes.Effects;
using Vornix.Game.SideScenes.Friends;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>
/// The fly-in after the glowing heart is tapped: the camera accelerates along its view, the background and the search
/// screen fade out over a second, the search rings spin up, and once the camera is deep enough the next scene loads.
/// </summary>
public sealed class EnterTransitionDirector : Component
{
    public const string CardTransitionSceneName = "Card Transition";

    /// <summary>The world depth at which the fly-in hands over to the next scene.</summary>
    public const float ArrivalDepth = 30;

    const float EaseRate = 0.1f, StepScale = 0.5f, RingsFrom = 0.15f, RingDegreesPerSecond = 120;
    static readonly float[] ringSpeedUps = [4, 7, 14];

    public required Camera mainCamera { get; init; }
    public required SpriteRenderer backgroundRenderer { get; init; }
    public required IReadOnlyList<SimpleRotation> searchRings { get; init; }

    SearchingCanvas? searchingCanvas;
    bool requested;

    public float backgroundAlpha { get; private set; } = 1;

    public float easeTime { get; private set; }

    public bool Requested => requested;

    protected override void Awake() => searchingCanvas = Singleton.Get<SearchingCanvas>();

    protected override void Update()
    {
        if (mainCamera.Transform.Position.Z >= ArrivalDepth)
        {
            if (!requested)
            {
                requested = true;
                SceneButton.LoadSceneAsyncPreservingFirstScene(CardTransitionSceneName);
            }
            return;
        }
        easeTime += Time.Delta * EaseRate;
        var eased = MathF.Pow(easeTime, 5);
        // A step per frame, not per second: the flight speeds up with the frame rate, as it was tuned.
        mainCamera.Transform.Position += mainCamera.Forward * StepScale * eased;
        backgroundAlpha = Math.Clamp(backgroundAlpha - Time.Delta, 0, 1);
        backgroundRenderer.Color = backgroundRenderer.Color.WithAlpha(backgroundAlpha);
        if (searchingCanvas?.CanvasGroup is { } group)
            group.Alpha = backgroundAlpha;
        if (easeTime > RingsFrom)
            for (var i = 0; i < searchRings.Count && i < ringSpeedUps.Length; i++)
                searchRings[i].rotateVector = new Vector3(0, 0, (ringSpeedUps[i] * eased + 1) * RingDegreesPerSecond);
    }
}
