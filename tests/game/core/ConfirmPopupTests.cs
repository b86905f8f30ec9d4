/*
 * Exercises the confirm popup as its callers use it: reset it with a title and skin, chain the
 * setters for texts, costs and actions, open it, then press buttons by index or click. Load
 * prepares what the popup needs, a menu, a string table and its views, and assigns the static
 * MenuState.Instance and Data.Instance. PopupRig gives access to the views and buttons, so the
 * tests read what a player would see. One popup is reused across resets, and several tests are
 * about what a reset keeps and what it replaces.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;

namespace Vornix.Game.Tests.Core;

[Collection(RuntimeCollection.Name)]
public sealed class ConfirmPopupTests
{
    static PopupRig Load(CoreRig rig)
    {
        MenuState.Instance = new FakeMenu();
        var data = CoreRig.DataWith(new DataSet
        {
            StrKoData = CoreRig.Table(("확인", "확인"), ("예", "네"), ("아니요", "아니오"), ("선택하세요", "골라 주세요")),
        });
        var popup = new PopupRig();
        rig.Load(new SceneObject("Data") { Components = { data } }, popup.Object);
        Data.Instance = data;
        rig.Step();
        return popup;
    }

    /// <summary>
    /// Two buttons make it a question and give the title that asks for a choice. A confirm button
    /// alone gives the plain confirmation title, and no buttons give none.
    /// </summary>
    [Theory]
    [InlineData("yes", "no", "골라 주세요")]
    [InlineData("yes", "", "확인")]
    [InlineData("", "", "")]
    public void An_untitled_popup_gets_a_title_from_its_buttons(string confirm, string cancel, string title)
    {
        using var rig = new CoreRig();
        var p = Load(rig);

        p.Popup.ResetAllAndSetTitle("", WindowSkin.Normal).SetConfirmText(confirm).SetCancelText(cancel).OpenPopup();

        Assert.Equal(title, p.View.TitleText.Text);
        Assert.True(p.Popup.IsOpened);
    }

    /// <summary>
    /// Button and cost are decided separately: an empty text hides the button but still fills its
    /// cost area, and a cost of 0 hides the area and empties its text. Having paid only dims icon
    /// and text to 0.35. The count of active buttons follows the text alone.
    /// </summary>
    [Theory]
    // Text, cost, paid: shown, cost area shown, cost text, cost alpha.
    [InlineData("", 3, false, false, true, "3", 1f)]
    [InlineData("Buy", 0, false, true, false, "", 1f)]
    [InlineData("Buy", 5, false, true, true, "5", 1f)]
    [InlineData("Buy", 5, true, true, true, "5", 0.35f)]
    public void A_button_shows_for_a_text_and_its_cost_for_a_price(string text, int cost, bool paid, bool shown, bool costShown, string costText, float alpha)
    {
        using var rig = new CoreRig();
        var p = Load(rig);

        p.Popup.ResetAllAndSetTitle("Shop", WindowSkin.Normal).SetButton3Text(text, cost, paid);

        // Slots count from 0, so the button set by SetButton3Text has index 2.
        var button = p.Button(2);
        Assert.Equal(shown, button.Object.ActiveSelf);
        Assert.Equal(text, button.TextLabel.Text);
        Assert.Equal(costShown, button.CostArea!.ActiveSelf);
        Assert.Equal(costText, button.CostText.Text);
        Assert.Equal(alpha, button.CostImage.Color.A, 3);
        Assert.Equal(alpha, button.CostText.Color.A, 3);
        Assert.Equal(shown ? 1 : 0, p.Popup.ActiveButtonCount);
    }

    [Fact]
    public void A_skin_makes_its_buttons_once_and_reuses_them_on_the_next_reset()
    {
        using var rig = new CoreRig();
        var p = Load(rig);

        p.Popup.ResetAllAndSetTitle("One", WindowSkin.Classic);
        Assert.Same(p.Views[1].View, p.View);
        Assert.Equal(ButtonSkin.Classic, p.Popup.CurrentButtonSkin);
        Assert.Equal(PopupRig.Slots, p.Made[(int)ButtonSkin.Classic]);
        var first = p.Button(0);
        Assert.Same(p.View.ButtonGroup, first.Object.Parent);

        // Auto resolves to the classic buttons for the classic window, the same skin as before, so
        // no new ones are made.
        p.Popup.ResetAllAndSetTitle("Two", WindowSkin.Classic, ButtonSkin.Auto);
        Assert.Equal(PopupRig.Slots, p.Made[(int)ButtonSkin.Classic]);
        Assert.Same(first, p.Button(0));

        p.Popup.UpdateSkin(ButtonSkin.Classic, force: true);
        Assert.Equal(2 * PopupRig.Slots, p.Made[(int)ButtonSkin.Classic]);
        rig.Step();
        // The forced update made a second set. After a frame the group holds one set again, so the
        // replaced buttons have left it.
        Assert.Equal(PopupRig.Slots, p.View.ButtonGroup.ChildCount);
    }

    [Fact]
    public void Auto_buttons_need_a_known_window_skin_and_leave_the_popup_as_it_was()
    {
        using var rig = new CoreRig();
        var p = Load(rig);
        p.Popup.ResetAllAndSetTitle("Kept", WindowSkin.Normal);

        // No button skin can be derived for window skin 3, and the call throws before it changes
        // anything: title and window index still belong to the earlier reset.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => p.Popup.ResetAllAndSetTitle("New", (WindowSkin)3));

        Assert.Equal("windowSkin", error.ParamName);
        Assert.Equal("Kept", p.View.TitleText.Text);
        Assert.Equal(0, p.Popup.CurrentWindowSkinIndex);
    }

    [Fact]
    public void The_close_button_shows_only_with_its_own_action_while_the_default_leaves_it_hidden()
    {
        using var rig = new CoreRig();
        var p = Load(rig);
        var closed = 0;

        p.Popup.ResetAllAndSetTitle("T", WindowSkin.Normal).SetCloseAction(() => closed++);
        Assert.True(p.View.CloseButton!.Object.ActiveSelf);
        p.Popup.OnClose();
        Assert.Equal(1, closed);

        // The default action does its work without a visible button: OnClose closes the popup
        // although the button stays hidden.
        p.Popup.SetCloseAction(null).SetCloseActionToDefault().OpenPopup();
        Assert.False(p.View.CloseButton.Object.ActiveSelf);
        p.Popup.OnClose();
        Assert.False(p.Popup.IsOpened);
    }

    [Fact]
    public void Button_actions_run_by_index_or_by_click_and_survive_a_reset()
    {
        using var rig = new CoreRig();
        var p = Load(rig);
        var ran = new List<string>();
        p.Popup.ResetAllAndSetTitle("T", WindowSkin.Normal).SetConfirmText("ok").SetConfirmAction(() => ran.Add("ok")).SetCancelText("no");

        // Of these indexes only 0 has an action. The others, among them -1 and the button labelled
        // "no", must do nothing and not throw.
        foreach (var i in new[] { -1, 1, 4, 0 })
            p.Popup.ExecuteButtonAction(i);
        p.Button(0).GetComponent<Button>()!.OnClick.Invoke();
        // A reset keeps the actions, so whoever reuses a button has to set its action too, or the
        // previous caller's one runs.
        p.Popup.ResetAllAndSetTitle("Again", WindowSkin.Normal).SetConfirmText("ok");
        p.Popup.ExecuteButtonAction(0);

        Assert.Equal(["ok", "ok", "ok"], ran);
    }

    /// <summary>
    /// Each form runs one button whose action leaves a word in the list, which shows that texts and
    /// actions reach the same slot: 0 for the first answer and 1 for the second.
    /// </summary>
    [Fact]
    public void The_ready_made_forms_fill_title_message_and_buttons()
    {
        using var rig = new CoreRig();
        var p = Load(rig);
        var ran = new List<string>();

        p.Popup.OpenYesNoPopup("Sure?", () => ran.Add("yes"), () => ran.Add("no"));
        Assert.Equal(("확인", "Sure?", "네", "아니오"), (p.View.TitleText.Text, p.View.MessageText.Text, p.Button(0).TextLabel.Text, p.Button(1).TextLabel.Text));
        Assert.Equal(ButtonSkin.Vibrant, p.Popup.CurrentButtonSkin);
        p.Popup.ExecuteButtonAction(1);

        p.Popup.OpenTwoButtonPopup("Pick", () => ran.Add("a"), () => ran.Add("b"), "Title", "A", "B");
        Assert.Equal(("Title", "A", "B", 2), (p.View.TitleText.Text, p.Button(0).TextLabel.Text, p.Button(1).TextLabel.Text, p.Popup.ActiveButtonCount));
        p.Popup.ExecuteButtonAction(0);

        // The action reads the field when it runs, so it gets "Tamsi", the text the form was
        // opened with.
        p.Popup.OpenInputFieldPopup("Name", () => ran.Add(p.Popup.InputFieldText), null, "Tamsi", Header.Decorated, "Save", "Cancel");
        Assert.True(p.View.InputField!.Object.ActiveSelf);
        p.Popup.ExecuteButtonAction(0);

        p.Popup.Open("Saved.");
        Assert.Equal(("Saved.", 1), (p.View.MessageText.Text, p.Popup.ActiveButtonCount));
        // Actions outlive a reset, yet this press adds no word to the list: the simple form puts
        // its own action in place of the saving one, and the popup is closed afterwards.
        p.Popup.ExecuteButtonAction(0);

        Assert.Equal(["no", "a", "Tamsi"], ran);
        Assert.False(p.Popup.IsOpened);
        Assert.Equal("Popup", p.Popup.ActorName);
        Assert.Equal(Color.White, p.Popup.DialogueColor);
    }

    [Fact]
    public void A_tree_can_name_the_popup_as_a_speaker_until_its_object_is_gone()
    {
        using var rig = new CoreRig();
        IDialogueActor actor = Load(rig).Popup;

        Assert.Equal(("Popup", "Popup", 0f), (actor.ActorName, actor.DisplayName, actor.CropHeight));
        Assert.NotNull(actor.transform);

        ((ConfirmPopup)actor).Object.Destroy();
        rig.Step();

        // A tree may still hold the actor after its object is gone, so the name turns empty and
        // the transform null instead of either throwing.
        Assert.Equal(("", null), (actor.ActorName, actor.transform));
    }
}
