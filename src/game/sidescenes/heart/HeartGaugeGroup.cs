using Vornix.Engine;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>A row of hearts that fill one after another as the gauge's fill goes from 0 to 1.</summary>
public sealed class HeartGaugeGroup : Component
{
    public static readonly int StopTrigger = Animator.StringToHash("Stop");

    public required IReadOnlyList<Image> heartImageList { get; init; }
    public SceneObject? imageParent { get; init; }
    public Animator? animator { get; init; }

    float heartFillAmount = 1;

    /// <summary>The fill the gauge starts with.</summary>
    public float heartFillAmount0 { init => heartFillAmount = value; }

    public float HeartFillAmount
    {
        get => heartFillAmount;
        set
        {
            heartFillAmount = value;
            var n = heartImageList.Count;
            for (var i = 0; i < n; i++)
                heartImageList[i].FillAmount = Math.Clamp(heartFillAmount * n - i, 0, 1);
        }
    }

    protected override void Start() => HeartFillAmount = heartFillAmount;

    public void TriggerStop() => animator?.SetTrigger(StopTrigger);
}
