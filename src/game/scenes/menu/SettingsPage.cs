using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using static Vornix.Game.Scenes.Kit;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>The settings page of the menu: the language, and the sound and notification settings in their popup.</summary>
public static class SettingsPage
{
    /// <summary>Each language by its own name, in the order of the language codes.</summary>
    public static readonly IReadOnlyList<string> LanguageOptions = ["한국어", "English", "Español"];

    public static SceneObject Build(Dropdown languageDropdown, Action openConfigPopup) =>
        Column("Settings", Theme.Gap,
                SettingRow("Language", MenuArt.Globe, "언어", MenuKit.Dropdown("Language Dropdown", languageDropdown, LanguageOptions)),
                Rule(),
                SettingRow("Sound And Notifications", MenuArt.SoundOn, "소리와 알림",
                    QuietPill("Open Settings", "설정", openConfigPopup, MenuArt.Settings).Wide(MenuLook.DropdownWidth).Tall(Theme.PillHeight)))
            .Fill(Theme.Margin, 0, Theme.Margin, Theme.Margin);
}
