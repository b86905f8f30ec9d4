using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Dialogue;

/// <summary>
/// The arrow that tells the player the line may be passed, with a guide that invites the tap; the story loop shows
/// it for every line and hides it while a line must not be passed yet.
/// </summary>
public sealed class DialogNextButton : DialogueActor
{
    public static bool Verbose => false;

    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }
    public required CanvasGroupAlpha ContinueGuide { get; init; }
    public required Canvas Canvas { get; init; }

    public bool IsEnabledAndShow => Enabled && Canvas.Enabled && CanvasGroupAlpha.TargetAlpha > 0;

    protected override void Awake() => HideContinueGuide();

    public void Show() => CanvasGroupAlpha.SetAlphaImmediately(1);

    public void Hide() => CanvasGroupAlpha.SetAlphaImmediately(0);

    public void EnableCanvas() => Canvas.Enabled = true;

    public void DisableCanvas() => Canvas.Enabled = false;

    public void ShowContinueGuide()
    {
        if (ContinueGuide.TargetAlpha < 1)
            ContinueGuide.SetTargetAlpha(1);
    }

    public void HideContinueGuide() => ContinueGuide.SetAlphaImmediately(0);
}
