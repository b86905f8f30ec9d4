/*
 * Runs choice, auto-branch, data-reset and gem nodes in forked or straight trees and checks the
 * output taken, the save record and the log. The constructor builds a scene from a confirm popup,
 * three fading groups and a diary, and xUnit creates a new instance for each case, so records do
 * not carry over. A choice node fills the popup and waits; pressing a button through the popup
 * calls back into the node, which stores the choice and moves the tree on. Fork labels its stops
 * by output index, so rig.At reads "2" when output 2 was taken.
 */
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Save;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.Dialogue;

public sealed class ChoiceNodeTests : IDisposable
{
    const string Tag = "#도와줌";

    /// <summary>
    /// Field initializers run before the constructor body, so the popup exists when DialogLayer
    /// puts it into the scene.
    /// </summary>
    readonly PopupRig popup = new();
    readonly NodeRig rig;
    readonly DiaryCanvas diary;

    public ChoiceNodeTests()
    {
        var (diaryObject, made) = TestDiary.Build();
        diary = made;
        rig = new NodeRig(objects: [DialogLayer(), diaryObject]);
    }

    /// <summary>
    /// The static diary instance is cleared by hand, or it would stay reachable from the next test.
    /// </summary>
    public void Dispose()
    {
        DiaryCanvas.Instance = null;
        rig.Dispose();
    }

    /// <summary>
    /// Each fader needs a CanvasGroup on its own object. The layer's fader sits beside the
    /// DialogSceneGroup, while the inner and outer ones live on child objects and are handed over
    /// by reference.
    /// </summary>
    SceneObject DialogLayer()
    {
        CanvasGroupAlpha Fader() => new();
        var (layer, inner, outer) = (Fader(), Fader(), Fader());
        return new SceneObject("Dialog Scene Group")
        {
            Components = { new CanvasGroup(), layer, new DialogSceneGroup { CanvasGroupAlpha = layer, ConfirmPopup = popup.Popup, DialogGroupParent = inner, DialogGroupParentParent = outer } },
            Children = { popup.Object, new SceneObject("Inner") { Components = { new CanvasGroup(), inner } }, new SceneObject("Outer") { Components = { new CanvasGroup(), outer } } },
        };
    }

    /// <summary>
    /// Costs 0, 5 and 3 give a free button and two paid ones. The statement has an unclosed bracket
    /// on purpose of the assertion that it is shown unchanged. No fourth text or cost is set, so
    /// the fourth cost reads 0.
    /// </summary>
    static ConfirmPopupNode Choice(bool dummy = false) => new()
    {
        UID = "choice01",
        Tag = Tag,
        titleText = "어떻게 할까?",
        statement = new Statement("[name]님, 그 [상자는?"),
        button1Text = "돕는다",
        button2Text = "사과를 건넨다",
        button3Text = "모른 척한다",
        button1Cost = 0,
        button2Cost = 5,
        button3Cost = 3,
        dummy = dummy,
    };

    [Fact]
    public void A_choice_shown_again_shows_its_paid_button_as_paid_and_free_and_goes_along_the_chosen_output()
    {
        // Button 1 was chosen earlier under the same UID. Its listed cost stays 5 but it counts as
        // paid, so the effective costs become 0, 0, 3, 0.
        rig.Record.nodeChoiceSet = [new NodeGuidChoiceData("choice01", 1)];
        var node = Choice();

        rig.Run(rig.Fork(node, 3));

        Assert.Equal([0, 5, 3, 0], node.costArray);
        Assert.Equal([false, true, false, false], node.costPaid);
        Assert.Equal([0, 0, 3, 0], node.effectiveCostArray);
        Assert.Equal(["돕는다", "사과를 건넨다", "모른 척한다"], Enumerable.Range(0, 3).Select(i => popup.Button(i).TextLabel.Text));
        Assert.Equal("[name]님, 그 [상자는?", popup.View.MessageText.Text);
        Assert.True(popup.Popup.IsOpened);
        var request = Assert.Single(rig.Requests);
        Assert.Same(popup.Popup, request.actor);
        // The player must press a button of the popup: the request refuses the next button and
        // offers no Continue.
        Assert.False(request.CanContinueWithNextButton!());
        Assert.Null(request.Continue);

        // Choosing index 2 takes output 2, stores 2 under the tag, adds the pair of UID and index
        // to the record and closes the popup.
        popup.Popup.ExecuteButtonAction(2);

        Assert.Equal("2", rig.At);
        Assert.Equal(2, rig.Record.ChoiceTagValueDict[Tag]);
        Assert.Contains(new NodeGuidChoiceData("choice01", 2), rig.Record.nodeChoiceSet);
        Assert.False(popup.Popup.IsOpened);
    }

    [Fact]
    public void A_dummy_choice_remembers_nothing_and_goes_along_the_chosen_output()
    {
        // A null set would be replaced if the node stored a choice, so finding it still null
        // proves nothing was written.
        rig.Record.nodeChoiceSet = null;

        rig.Run(rig.Fork(Choice(dummy: true), 3));
        popup.Popup.ExecuteButtonAction(1);

        Assert.Equal("1", rig.At);
        Assert.Null(rig.Record.nodeChoiceSet);
        Assert.False(rig.Record.ChoiceTagValueDict.ContainsKey(Tag));
    }

