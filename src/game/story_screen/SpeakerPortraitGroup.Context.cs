using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.StoryScreen;

public sealed partial class SpeakerPortraitGroup
{
    /// <summary>The bound actors' names for the mode, empty where no actor is bound.</summary>
    public string[] GetCurrentActorNameArray() => mode switch
    {
        SpeakerPortraitMode.HideAll => ["", ""],
        SpeakerPortraitMode.Single => [NameOf(SpeakerPortraitImage1), ""],
        var m when IsCouple(m) => [NameOf(SpeakerPortraitImage2), NameOf(SpeakerPortraitImage3)],
        var m when IsBalloon(m) => ["", "", ""],
        var m when IsTrio(m) => [NameOf(SpeakerPortraitImage4), NameOf(SpeakerPortraitImage5), NameOf(SpeakerPortraitImage6)],
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, UnknownModeMessage),
    };

    static string NameOf(SpeakerPortraitImage image) => image.BoundActor?.ActorName ?? "";

    /// <summary>Binds actors by name to the slots of the current mode; a name that resolves to nobody binds nobody.</summary>
    public void SetCurrentActorNameArraySide(string actorName1, string actorName2, string actorName3)
    {
        if (mode is < SpeakerPortraitMode.HideAll or > SpeakerPortraitMode.TrioABC)
            throw new ArgumentOutOfRangeException(nameof(mode), mode, UnknownModeMessage);
        if (actorName1.Length > 0)
        {
            if (mode == SpeakerPortraitMode.Single)
                BindActor1(Lookup(actorName1));
            else if (IsCouple(mode))
                BindActor2(Lookup(actorName1));
            else if (IsTrio(mode))
                BindActor4(Lookup(actorName1));
        }
        if (actorName2.Length > 0)
        {
            if (IsTrio(mode))
                BindActor5(Lookup(actorName2));
            else if (IsCouple(mode))
                BindActor3(Lookup(actorName2));
        }
        if (actorName3.Length > 0 && IsTrio(mode))
            BindActor6(Lookup(actorName3));
    }

    static IDialogueActor? Lookup(string name) => DialogueTreeController.instance?.GetActorReferenceByName(name);

    public void StoreContext(SpeakerPortraitGroupSnapshot snapshot)
    {
        snapshot.mode = mode;
        snapshot.currentActorNameArray = GetCurrentActorNameArray();
        snapshot.canvasGroupAlpha ??= new CanvasGroupAlphaSnapshot();
        CanvasGroupAlpha.StoreContext(snapshot.canvasGroupAlpha);
    }

    /// <summary>Lays the stored mode out, loads the named actors' portraits, binds them by name and restores the fader.</summary>
    public async Task RestoreContextAsync(SpeakerPortraitGroupSnapshot? snapshot)
    {
        // A record read from an older save may lack this group: there is nothing of it to restore.
        if (snapshot is null)
            return;
        UpdateMode(snapshot.mode, false);
        var names = snapshot.currentActorNameArray ?? [];
        var portraits = names.Take(3)
            .Select(n => string.IsNullOrEmpty(n) ? null : Lookup(n)?.PortraitRef)
            .OfType<AssetReference>()
            .ToList();
        // The sprites go into the cache first, because binding takes them from there without waiting.
        await StoryAssetLoader.LoadAsync(portraits);
        SetCurrentActorNameArraySide(Entry(names, 0), Entry(names, 1), Entry(names, 2));
        CanvasGroupAlpha.RestoreContext(snapshot.canvasGroupAlpha);
    }

    static string Entry(string?[] names, int index) => index < names.Length ? names[index] ?? "" : "";
}
