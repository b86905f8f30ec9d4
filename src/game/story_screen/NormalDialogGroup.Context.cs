/*
 * Copies the state of the fader, both portrait groups and the centre image into a snapshot and
 * back, with each of them filling and reading its own section.
 */
namespace Vornix.Game.StoryScreen;

public sealed partial class NormalDialogGroup
{
    public void StoreContext(NormalDialogGroupSnapshot snapshot)
    {
        // A null section gets a new object first, since each part writes into the one it is
        // handed.
        snapshot.canvasGroupAlpha ??= new();
        CanvasGroupAlpha.StoreContext(snapshot.canvasGroupAlpha);
        snapshot.speakerPortraitGroupLeft ??= new();
        SpeakerPortraitGroupLeft.StoreContext(snapshot.speakerPortraitGroupLeft);
        snapshot.speakerPortraitGroupRight ??= new();
        SpeakerPortraitGroupRight.StoreContext(snapshot.speakerPortraitGroupRight);
        snapshot.centerImage ??= new();
        CenterImageActor.StoreContext(snapshot.centerImage);
    }

    /// <summary>Restores in a fixed order: the fader at once, then the left portraits, the right ones and the centre image.</summary>
    public async Task RestoreContextAsync(NormalDialogGroupSnapshot snapshot)
    {
        CanvasGroupAlpha.RestoreContext(snapshot.canvasGroupAlpha);
        // Each await ends before the next begins, so an exception here leaves the later parts
        // unrestored.
        await SpeakerPortraitGroupLeft.RestoreContextAsync(snapshot.speakerPortraitGroupLeft);
        await SpeakerPortraitGroupRight.RestoreContextAsync(snapshot.speakerPortraitGroupRight);
        await CenterImageActor.RestoreContextAsync(snapshot.centerImage);
    }
}
