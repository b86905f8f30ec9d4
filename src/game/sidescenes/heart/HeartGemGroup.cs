using System.Globalization;
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>The on-screen heart counter that heart trails fly to; its icon swells at each arrival and settles again.</summary>
public sealed class HeartGemGroup : Component
{
    const float ImpulseScale = 3.5f;

    public required Label heartCountText { get; init; }
    public required Image heartImage { get; init; }
    public required CanvasGroupAlpha canvasGroupAlpha { get; init; }
    public float heartScaleSmoothTime { get; init; } = 0.1f;

    float heartScaleVelocity;

    public Image HeartImage => heartImage;

    public CanvasGroupAlpha CanvasGroupAlpha => canvasGroupAlpha;

    /// <summary>The count shown; the text only ever holds a decimal integer.</summary>
    public int HeartCount
    {
        get => int.Parse(heartCountText.Text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        set => heartCountText.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Awake() => HeartCount = 0;

    protected override void Update()
    {
        var icon = heartImage.Transform;
        var s = Mathf.SmoothDamp(icon.LocalScale.X, 1, ref heartScaleVelocity, heartScaleSmoothTime, float.PositiveInfinity, Time.Delta);
        icon.LocalScale = new Vector3(s, s, s);
    }

    public void ImpulseHeartScale() => heartImage.Transform.LocalScale = new Vector3(ImpulseScale);
}
