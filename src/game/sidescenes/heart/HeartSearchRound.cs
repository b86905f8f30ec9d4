using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>Joins the heart search: the count fills the gauge, and a full gauge stops the hearts and offers the way on.</summary>
public sealed class HeartSearchRound : Component
{
    public required HeartGemGroup Counter { get; init; }
    public required HeartGaugeGroup Gauge { get; init; }
    public required HeartCaller Caller { get; init; }
    public required CanvasGroupAlpha Finished { get; init; }
    public required string NextScene { get; init; }

    /// <summary>Hearts that fill the gauge.</summary>
    public int Target { get; init; } = 10;

    public bool IsFull { get; private set; }

    protected override void Start() => Finished.SetAlphaImmediately(0);

    protected override void Update()
    {
        if (IsFull)
            return;
        var count = Counter.HeartCount;
        Gauge.HeartFillAmount = Math.Clamp((float)count / Target, 0, 1);
        if (count < Target)
            return;
        IsFull = true;
        Caller.Calling = false;
        Gauge.TriggerStop();
        Finished.SetTargetAlpha(1);
    }

    public void GoOn() => SceneButton.LoadSceneAsyncPreservingFirstScene(NextScene);
}
