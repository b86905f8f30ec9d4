using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;

namespace Vornix.Game.Save;

/// <summary>
/// What the save system asks of the subsystems around it. Each subsystem fills its entry when it comes up; an empty
/// entry means that subsystem is not there, and the save system skips what it would have asked of it.
/// </summary>
public static class SaveNeighbours
{
    /// <summary>The dialogue-tree controller's blackboard, or null when no controller runs.</summary>
    public static Func<Blackboard?> ControllerBlackboard { get; set; } = NoBlackboard;

    /// <summary>The hosted database; without it syncing saves send nothing.</summary>
    public static IRemoteSaveSink? RemoteSaveSink { get; set; }

    public static IGemSoundPlayer? GemSounds { get; set; }

    public static IMenuLink? Menu { get; set; }

    public static IConfigPopupLink? ConfigPopup { get; set; }

    public static IGemLackGuidePopup? GemLackGuide { get; set; }

    /// <summary>Whether the store's shelves are empty; without a store the saved flag is left as it is.</summary>
    public static Func<bool>? IsInventoryEmpty { get; set; }

    /// <summary>The language a new player starts in, as a <see cref="PalvaneLanguageCode"/> value.</summary>
    public static Func<int> InitialLanguageCode { get; set; } = SystemLanguageCode;

    /// <summary>True while the data set is still missing; the start-up load waits for it before it allows writes.</summary>
    public static Func<bool> ShouldWaitForMissingData { get; set; } = NothingMissing;

    /// <summary>Starts loading the table of native texture sizes; nobody waits for it.</summary>
    public static Action? StartTextureSizeTableLoad { get; set; }

    /// <summary>Empties every entry, as when no neighbour has come up yet.</summary>
    public static void Reset()
    {
        ControllerBlackboard = NoBlackboard;
        RemoteSaveSink = null;
        GemSounds = null;
        Menu = null;
        ConfigPopup = null;
        GemLackGuide = null;
        IsInventoryEmpty = null;
        InitialLanguageCode = SystemLanguageCode;
        ShouldWaitForMissingData = NothingMissing;
        StartTextureSizeTableLoad = null;
    }

    /// <summary>The system language's rule alone: Korean and Spanish are themselves, anything else is English.</summary>
    public static int SystemLanguageCode() => (int)(Application.SystemLanguage switch
    {
        "ko" => PalvaneLanguageCode.Ko,
        "es" => PalvaneLanguageCode.Es,
        _ => PalvaneLanguageCode.En,
    });

    static Blackboard? NoBlackboard() => null;

    static bool NothingMissing() => false;
}
