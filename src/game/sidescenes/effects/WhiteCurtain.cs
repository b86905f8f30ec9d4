using Vornix.Engine;

namespace Vornix.Game.SideScenes.Effects;

/// <summary>A white full-screen image that fades in along a quintic ease-in once the component is enabled.</summary>
public sealed class WhiteCurtain : Component
{
    public required Image whiteCurtain { get; init; }

    public float easingSpeed { get; init; } = 2;

    public float whiteCurtainAlpha { get; private set; }

    public float easingTime { get; private set; }

    protected override void Update()
    {
        easingTime += Time.Delta * easingSpeed;
        whiteCurtain.Enabled = true;
        // Not clamped: past 1 the colour saturates anyway.
        whiteCurtainAlpha = MathF.Pow(easingTime, 5);
        whiteCurtain.Color = Color.White.WithAlpha(Math.Clamp(whiteCurtainAlpha, 0, 1));
    }
}
