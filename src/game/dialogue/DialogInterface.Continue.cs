namespace Vornix.Game.Dialogue;

public sealed partial class DialogInterface
{
    /// <summary>
    /// Goes on from the request on screen. The request is taken before it is continued, so that taps, the frame
    /// update and the panels' callbacks continue one request at most once.
    /// </summary>
    public void ContinueDialog()
    {
        if (currentInfo is null)
            return;
        if (currentInfo.CanContinueWithNextButton is { } canContinue && !canContinue())
            return;
        var info = ClearCurrentInfo();
        info?.Continue?.Invoke();
    }

    void ShowDialogNextButton(SubtitlesRequestInfo info) { }

    void HideNextButton() { }

    void DisableNextButtonCanvas() { }
}
