using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Store;

/// <summary>
/// The store's small effects: a sparkle where a unit leaves or returns to the shelf, and a soft glow behind each
/// till button that shows while the shift runs.
/// </summary>
public sealed class CameraFx : Component
{
    const float SparkleSeconds = 0.45f, SparkleSize = 120;

    /// <summary>Makes one sparkle; it draws itself and needs no more than its rectangle.</summary>
    public Func<SceneObject>? sparklePrefab { get; init; }

    public StoreItemInterfaceButton[] storeItemButtons { get; init; } = [];

    /// <summary>A short verdict shown over the store and gone after a while.</summary>
    public Func<SceneObject>? serviceVerdictPrefab { get; init; }

    public ParticleSystem? correctItemEffect { get; init; }
    public ParticleSystem? storeFinishConfettiBlastEffect { get; init; }

    /// <summary>Seconds a verdict stays.</summary>
    public const float VerdictSeconds = 2.5f;

    readonly List<(SceneObject Sparkle, float Age)> sparkles = [];

    public Func<SceneObject>? SparklePrefab => sparklePrefab;

    /// <summary>How many sparkles are showing.</summary>
    public int SparkleCount => sparkles.Count;

    protected override void Start() => InstantiateGlowEffectOnStoreItemButtons();

    public void InstantiateGlowEffectOnStoreItemButtons()
    {
        foreach (var button in storeItemButtons)
            button.GlowEffect ??= button.GetComponentInChildren<Glow>(includeInactive: true);
    }

    // The three bursts are for the scene's own bindings; the shift does not call them.
    public void PlayCorrectItemEffect() => correctItemEffect?.Play();

    public void PlayStoreFinishConfettiEffect() => storeFinishConfettiBlastEffect?.Play();

    public void InstantiateServiceVerdictEffect()
    {
        if (serviceVerdictPrefab is null || !IsAlive)
            return;
        var verdict = serviceVerdictPrefab();
        verdict.SetParent(Object);
        StartRoutine(DestroyLater(verdict, VerdictSeconds));
    }

    static System.Collections.IEnumerator DestroyLater(SceneObject target, float seconds)
    {
        yield return Wait.Seconds(seconds);
        target.Destroy();
    }

    /// <summary>A sparkle over the centre of a rectangle, made in this layer and gone after a moment.</summary>
    public void Sparkle(RectTransform target)
    {
        if (sparklePrefab is null || !IsAlive)
            return;
        var sparkle = sparklePrefab();
        sparkle.SetParent(Object);
        var corners = target.WorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        var r = sparkle.Rect;
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f);
        r.SizeDelta = new Vector2(SparkleSize);
        r.Position = centre;
        sparkles.Add((sparkle, 0));
    }

    protected override void Update()
    {
        for (var i = sparkles.Count - 1; i >= 0; i--)
        {
            var (sparkle, age) = sparkles[i];
            age += Time.Delta;
            if (age >= SparkleSeconds || sparkle.IsDestroyed)
            {
                sparkle.Destroy();
                sparkles.RemoveAt(i);
                continue;
            }
            sparkles[i] = (sparkle, age);
            var t = age / SparkleSeconds;
            var scale = 0.4f + t;
            sparkle.Transform.LocalScale = new Vector3(scale, scale, 1);
            if (sparkle.GetComponent<CanvasGroup>() is { } group)
                group.Alpha = 1 - t;
        }
    }

    /// <summary>The glow behind one till button; it can be stopped when an order ends.</summary>
    public sealed class Glow : Component
    {
        public CanvasGroupAlpha? alpha { get; init; }

        public bool IsPlaying => alpha is { TargetAlpha: > 0 };

        public void Play() => alpha?.SetTargetAlpha(1);

        public void Stop() => alpha?.SetTargetAlpha(0);
    }
}
