namespace Vornix.Game.Dialogue;

public sealed partial class DialogInterface
{
    // The statement routines below hand each kind of line to its presenter; until they are written the loop keeps
    // the request and waits for the player.
    void HandleStatement(SubtitlesRequestInfo info) { }

    void ShowProfile(SubtitlesRequestInfo info) { }

    void ShowCenterImage(SubtitlesRequestInfo info) { }

    void StartBackgroundChangeImmediately(BackgroundStatement statement) { }
}
