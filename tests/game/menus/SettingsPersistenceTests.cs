/*
 * Drives the sound and notification settings through a MenuRig, by taps and by direct writes, and
 * reads them back from the save, the config popup, the menu page and the audio mixer. The tests
 * cover a restart, a declined confirmation, two views of one setting, and a pause whose save
 * cannot be written. Each test builds and disposes its own rig, so no setting carries over from
 * one to the next.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Scenes;

namespace Vornix.Game.Tests.Menus;

public sealed class SettingsPersistenceTests
{
    [Fact]
    public void Sound_volume_and_notifications_set_in_the_popup_come_back_after_a_restart()
    {
        using var rig = new MenuRig("en");
        rig.Scene.Menu!.MenuToggle.IsOn = true;
        rig.ConfigPopup.OpenPopup();
        rig.Seconds(0.5f);

        // The settings page has switches of the same names, so the search is limited to the
        // popup's own subtree.
        rig.Tap(rig.Find("Sound Switch", rig.Find(ConfigPopupWindow.ObjectName)));
        Assert.False(rig.Save.masterVolumeIsOn);
        // The volume is changed while the sound is already off, so the restart has to bring back
        // two separate values.
        rig.ConfigPopup.masterVolumeSlider.FillAmount = 0.3f;
        rig.Tap(rig.Find("Notification Switch", rig.Find(ConfigPopupWindow.ObjectName)));
        Assert.Equal("With notifications on, you hear about game updates first. Turn them off anyway?", rig.MenuPopup.View.MessageText.Text);
        rig.MenuPopup.ExecuteButtonAction(0);
        Assert.False(rig.Save.notificationIsOn);

        rig.PauseAndRestart();

        Assert.False(rig.ConfigPopup.masterVolumeIsOnToggle.IsOn);
        Assert.Equal(0.3f, rig.ConfigPopup.masterVolumeSlider.FillAmount, 3);
        Assert.False(rig.ConfigPopup.notificationIsOnToggle.IsOn);
        Assert.True(AudioMixer.Main.GetFloat(Sound.MasterVolumeParameter, out var decibels));
        // The switch outranks the slider: 0.3 is restored on the slider, yet the mixer stays at
        // its silent level.
        Assert.Equal(Sound.SilentDecibels, decibels);
    }

    /// <summary>
    /// Way 1 presses the second button and way 2 closes the popup without a button; both must count
    /// as declining.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Declining_to_turn_notifications_off_leaves_them_on(int way)
    {
        using var rig = new MenuRig("ko");
        rig.ConfigPopup.OpenPopup();
        rig.Seconds(0.5f);
        rig.Tap(rig.Find("Notification Switch", rig.Find(ConfigPopupWindow.ObjectName)));

        if (way == 1)
            rig.MenuPopup.ExecuteButtonAction(1);
        else
            rig.MenuPopup.OnClose();
        rig.Seconds(0.5f);

        Assert.True(rig.Save.notificationIsOn);
        Assert.True(rig.ConfigPopup.notificationIsOnToggle.IsOn);
        Assert.False(rig.MenuPopup.IsOpened);
    }

    [Fact]
    public void The_menu_page_and_the_popup_change_the_same_settings()
    {
        using var rig = new MenuRig("en");
        rig.Scene.Menu!.MenuToggle.IsOn = true;
        rig.Scene.Menu.Pages.ToggleList[1].IsOn = true;
        rig.Seconds(0.5f);
        var page = rig.Find("Settings", rig.Find(MenuLayer.MenuCanvasName));

        rig.Tap(rig.Find("Sound Switch", page));
        Assert.False(rig.Save.masterVolumeIsOn);
        Assert.False(rig.ConfigPopup.masterVolumeIsOnToggle.IsOn);

        rig.ConfigPopup.MasterVolume = 0.4f;
        rig.ConfigPopup.MasterVolumeIsOn = true;
        // The page is read a frame after the popup's values change, so it may catch up during that
        // frame.
        rig.Step();
        Assert.True(rig.Find("Sound Switch", page).GetComponent<DorvToggle>()!.IsOn);
        Assert.Equal(0.4f, rig.Find("Volume Slider", page).GetComponent<DorvSlider>()!.FillAmount, 3);

        rig.Tap(rig.Find("Notification Switch", page));
        rig.MenuPopup.ExecuteButtonAction(1);
        rig.Seconds(0.5f);
        Assert.True(rig.Save.notificationIsOn);
        Assert.True(rig.Find("Notification Switch", page).GetComponent<DorvToggle>()!.IsOn);
    }

    [Fact]
    public void A_pause_save_that_the_disk_refuses_is_told_to_the_player()
    {
        using var rig = new MenuRig("en");
        rig.ExpectedErrors.Add("could not be written");
        Vornix.Game.Tests.Save.SaveFileTests.BlockTemporaryFile(rig.SavePath);

        rig.PauseAndResumeOnly();

        Assert.Equal("The game could not be saved. Please check the storage on your device.", rig.MenuToast.Text.Text);
        Assert.True(rig.MenuToast.Lifetime > 0);
    }
}
