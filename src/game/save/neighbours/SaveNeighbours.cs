using Vornix.Engine.Graphs;
using Vornix.Game.Core;

namespace Vornix.Game.Save;

/// <summary>
/// What the save system asks of the subsystems around it. The core framework's entries are filled from the start;
/// the other subsystems fill theirs when they come up. An empty entry means that subsystem is not there, and the
/// save system skips what it would have asked of it.
/// </summary>
public static class SaveNeighbours
{
    /// <summary>The dialogue-tree controller's blackboard, or null when no controller runs.</summary>
    public static Func<Blackboard?> ControllerBlackboard { get; set; } = NoBlackboard;

    /// <summary>The hosted database; without it syncing saves send nothing.</summary>
    public static IRemoteSaveSink? RemoteSaveSink { get; set; }

    public static IGemSoundPlayer? GemSounds { get; set; } = SoundGemPlayer.Shared;

    public static IMenuLink? Menu { get; set; }

    public static IConfigPopupLink? ConfigPopup { get; set; }

    public static IGemLackGuidePopup? GemLackGuide { get; set; }

    /// <summary>Whether the store's shelves are empty; without a store the saved flag is left as it is.</summary>
    public static Func<bool>? IsInventoryEmpty { get; set; }

    /// <summary>The language a new player starts in, as a <see cref="PalvaneLanguageCode"/> value.</summary>
    public static Func<int> InitialLanguageCode { get; set; } = Data.GetInitialLanguageCode;

    /// <summary>True while the data set is still missing; the start-up load waits for it before it allows writes.</summary>
    public static Func<bool> ShouldWaitForMissingData { get; set; } = DataIsMissing;

    /// <summary>Starts loading the table of native texture sizes; nobody waits for it.</summary>
    public static Action? StartTextureSizeTableLoad { get; set; } = Data.LoadTexNatDimInfoAsync;

    /// <summary>Back to the start: the core framework's entries, and nothing for the subsystems that register themselves.</summary>
    public static void Reset()
    {
        ControllerBlackboard = NoBlackboard;
        RemoteSaveSink = null;
        GemSounds = SoundGemPlayer.Shared;
        Menu = null;
        ConfigPopup = null;
        GemLackGuide = null;
        IsInventoryEmpty = null;
        InitialLanguageCode = Data.GetInitialLanguageCode;
        ShouldWaitForMissingData = DataIsMissing;
        StartTextureSizeTableLoad = Data.LoadTexNatDimInfoAsync;
    }

    static Blackboard? NoBlackboard() => null;

    static bool DataIsMissing() => Data.ShouldWaitForMissingData;
}
