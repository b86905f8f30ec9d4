using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Platform;
using Vornix.Game.SideScenes;
using Vornix.Game.Tests.Scenes;

using static Vornix.Game.Tests.SideScenes.SideSceneRig;

namespace Vornix.Game.Tests.SideScenes;

/// <summary>The account screen opened on its own: what the platform says about sign-in and its screens is seen there.</summary>
[Collection(Core.RuntimeCollection.Name)]
public sealed class LoginSceneTests : IDisposable
{
    [Fact]
    public void Signed_out_the_leaderboard_asks_to_sign_in_and_signed_in_each_button_answers_on_the_screen()
    {
        ResetDevice();
        using var rig = new SideSceneRig(SideSceneNames.Login);
        rig.Game.StepSeconds(0.5f);
        var popup = rig.Find<ConfirmPopup>();
        var toast = rig.Find<ShortMessage>();

        rig.Game.Tap(Named("Leaderboard"));
        rig.Game.StepSeconds(0.5f);
        Assert.True(popup.IsOpened);
        Assert.Equal(PlatformInterface.GetText(PlatformTextKeys.GoogleLoginRequiredPopup), popup.Object.GetComponentsInChildren<ConfirmPopupView>().Single(v => v.Object.ActiveInHierarchy).MessageText.Text);
        popup.ClosePopup();
        rig.Game.StepSeconds(0.5f);

        rig.Game.Tap(Named("Sign In"));
        rig.Game.StepUntil(() => PlatformLogin.IsAuthenticated, "the sign-in");
        rig.Game.Step();
        Assert.Equal("Signed in", rig.Find<Vornix.Game.SideScenes.Selection.LoginPanel>().status.Text);

        rig.Game.Tap(Named("Achievements"));
        rig.Game.StepSeconds(0.2f);
        Assert.Contains("achievements", toast.Text.Text);
        rig.Game.Tap(Named("Saved Games"));
        rig.Game.StepSeconds(0.2f);
        Assert.Equal("No saved game is stored on this device.", toast.Text.Text);
    }

    /// <summary>A fresh device, as a new run of the program is: signed out, with no locator of an earlier story scene.</summary>
    static void ResetDevice()
    {
        Vornix.Game.Platform.Platform.ResetBackEnd();
        PlatformDevice.Reset();
        PlatformInterface.instance = null;
    }

    public void Dispose() => ResetDevice();
}
