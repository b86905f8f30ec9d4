using System.Globalization;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>
/// A numbered frame animation over a picture: effect n plays the clip named n of the n-th controller, and the effect
/// tells when that clip has played through once, so that the story can wait for it.
/// </summary>
public sealed class SpriteEffectImage : Component
{
    bool playStarted;

    public static bool Verbose => true;

    /// <summary>Plays the effect; enabled only while the effect is shown.</summary>
    public required Animator Animator { get; init; }
    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }
    public required Image Image { get; init; }

    /// <summary>Effect n (counted from 1) uses entry n − 1.</summary>
    public IReadOnlyList<AnimatorController?> RuntimeAnimatorControllerList { get; init; } = [];

    public bool FirstLoopFinished { get; set; }

    /// <summary>The clip being watched for its first play through.</summary>
    public AnimationClip? CurrentClip { get; set; }

    public bool IsShow => Animator.Enabled;

    public bool CurrentClipLoop => CurrentClip is { Loop: true };

    /// <summary>Plays the effect of that number; a bad number is logged and leaves the effect as it was.</summary>
    public void Play(string clipName)
    {
        if (!int.TryParse(clipName, NumberStyles.Any, CultureInfo.InvariantCulture, out var number))
        {
            Log.Error("Clip name is not an integer format. It is '" + clipName + "'", Animator);
            return;
        }
        var n = number - 1;
        if (n < 0 || n >= RuntimeAnimatorControllerList.Count)
        {
            Log.Error("Clip name (as int) out of range.", Animator);
            return;
        }
        if (RuntimeAnimatorControllerList[n] is not { } controller)
        {
            Log.Error($"The animator controller of effect {clipName} is missing.", Animator);
            return;
        }
        if (controller.States.Count == 0)
        {
            Log.Error($"The animator controller of effect {clipName} has no clips.", Animator);
            return;
        }
        Animator.Controller = controller;
        CurrentClip = controller.States.Select(s => s.Clip).FirstOrDefault(c => c?.Name == clipName);
        if (CurrentClip is null)
            Log.Warning("CurrentClip == null", Animator);
        ShowAll();
        // From the start, also when the same effect plays again.
        Animator.Play(controller.States[0].Name);
        playStarted = true;
        FirstLoopFinished = false;
    }

    public void ShowAll()
    {
        Animator.Enabled = true;
        CanvasGroupAlpha.SetAlphaImmediately(1);
    }

    public void HideAll()
    {
        playStarted = false;
        FirstLoopFinished = false;
        Animator.Enabled = false;
        CanvasGroupAlpha.SetAlphaImmediately(0);
    }

    /// <summary>Nothing is bound by code; kept for the scenes that call it.</summary>
    public void Unbind() { }

    protected override void Update()
    {
        if (!playStarted || FirstLoopFinished || !Animator.Enabled || CurrentClip is null)
            return;
        if (Animator.Current?.Clip == CurrentClip && Animator.NormalizedTime >= 1)
            FirstLoopFinished = true;
    }
}
