/*
 * Checks the wording of the platform layer and how its popups behave. The text tests read keys
 * through the rig's text helper or the facade and compare them with fixed strings. The popup tests
 * open a question, a message or a progress text through the rig's locator, then read title,
 * message and buttons back from the rig. A button is pressed by its index in rig.Buttons, and a
 * rig made without a language shows Korean.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Platform;
using Vornix.Game.Tests.Core;
using PlatformFacade = Vornix.Game.Platform.Platform;

namespace Vornix.Game.Tests.Platform;

[Collection(RuntimeCollection.Name)]
public sealed class PlatformTextTests
{
    const int Ko = (int)PalvaneLanguageCode.Ko, En = (int)PalvaneLanguageCode.En, Es = (int)PalvaneLanguageCode.Es;

    /// <summary>
    /// The last two rows expect the key itself: a key without wording comes back unchanged, not
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(Ko, "platform_saving", "클라우드 저장 중...")]
    [InlineData(En, "platform_saving", "Saving to the cloud...")]
    [InlineData(Es, "platform_saving", "Guardando en la nube...")]
    [InlineData(En, "platform_login_failed_popup", "Sign-in failed.")]
    [InlineData(Es, "platform_ok", "Aceptar")]
    [InlineData(En, "platform_report_mail", "platform_report_mail")]
    [InlineData(Es, "platform_account_editor", "platform_account_editor")]
    public void The_text_helper_gives_a_key_its_wording_in_the_players_language(int language, string key, string expected)
    {
        using var rig = new PlatformRig(language: language);

        Assert.Equal(expected, rig.Locator.textHelper!.GetText(key));
        Assert.Equal(expected, PlatformFacade.GetText(key));
    }

    [Fact]
    public void Every_key_that_the_layer_shows_has_a_source_text_or_is_left_on_purpose()
    {
        // Keys without a source text must be named here; a new field in PlatformTextKeys with
        // neither a text nor an entry in this list fails the comparison below.
        var shownAsKey = new[]
        {
            PlatformTextKeys.CheckLastSaved, PlatformTextKeys.AccountEditor, PlatformTextKeys.ReportMail,
        };
        var keys = typeof(PlatformTextKeys).GetFields().Select(f => (string)f.GetValue(null)!);

        // Both sides are sorted, so only membership counts, and a text in TextHelper that has no
        // key field fails as well.
        Assert.Equal(keys.Except(shownAsKey).Order(), TextHelper.Keys.Order());
        Assert.All(TextHelper.Keys, k => Assert.StartsWith("platform_", k));
    }

    [Fact]
    public void The_facade_puts_the_account_service_into_a_text_and_leaves_one_without_a_placeholder()
    {
        using var rig = new PlatformRig(RuntimePlatform.Android);

        // On Android the placeholder becomes Google Play.
        Assert.Equal("Google Play 로그인이 먼저 필요합니다.", PlatformFacade.GetText(PlatformTextKeys.GoogleLoginRequiredPopup));
        Assert.Equal("로그인에 실패했습니다.", PlatformFacade.GetText(PlatformTextKeys.LoginFailedPopup));
    }

    sealed class FixedText(string text) : IPlatformTextHelper
    {
        public string GetText(string s) => text;
    }

    [Fact]
    public void A_text_with_a_stray_brace_comes_unchanged_rather_than_failing_the_flow()
    {
        using var rig = new PlatformRig();
        // An opening brace that never closes makes string.Format throw a FormatException, so the
        // facade has to hand back the raw text.
        rig.Locator.textHelper = new FixedText("50% {off");

        Assert.Equal("50% {off", PlatformFacade.GetText("any"));
    }

    [Theory]
    [InlineData(Ko, "[클라우드 불러오기로 인해 기존 데이터가 덮어씌워지는 내용 안내]")]
    [InlineData(En, "[Loading from the cloud will overwrite the data on this device]")]
    [InlineData(Es, "[Cargar desde la nube sobrescribirá los datos de este dispositivo]")]
    public void The_overwrite_question_is_asked_in_the_players_language(int language, string expected)
    {
        using var rig = new PlatformRig(language: language);

        Assert.Equal(expected, new Vornix.Game.Save.PlatformSaveLoadManager().GetLoadOverwriteConfirmMessage([]));
    }

    [Theory]
    [InlineData(Ko, "확인", "예", "아니요")]
    [InlineData(En, "Confirm", "Yes", "No")]
    [InlineData(Es, "Confirmar", "Sí", "No")]
    public void The_yes_no_question_drives_the_shared_popup_and_stays_up_for_its_action(int language, string title, string yes, string no)
    {
        using var rig = new PlatformRig(language: language);
        var said = new List<string>();

        rig.Locator.confirmPopup!.OpenYesNoPopup("really?", () => said.Add("yes"), () => said.Add("no"));

        Assert.True(rig.PopupIsOpen);
        Assert.Equal((title, "really?"), (rig.Title, rig.Message));
        Assert.Equal([yes, no], rig.Buttons);
        Assert.Equal(WindowSkin.Vibrant, (WindowSkin)rig.Popup.Popup.CurrentWindowSkinIndex);
        Assert.Equal(ButtonSkin.Vibrant, rig.Popup.Popup.CurrentButtonSkin);
        // Pressing yes and then no in one opening works only because neither press closes the
        // popup; the caller has to close it.
        rig.Press(0);
        rig.Press(1);
        Assert.Equal(["yes", "no"], said);
        Assert.True(rig.PopupIsOpen);
    }

    [Fact]
    public void A_message_closes_on_its_one_button_and_the_two_button_form_runs_its_actions()
    {
        using var rig = new PlatformRig();
        var popup = rig.Locator.confirmPopup!;

        popup.Open("done");
        Assert.Equal(["확인"], rig.Buttons);
        rig.Press(0);
        Assert.False(rig.PopupIsOpen);

        var said = new List<string>();
        // The close action is passed first but sits on the second button: button 0 runs go and
        // button 1 runs close.
        popup.OpenTwoButtonPopup_Update("update?", () => said.Add("close"), () => said.Add("go"));
        Assert.Equal(["바로가기", "취소"], rig.Buttons);
        rig.Press(0);
        rig.Press(1);
        Assert.Equal(["go", "close"], said);
        Assert.True(rig.PopupIsOpen);
        popup.Close();
        Assert.False(rig.PopupIsOpen);
    }

    [Fact]
    public void The_progress_message_cannot_be_dismissed_and_a_message_replaces_it_in_place()
    {
        using var rig = new PlatformRig();
        // A popup is already up, so the progress message has to take over an open one.
        rig.Locator.confirmPopup!.Open("before");

        rig.Locator.progressMessage!.Open("working");

        Assert.Equal(("Please Wait...", "working"), (rig.Title, rig.Message));
        Assert.Empty(rig.Buttons);
        Assert.False(rig.Popup.View.CloseButton!.Object.ActiveSelf);
        Assert.True(rig.PopupIsOpen);

        rig.Locator.confirmPopup!.Open("after");
        Assert.Equal(("확인", "after"), (rig.Title, rig.Message));
        // Closing through the progress message also closes the text that the confirm popup opened,
        // since both drive one shared popup.
        rig.Locator.progressMessage!.Close();
        Assert.False(rig.PopupIsOpen);
    }
}
