using Vornix.Engine;

namespace Vornix.Game.Scenes;

/// <summary>The named sound effects of the game, by their file names in the sounds folder.</summary>
public static class SoundClips
{
    const string Folder = "sounds/";

    public static IReadOnlyList<string> Names { get; } =
    [
        "click", "typeBeep", "menuOpen", "menuTab", "menuClick", "scriptTurn", "angry", "diaryWriting", "gemLack",
        "profilePopupButton", "profilePopupClose", "confirmPopupOpen", "confirmPopupButton", "confirmPopupClose",
        "storePosClick", "wrongStoreItem", "correctStoreItem", "customerDingaling", "customerThanks", "customerSatisfied",
        "storeRefill", "storeCustomerTalk", "storeTimeout", "gemIncrement", "gemDecrement", "vanishing", "vanishingChime",
        "smallPop", "microTick",
    ];

    public static IEnumerable<string> Keys => Names.Select(n => Folder + n);

    /// <summary>A preloaded clip; a clip the scene did not preload is logged and stays silent.</summary>
    public static AudioClip? Clip(string name)
    {
        var clip = Assets.Loaded<AudioClip>(Folder + name);
        if (clip is null)
            Log.Error($"The sound '{Folder + name}' is not loaded; list it in the scene's preloads.");
        return clip;
    }
}
