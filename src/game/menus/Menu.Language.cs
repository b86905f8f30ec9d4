using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Save;

namespace Vornix.Game.Menus;

/// <summary>The language: which one the texts follow, switching them, and restarting the game in a new one.</summary>
public sealed partial class Menu
{
    public const string RestartingKey = "\\다시 시작하는 중...";
    public const string RestartFailedKey = "\\다시 시작하지 못했습니다. 게임을 다시 켜 주세요.";
    const string OkKey = "\\확인";

    /// <summary>The restart waits this long, so that the player reads the popup and the new texts.</summary>
    public const int RestartDelayMilliseconds = 500;

    /// <summary>How many languages the dropdown offers in a chapter that is not translated yet.</summary>
    const int UntranslatedChapterLanguages = 1;
    const int UntranslatedChapter = 3;

    /// <summary>The dropdown's choice once the save has been loaded; before that, the stored preference.</summary>
    public int CurrentLanguageCode =>
        Manager is { loadedAtLeastOnce: true } ? languageDropdown.Value : Data.GetLanguageCodeFromPrefs();

    /// <summary>Shows the texts in a language without restarting: the dropdown, every static text, the swapped pictures.</summary>
    public void SetLanguageCode(int index)
    {
        languageDropdown.SetValueWithoutNotify(index);
        UpdateAllStaticLocalizedTexts();
        if (DialogueTreeController.instance is { IsAlive: true } controller)
            controller.LocalizationDict = index switch
            {
                (int)PalvaneLanguageCode.En => Copy(localizedAddressableInfoEn),
                (int)PalvaneLanguageCode.Es => Copy(localizedAddressableInfoEs),
                _ => [],
            };
    }

    static Dictionary<string, AssetReference> Copy(LocalizedAddressableInfo? info) => info is null ? [] : new(info.Dict);

    /// <summary>The save's language becomes the preference that the next start reads.</summary>
    public static void SetLanguageCodeFromSaveData()
    {
        if (Manager?.saveData is not { } data)
            return;
        Preferences.SetInt(Data.LanguageCode, data.languageCode);
        Preferences.Save();
    }

    /// <summary>Every active static text of the active scene shows its key in the current language again.</summary>
    public static void UpdateAllStaticLocalizedTexts()
    {
        if (SceneManager.ActiveScene is not { } scene)
            return;
        foreach (var text in scene.FindAll<StaticLocalizedText>())
            text.UpdateText();
    }

    /// <summary>
    /// The player chose a language: it is saved, the texts follow at once, and after a moment the game restarts from
    /// the splash scene so that every screen is built in it. Should the restart fail, the popup says so and closes.
    /// </summary>
    public void OnLanguageDropdownValueChanged(int index) => ChangeLanguageAndRestartAsync(index).LogFaults(this);

    async Task ChangeLanguageAndRestartAsync(int index)
    {
        if (Manager?.saveData is { } data)
            data.languageCode = index;
        UpdateAllStaticLocalizedTexts();
        Popup?.ResetAllAndSetTitle(LocalizedTextUtil.Localized(OkKey), WindowSkin.Vibrant, ButtonSkin.Vibrant)
            .SetMessage(LocalizedTextUtil.Localized(RestartingKey))
            .OpenPopup();
        SetLanguageCodeFromSaveData();
        try
        {
            await TaskScaled.Delay(RestartDelayMilliseconds);
            await ConfigPopup.GoToSplashSceneAsync(LoadNewDialogMode.SaveAndRemoteSync);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
            Popup?.OpenConfirmPopup(LocalizedTextUtil.Localized(RestartFailedKey), Popup.ClosePopup);
        }
    }

    /// <summary>Offers only the languages that the chapter of the story last loaded is written in.</summary>
    public void UpdateLanguageDropdownState()
    {
        var count = MenuNeighbours.LastGraphChapter() == UntranslatedChapter ? UntranslatedChapterLanguages : originalLanguageOptions.Count;
        var value = languageDropdown.Value;
        languageDropdown.ClearOptions();
        languageDropdown.AddOptions(originalLanguageOptions.Take(count));
        languageDropdown.SetValueWithoutNotify(value);
        languageDropdown.RefreshShownValue();
    }
}
