/*
 * Lets the story go on without a press, in three ways that UpdateAutoNextContinue tries in order
 * each frame: a statement marked autoNext, the auto-next lock with its delay, and fast-forward in
 * UpdateContinue. All three end in ContinueDialog, which still applies its own checks. The two
 * lock properties also change engine-wide settings, the time scale and the sleep time-out, and
 * OnDestroy puts those back.
 */
using Vornix.Engine;
using Vornix.Game.Minigames.Store;

namespace Vornix.Game.Dialogue;

public sealed partial class DialogInterface
{
    /// <summary>The engine's speed while fast-forward runs.</summary>
    public const float FastforwardTimeScale = 100;

    /// <summary>The screen never dims while the player reads by hand.</summary>
    const int NeverSleep = -1;

    /// <summary>The screen dims by the system setting while lines go on by themselves.</summary>
    const int SystemSleepSetting = -2;

    public FastforwardButton? FastforwardButton { get; init; }

    bool fastforwardLock;
    bool autoNextLock;
    float fastforwardRepeatDelay = 0.1f;
    float fastforwardRepeatWaitTime;
    float autoNextDelay = 1;
    float autoNextWaitTime;

    public bool FastforwardLock
    {
        get => fastforwardLock;
        set
        {
            // Only a change of value touches the time scale, so assigning the same value again
            // leaves it as it is.
            if (fastforwardLock != value)
                SetTimeScale(value ? FastforwardTimeScale : 1);
            fastforwardLock = value;
        }
    }

    public bool AutoNextLock
    {
        get => autoNextLock;
        set
        {
            if (autoNextLock != value)
                Application.SleepTimeout = value ? SystemSleepSetting : NeverSleep;
            autoNextLock = value;
        }
    }

    public static void SetTimeScale(float v) => Time.Scale = v;

    public void ResetAutoNextWaitTime() => autoNextWaitTime = 0;

    public void StopAndHideFastforwardLock()
    {
        if (fastforwardLock)
        {
            SetTimeScale(1);
            FastforwardLock = false;
        }
        FastforwardButton?.Hide();
    }

    public void ShowFastforwardLock() => FastforwardButton?.Show();

    void UpdateAutoNextContinue()
    {
        // This comes first because CanInteractContinueDialog is false for an autoNext statement,
        // so neither branch below would continue it.
        if (AutoNextStatementIsReady())
        {
            ContinueDialog();
            return;
        }
        if (autoNextLock && CanInteractContinueDialog)
        {
            autoNextWaitTime += Time.Delta;
            if (autoNextWaitTime >= autoNextDelay)
            {
                autoNextWaitTime = 0;
                ContinueDialog();
            }
            return;
        }
        // A busy screen or an open menu restarts the delay, so it counts only unbroken ready time.
        autoNextWaitTime = 0;
        UpdateContinue();
    }

    /// <summary>A statement that goes on by itself once the screen has settled for it.</summary>
    bool AutoNextStatementIsReady() => currentInfo?.statement switch
    {
        BackgroundStatement { autoNext: true } => DialogGroupParent.TargetReached && DialogBackgroundGroup.TargetReached,
        Statement { autoNext: true } => !ShouldWait,
        ActorExitNode.ActorExitStatement { autoNext: true } => currentInfo.CanContinueWithNextButton?.Invoke() ?? true,
        _ => false,
    };

    void UpdateContinue()
    {
        if (!fastforwardLock)
            return;
        // An open store ends fast-forward, which returns time to normal speed.
        if (StoreMinigame.Instance is { IsStoreOpen: true })
        {
            StopAndHideFastforwardLock();
            return;
        }
        // The wait uses unscaled time, since fast-forward speeds up the scaled clock. With frames
        // of 0.04 s, 0.1 falls to 0.06, 0.02 and -0.02, and the fourth frame continues.
        if (fastforwardRepeatWaitTime > 0)
        {
            fastforwardRepeatWaitTime -= Time.UnscaledDelta;
            return;
        }
        if (!CanInteractContinueDialog)
            return;
        ContinueDialog();
        fastforwardRepeatWaitTime = fastforwardRepeatDelay;
    }

    protected override void OnDestroy()
    {
        if (autoNextLock)
            Application.SleepTimeout = NeverSleep;
        autoNextLock = false;
        FastforwardLock = false;
    }
}
