using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>
/// Shows and hides a screen element by fading its canvas group towards a target alpha along a smoothstep curve,
/// switching its input on and off with the target. It is enabled only while a fade runs, so an idle element costs
/// nothing per frame.
/// </summary>
public sealed class CanvasGroupAlpha : Component
{
    /// <summary>Alphas closer than this share of their size count as equal.</summary>
    const float RelativeTolerance = 0.000001f;
    const float AbsoluteTolerance = 8 * float.Epsilon;

    float targetAlpha = 1;
    float blendRatio = 1;
    bool disableRaycasts;

    CanvasGroup? group;

    /// <summary>The group this fades; the one on the same object when the scene names none.</summary>
    public CanvasGroup? CanvasGroup
    {
        get => group ??= GetComponent<CanvasGroup>();
        init => group = value;
    }

    /// <summary>The target the element starts with.</summary>
    public float InitialTargetAlpha { init => targetAlpha = value; }

    /// <summary>Blend progress per second, the inverse of the fade's duration; 0 means no fade.</summary>
    public float AlphaSpeed { get; set; }

    /// <summary>Fades on the unscaled clock, so that the game's time scale does not touch it.</summary>
    public bool UseUnscaledTime { get; init; }

    /// <summary>The group takes input even while its target is 0.</summary>
    public bool AlwaysInteractable { get; init; }

    /// <summary>Canvases drawn only while the target is above 0, so hidden layers are neither drawn nor laid out.</summary>
    public IReadOnlyList<Canvas?>? ImmediateCanvasList { get; init; }

    /// <summary>Called once when the target is reached, then cleared.</summary>
    public Action? OnTargetReached { get; set; }

    public float TargetAlpha
    {
        get => targetAlpha;
        set => SetTargetAlpha(value);
    }

    /// <summary>The group never blocks pointers, even while visible; writing it applies at once.</summary>
    public bool DisableRaycasts
    {
        get => disableRaycasts;
        set
        {
            disableRaycasts = value;
            if (CanvasGroup is not null)
                CanvasGroup.BlocksRaycasts = !value;
        }
    }

    public bool TargetReached => CanvasGroup is null || Approximately(CanvasGroup.Alpha, targetAlpha);

    /// <summary>Starts a fade towards the value; the alpha itself moves in the frames that follow.</summary>
    public void SetTargetAlpha(float value)
    {
        if (CanvasGroup is not null)
        {
            CanvasGroup.Interactable = value > 0 || AlwaysInteractable;
            CanvasGroup.BlocksRaycasts = value > 0 && !disableRaycasts;
        }
        targetAlpha = value;
        blendRatio = 0;
        Enabled = true;
        if (ImmediateCanvasList is not null)
            foreach (var canvas in ImmediateCanvasList)
                if (canvas is not null)
                    canvas.Enabled = targetAlpha > 0;
    }

    public void SetTargetAlphaOne() => SetTargetAlphaAtOnceWithoutSpeed(1);

    public void SetTargetAlphaZero() => SetTargetAlphaAtOnceWithoutSpeed(0);

    void SetTargetAlphaAtOnceWithoutSpeed(float value)
    {
        SetTargetAlpha(value);
        if (AlphaSpeed == 0 && CanvasGroup is not null)
            CanvasGroup.Alpha = value;
    }

    /// <summary>Shows the value now; the fader rests again after one frame.</summary>
    public void SetAlphaImmediately(float value)
    {
        SetTargetAlpha(value);
        if (CanvasGroup is not null)
            CanvasGroup.Alpha = value;
    }

    /// <summary>Fades to the target in the given seconds; a duration of 0 or less shows it at once.</summary>
    public void StartFade(float duration, float newTargetAlpha)
    {
        AlphaSpeed = duration > 0 ? 1 / duration : 0;
        if (duration > 0)
            SetTargetAlpha(newTargetAlpha);
        else
            SetAlphaImmediately(newTargetAlpha);
    }

    /// <summary>A wait for routines that lasts while the target is not reached.</summary>
    public YieldInstruction WaitTargetReachCoro() => Wait.Until(() => TargetReached);

    public void StoreContext(CanvasGroupAlphaSnapshot? snapshot)
    {
        Enabled = true;
        if (snapshot is null)
            return;
        snapshot.targetAlpha = targetAlpha;
        snapshot.alphaSpeed = AlphaSpeed;
    }

    public void RestoreContext(CanvasGroupAlphaSnapshot? snapshot)
    {
        Enabled = true;
        if (snapshot is null)
            return;
        SetAlphaImmediately(snapshot.targetAlpha);
        AlphaSpeed = snapshot.alphaSpeed;
    }

    /// <summary>An element that starts hidden takes no input until it is shown, whatever its group was built with.</summary>
    protected override void Awake()
    {
        if (CanvasGroup is not null && targetAlpha <= 0)
        {
            CanvasGroup.Interactable = AlwaysInteractable;
            CanvasGroup.BlocksRaycasts = false;
        }
    }

    protected override void Update()
    {
        if (CanvasGroup is null)
        {
            Enabled = false;
            return;
        }
        var alpha = CanvasGroup.Alpha;
        if (Approximately(alpha, targetAlpha))
        {
            CanvasGroup.Alpha = targetAlpha;
            // Rest before the callback, so that a callback which starts the next fade is not switched off again.
            Enabled = false;
            var reached = OnTargetReached;
            OnTargetReached = null;
            reached?.Invoke();
            return;
        }
        var b = Math.Clamp(blendRatio, 0, 1);
        var s = b * b * (3 - 2 * b);
        // A fade in starts from 0 and a fade out from 1, whatever the alpha was.
        var from = targetAlpha <= 0 ? 1 : 0;
        CanvasGroup.Alpha = targetAlpha * s + from * (1 - s);
        var delta = UseUnscaledTime ? Time.UnscaledDelta : Time.Delta;
        blendRatio = Math.Clamp(blendRatio + delta * AlphaSpeed, 0, 1);
    }

    static bool Approximately(float a, float t) =>
        Math.Abs(t - a) < Math.Max(RelativeTolerance * Math.Max(Math.Abs(a), Math.Abs(t)), AbsoluteTolerance);
}
