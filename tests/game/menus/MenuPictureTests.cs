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
                rig.Menu.languageDropdown.Hide();
                rig.Seconds(0.5f);
            }
        }
        rig.ConfigPopup.OpenPopup();
        rig.Seconds(0.5f);
        rig.Picture($"config-{language}");
        rig.ConfigPopup.ClosePopup();
        rig.Scene.Menu.MenuToggle.IsOn = false;
        rig.Save.ch1Cleared = true;
        rig.Scene.Lobby!.ShowFade();
        rig.Seconds(1.5f);
        rig.Picture($"lobby-{language}");
    }
}
