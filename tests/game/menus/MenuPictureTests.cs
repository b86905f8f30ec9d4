/*
 * Walks a MenuRig through its screens and calls Picture at every stop. Nothing is asserted about
 * the pixels: a test fails when a step throws or when the rig finds an unexpected error in the log
 * on disposal. Image files are written only when the environment names a folder. The order of
 * steps matters, since a picture shows whatever the steps before it left open.
 */
namespace Vornix.Game.Tests.Menus;

/// <summary>Draws the menu, the settings popup and the lobby in each language, for a person to look at.</summary>
public sealed class MenuPictureTests
{
    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    [InlineData("es")]
    public void The_menu_the_settings_popup_and_the_lobby_draw_in_each_language(string language)
    {
        using var rig = new MenuRig(language);
        rig.Menu.ShowMenuButton(true);
        rig.Menu.ShowAchievementButton(true);
        rig.Seconds(0.5f);
        rig.Picture($"story-{language}");
        rig.Scene.Menu!.MenuToggle.IsOn = true;
        rig.Seconds(0.5f);
        rig.Picture($"menu-archive-{language}");
        // The numbers are positions in the page toggles. They start at 1 because the archive page
        // was pictured when the menu opened.
        foreach (var (page, index) in new[] { ("settings", 1), ("account", 2), ("credits", 3) })
        {
            rig.Scene.Menu.Pages.ToggleList[index].IsOn = true;
            rig.Seconds(1);
            rig.Picture($"menu-{page}-{language}");
            if (page == "settings")
            {
                rig.Menu.languageDropdown.Show();
                rig.Seconds(0.5f);
                rig.Picture($"menu-language-{language}");
                // The list is closed and given time to fade, so that it does not cover the account
                // page drawn next.
                rig.Menu.languageDropdown.Hide();
                rig.Seconds(0.5f);
            }
        }
        rig.ConfigPopup.OpenPopup();
        rig.Seconds(0.5f);
        rig.Picture($"config-{language}");
        rig.ConfigPopup.ClosePopup();
        rig.Scene.Menu.MenuToggle.IsOn = false;
        // Set before the lobby is shown, so that it is drawn for a save whose first chapter is
        // cleared.
        rig.Save.ch1Cleared = true;
        rig.Scene.Lobby!.ShowFade();
        rig.Seconds(1.5f);
        rig.Picture($"lobby-{language}");
    }

    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    [InlineData("es")]
    public void The_archive_draws_each_tab_with_an_opened_entry_in_each_language(string language)
    {
        using var rig = new MenuRig(language);
        (string Tag, string[] Names)[] tabs =
        [
            (Vornix.Game.Menus.Menu.ProfileTag, ["탐시", "구 사장님", "옥 할머니", "보라", "준"]),
            (Vornix.Game.Menus.Menu.ObjectTag, ["종이별/1", "영수증", "가게 열쇠"]),
            (Vornix.Game.Menus.Menu.BackgroundTag, ["우리 편의점", "창고 사무실", "옥탑방"]),
            (Vornix.Game.Menus.Menu.AppTag, ["메신저"]),
        ];
        rig.Scene.Menu!.MenuToggle.IsOn = true;
        var archive = rig.Scene.Menu.Archive!;
        for (var i = 0; i < tabs.Length; i++)
        {
            var (tag, names) = tabs[i];
            // The last name of a tab is unlocked without its detail, so both kinds of entry are
            // drawn: "준" lacks it while the other four profiles have it. The app tab has one name,
            // which is also the last, so its opened entry has no detail.
            foreach (var name in names)
                rig.Menu.UnlockDictionaryIcon(name, detailUnlocked: name != names[^1]);
            // The tab is chosen by position but its icons are fetched by tag, so the array above
            // must keep the order of the archive's toggles.
            archive.TabGroup.ToggleList[i].IsOn = true;
            rig.Seconds(1);
            archive[tag].Icons[0].OnClick();
            rig.Seconds(1);
            rig.Picture($"archive-{tag.ToLowerInvariant()}-{language}");
        }
    }
}
