using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The settings page of the menu: the language, and the sound, volume and notifications, which it shares with the
/// settings popup.
/// </summary>
public static class SettingsPage
{
    /// <summary>Each language by its own name, in the order of the language codes.</summary>
    public static readonly IReadOnlyList<string> LanguageOptions = ["한국어", "English", "Español"];

    public static SceneObject Build(Dropdown languageDropdown, ConfigPopup popup)
    {
        var sound = new DorvToggle();
        var notification = new DorvToggle();
        var volume = Slider("Volume Slider", out var slider);
        var language = MenuKit.Dropdown("Language Dropdown", languageDropdown, LanguageOptions);
        language.Components.Add(new DropdownWorkaround());
        var page = Column("Settings", Theme.Gap / 2,
                SettingRow("Language", MenuArt.Globe, "언어", language),
                Rule(),
                SettingRow("Sound", MenuArt.SoundOn, "소리", Switch("Sound Switch", sound)),
                SettingRow("Volume", MenuArt.SoundOn, "음량", volume),
                SettingRow("Notifications", MenuArt.Bell, "알림", Switch("Notification Switch", notification)))
            .Fill(Theme.Margin, 0, Theme.Margin, Theme.Margin);
        page.Components.Add(new SettingsMirror { Popup = popup, Sound = sound, Volume = slider, Notification = notification });
        return page;
    }
}
