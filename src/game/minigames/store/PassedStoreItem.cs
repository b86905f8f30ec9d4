using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Minigames.Store;

/// <summary>A picture of goods handed over: it grows to its size and can fly to the customer, vanishing on arrival.</summary>
public sealed class PassedStoreItem : Component
{
    /// <summary>Closer than this to its target, in canvas units, the flying picture is gone.</summary>
    const float ArrivalDistance = 1;

    public required Image image { get; init; }
    public Image? shadowImage { get; init; }
    public required LayoutElement layoutElement { get; init; }
    public float anchoredSizeSmoothTime { get; init; } = 0.1f;
    public float trackSmoothTime { get; init; } = 0.1f;

    public bool EnableTrack { get; set; }
    public Vector3 TrackTarget { get; set; }
    public Vector2 TargetAnchoredSize { get; set; }

    Vector3 trackVelocity;
    Vector2 anchoredSizeVelocity;

    public Vector2 AnchoredSize
    {
        get => new(layoutElement.PreferredWidth, layoutElement.PreferredHeight);
        set => (layoutElement.PreferredWidth, layoutElement.PreferredHeight) = (value.X, value.Y);
    }

    public Sprite? ImageSprite
    {
        get => image.Sprite;
        set => image.Sprite = value;
    }

    public void HideShadow()
    {
        if (shadowImage is not null)
            shadowImage.Enabled = false;
    }

    protected override void Update()
    {
        AnchoredSize = Mathf.SmoothDamp(AnchoredSize, TargetAnchoredSize, ref anchoredSizeVelocity, anchoredSizeSmoothTime, float.PositiveInfinity, Time.Delta);
        if (!EnableTrack)
            return;
        Transform.Position = Mathf.SmoothDamp(Transform.Position, TrackTarget, ref trackVelocity, trackSmoothTime, float.PositiveInfinity, Time.Delta);
        if (Vector3.Distance(Transform.Position, TrackTarget) < ArrivalDistance)
            image.Enabled = false;
    }
}