    [Fact]
    public void A_choice_index_out_of_range_is_logged_after_its_tag_and_the_choice_stays_open()
    {
        var node = Choice();
        rig.Run(rig.Fork(node, 3));

        // The node is called directly because index 4 lies past the popup's four buttons, 0 to 3.
        // The tag value is written before the range check, so 4 is stored although the tree stays
        // at the node.
        node.OnSelectOption(popup.Popup, rig.Controller, 4);

        Assert.Equal("ConfirmPopupNode", rig.At);
        Assert.Equal(4, rig.Record.ChoiceTagValueDict[Tag]);
        Assert.Contains("ConfirmPopupNode index out of range: UID=choice01, index=4", rig.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_choice_with_more_outputs_than_buttons_says_so_and_offers_four()
    {
        var node = Choice();
        node.button4Text = "떠난다";

        // Five outputs exceed the four buttons. The error is logged and the fourth button is still
        // filled, while IsValid reports the node as unusable.
        rig.Run(rig.Fork(node, 5));

        Assert.Contains("Unsupported count of buttons", rig.Messages(LogLevel.Error));
        Assert.Equal("떠난다", popup.Button(3).TextLabel.Text);
        Assert.False(node.IsValid());
    }

    /// <summary>
    /// -1 means that the chapter has no remembered choice. With neither, output 0 is taken; with 2
    /// in chapter two alone, output 2; with 1 and 2, chapter one wins and output 1 is taken.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, "0")]
    [InlineData(-1, 2, "2")]
    [InlineData(1, 2, "1")]
    public void An_auto_branch_repeats_the_first_chapters_remembered_choice_or_takes_the_first_output(int chapter1, int chapter2, string port)
    {
        if (chapter1 >= 0) rig.Record.ChoiceTagValueDict[Tag] = chapter1;
        if (chapter2 >= 0) rig.Record.ChoiceTagValueDictCh2[Tag] = chapter2;

        rig.Run(rig.Fork(new AutoBranchNode { Tag = Tag }, 3));

        Assert.Equal(port, rig.At);
    }

    [Fact]
    public void An_auto_branch_without_a_tag_says_so_and_takes_the_first_output()
    {
        rig.Run(rig.Fork(new AutoBranchNode(), 2));

        Assert.Equal("0", rig.At);
        Assert.Contains(AutoBranchNode.MissingTagMessage, rig.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Each chapter owns five diary days here. The chapter 2 reset keeps the choices of chapter 1,
    /// giving "1", and leaves days 0 to 4 revealed while concealing 5 to 14.
    /// </summary>
    [Theory]
    [InlineData(typeof(DataInitNode), "", 0)]
    [InlineData(typeof(DataInitCh2Node), "1", 5)]
    [InlineData(typeof(DataInitCh3Node), "12", 10)]
    public void A_data_reset_forgets_the_choices_and_conceals_the_diary_of_its_chapter_and_the_later_ones(Type kind, string kept, int firstConcealed)
    {
        for (var chapter = 1; chapter <= 3; chapter++)
            rig.Record.GetChoiceTagValueDict(chapter)![Tag] = chapter;
        var entries = rig.Record.dialog!.diary!.diaryEntryList!;
        entries.Clear();
        // Fifteen revealed entries replace the list, so a concealed day can come from the reset
        // alone.
        for (var day = 0; day < 15; day++)
            entries.Add(new DiaryEntry { isRevealed = true });

        rig.Run(rig.Row((DTNode)Activator.CreateInstance(kind)!));

        Assert.Equal(kept, string.Concat(Enumerable.Range(1, 3).Where(c => rig.Record.GetChoiceTagValueDict(c)!.ContainsKey(Tag))));
        Assert.Equal(Enumerable.Range(0, 15).Select(d => d < firstConcealed), entries.Select(e => e!.isRevealed));
        Assert.Equal("end", rig.At);
    }

    [Fact]
    public void A_data_reset_without_a_save_manager_says_so_and_goes_on()
    {
        // Cleared after the rig was built, so the node meets a missing manager in an otherwise
        // complete scene.
        SaveLoadManager.Instance = null;

        rig.Run(rig.Row(new DataInitNode()));

        Assert.Contains("SaveLoadManager.instance is null!", rig.Messages(LogLevel.Error));
        Assert.Equal("end", rig.At);
    }

    [Fact]
    public void A_gem_node_grants_each_time_at_the_top_level_and_stops_the_tree_when_it_is_not_first()
    {
        // At the top level the grant takes output 0 and adds 3. The second node sets no amount and
        // adds 1, for a total of 4, and being silent it takes output 2.
        rig.Run(rig.Fork(new GemAddNode { gem = new(3) }, 3));
        Assert.Equal(("0", 3), (rig.At, rig.Save.FreeGem));

        rig.Run(rig.Fork(new GemAddNode { silent = new(true) }, 3));
        Assert.Equal(("2", 4), (rig.At, rig.Save.FreeGem));

        // Here the gem node comes second, so it logs its message, stops the tree and leaves the
        // total at 4.
        var late = rig.Row(new StartNewDialogNode(), new GemAddNode());
        rig.Run(late);
        Assert.Contains(GemAddNode.NotFirstNodeMessage, rig.Messages(LogLevel.Error));
        Assert.False(late.IsRunning);
        Assert.Equal(4, rig.Save.FreeGem);
    }
}
