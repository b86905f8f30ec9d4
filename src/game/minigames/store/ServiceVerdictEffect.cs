/*
 * Eases a label's scale from zero to FullScale once scaleStartDelay seconds have passed since
 * Start, and derives its opacity from the scale reached.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Minigames.Store;

/// <summary>A verdict text that, after a short pause, grows from nothing to its full size while fading in.</summary>
public sealed class ServiceVerdictEffect : Component
{
    const float FullScale = 0.1f;

    public required Label serviceVerdictTextMesh { get; init; }

    public float scaleSmoothTime { get; init; } = 0.1f;

    public float scaleStartDelay { get; init; } = 0.5f;

    public float scale { get; private set; }

    float scaleVelocity;

    public double scaleStartTime { get; private set; }

    /// <summary>
    /// Keeps the text from showing at its own size during the delay.
    /// </summary>
    protected override void Awake() => serviceVerdictTextMesh.Transform.LocalScale = Vector3.Zero;

    protected override void Start() => scaleStartTime = Time.Elapsed;

    protected override void Update()
    {
        if (Time.Elapsed - scaleStartTime <= scaleStartDelay)
            return;
        scale = Mathf.SmoothDamp(scale, FullScale, ref scaleVelocity, scaleSmoothTime, float.PositiveInfinity, Time.Delta);
        serviceVerdictTextMesh.Transform.LocalScale = new Vector3(scale);
        // Dividing by FullScale maps the scale to an alpha of 0 to 1: at scale 0.05 the text is
        // half opaque.
        serviceVerdictTextMesh.Color = Color.Black.WithAlpha(scale / FullScale);
    }
}
