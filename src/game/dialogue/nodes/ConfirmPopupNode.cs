using System.Globalization;
using System.Text;
using System.Text.Json.Serialization;
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;
using Vornix.Game.Save;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Dialogue;

/// <summary>
/// A choice: the popup with up to four buttons, each with its gem cost. A paid button stays paid when the choice is
/// shown again; the chosen index is remembered under the node's tag; the tree goes on along the chosen button's output.
/// </summary>
[WaitsForPlayer(true)]
public sealed class ConfirmPopupNode : BaseDTNode, IDialogueNodeContinuable
{
    public const string ChoiceText = "\\선택하세요";
    public const string NewMessageText = "확인창 본문을 여기에 씁니다.";
    public const string GemLackText = "\\젬이 부족합니다.";
    public const string GemFullText = "\\가질 수 있는 젬의 최대 개수를 넘습니다.";
    public const int ButtonCount = 4;

    static readonly (string Android, string Ios)[] StoreNames = [("구글 플레이 스토어", "애플 앱 스토어"), ("Google Play Store", "Apple App Store")];

    public string titleText = ChoiceText;
    public Statement statement = new(NewMessageText);
    public string button1Text = "";
    public string button2Text = "";
    public string button3Text = "";
    public string button4Text = "";
    public int button1Cost;
    public int button2Cost;
    public int button3Cost;
    public int button4Cost;
    public WindowSkin windowSkin;
    public ButtonSkin buttonSkin;

    /// <summary>A choice that charges, remembers and tags nothing.</summary>
    public bool dummy;

    [JsonIgnore] public int[] costArray = new int[ButtonCount];
    [JsonIgnore] public bool[] costPaid = new bool[ButtonCount];
    [JsonIgnore] public int[] effectiveCostArray = new int[ButtonCount];

    public override int MaxOutConnections => ButtonCount;

    public override IEnumerable<string> GetDependentActorNameList() => [];

    /// <summary>The dialogue layer's confirmation popup.</summary>
    [JsonIgnore]
    public static ConfirmPopup? ConfirmPopup => Singleton.Get<DialogSceneGroup>()?.ConfirmPopup;

    [JsonIgnore]
    public int OutConnectionsCount => OutConnections.Count;

    string[] ButtonTexts => [button1Text, button2Text, button3Text, button4Text];

    int[] Costs => [button1Cost, button2Cost, button3Cost, button4Cost];

    /// <summary>The costs of the buttons that the node's outputs give it.</summary>
    [JsonIgnore]
    public int CostSum => Costs.Take(Math.Clamp(OutConnectionsCount, 1, ButtonCount)).Sum();

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        costArray = Costs;
        effectiveCostArray = Costs;
        costPaid = new bool[ButtonCount];
        if (SaveLoadManager.Instance?.saveData?.nodeChoiceSet is { } choices)
            for (var i = 0; i < ButtonCount; i++)
            {
                costPaid[i] = choices.Contains(new NodeGuidChoiceData(UID, i));
                effectiveCostArray[i] = costPaid[i] ? 0 : costArray[i];
            }
        var popup = ConfirmPopup;
        if (popup is not null)
            Fill(popup, agent, blackboard);
        if (!IsFastforward(agent) && Singleton.Get<Sound>() is { } sound)
        {
            if (statement.audioRef is not null)
                sound.PlayOneShot(AsyncResources.Instance?.Get<AudioClip>(statement.audioRef));
            else
                sound.PlayConfirmPopupOpen();
        }
        // The popup's buttons continue the node; the next button never does.
        DialogueTree.RequestSubtitles(new SubtitlesRequestInfo(popup, null, () => false));
        return Status.Running;
    }

    void Fill(ConfirmPopup popup, Component? agent, Blackboard blackboard)
    {
        var title = Localized("-titleText", titleText);
        var message = SafeReplace(blackboard, Localized("-statementText", SafeReplace(blackboard, statement.text)));
        var texts = ButtonTexts.Select((t, i) => Localized($"-button{i + 1}Text", t)).ToArray();
        if (Application.Platform == RuntimePlatform.IPhonePlayer)
            foreach (var (android, ios) in StoreNames)
                if (texts[0] == android)
                    texts[0] = ios;
        popup.ResetAllAndSetTitle(title, windowSkin, buttonSkin).SetMessage(message);
        for (var i = 0; i < ButtonCount && (i == 0 || i < OutConnectionsCount); i++)
        {
            var index = i;
            popup.SetButtonText(i, texts[i], costArray[i], costPaid[i]);
            popup.SetButtonAction(i, () => OnSelectOption(popup, agent, index));
        }
        if (OutConnectionsCount > ButtonCount)
            Log.Error("Unsupported count of buttons");
        popup.SetCloseAction(null);
        popup.OpenPopup();
    }

    string Localized(string suffix, string korean) => Data.Instance?.GetLocalizedDialogString(UID + suffix, korean) ?? korean;

    /// <summary>An unclosed "[" in a message shows the text as written, as a line does, rather than stopping the story.</summary>
    static string SafeReplace(Blackboard blackboard, string text)
    {
        try
        {
            return Statement.BlackboardReplace(blackboard, text);
        }
        catch (ArgumentOutOfRangeException e)
        {
            Log.Warning(e.ToString());
            return text;
        }
    }

    /// <summary>A button's action: remember and pay unless a dummy, then close the popup and go on along the button's output.</summary>
    public void OnSelectOption(ConfirmPopup? popup, Component? agent, int index)
    {
        if (!dummy)
        {
            var manager = SaveLoadManager.Instance;
            var data = manager?.saveData;
            if (data is not null)
                data.nodeChoiceSet ??= [];
            // The tag is written before the checks below: a refused choice still counts as the one the player meant.
            if (!string.IsNullOrEmpty(Tag))
                manager?.SetChoiceTagValue(DLGTree.chapter, Tag, index);
            if (index is < 0 or >= ButtonCount)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "ConfirmPopupNode index out of range: UID={0}, index={1}", UID, index));
                return;
            }
            if (manager is not null && !manager.IsGemSufficient(effectiveCostArray[index]))
            {
                ShowGemLackMessage(Singleton.Get<DialogSceneGroup>()?.ShortMessage);
                return;
            }
            manager?.SubtractGem(effectiveCostArray[index]);
            data?.nodeChoiceSet!.Add(new NodeGuidChoiceData(UID, index));
        }
        if (popup is not null)
            popup.CanvasGroupAlpha.TargetAlpha = 0;
        OnStatementFinish(null, index);
    }

    public void OnStatementFinish(Component? agent, int index)
    {
        if (ConfirmPopup is { } popup)
            popup.CanvasGroupAlpha.TargetAlpha = 0;
        Status = Status.Success;
        DLGTree.Continue(index);
    }

    /// <summary>The guide popup the first time gems run short, the toast afterwards.</summary>
    public static void ShowGemLackMessage(ShortMessage? toast)
    {
        var manager = SaveLoadManager.Instance;
        if (manager?.saveData is { gemLackGuided: false })
        {
            manager.ShowGemLackGuidePopup();
            return;
        }
        toast?.Show(LocalizedTextUtil.Localized(GemLackText), ShortMessage.MessageType.ErrorGem);
        Singleton.Get<Sound>()?.PlayGemLack();
    }

    public static void ShowGemFullMessage(ShortMessage? toast)
    {
        toast?.Show(LocalizedTextUtil.Localized(GemFullText), ShortMessage.MessageType.Error);
        Singleton.Get<Sound>()?.PlayGemLack();
    }

    /// <summary>The authoring check: every button the outputs give has a text and a cost of at least 0.</summary>
    public bool IsValid()
    {
        var count = OutConnectionsCount;
        if (count > ButtonCount)
            return false;
        var texts = ButtonTexts;
        var costs = Costs;
        for (var i = 0; i < ButtonCount; i++)
            if ((i == 0 || count > i) && (costs[i] < 0 || string.IsNullOrEmpty(texts[i])))
                return false;
        return true;
    }

    public override string ToProfileGroupSummaryString()
    {
        var text = new StringBuilder(string.Format(CultureInfo.InvariantCulture, "{0} SKIN:[{1}-{2}] 버튼수:{3}", titleText, windowSkin, buttonSkin, OutConnectionsCount));
        text.Append("    <b><color=green>젬: ").Append(CostSum.ToString(CultureInfo.InvariantCulture).PadLeft(5)).Append("</color></b>");
        text.Append("    <color=blue>").Append(statement.text).Append("</color>");
        if (dummy)
            text.Append("    <color=red><b>DUMMY</b></color>");
        return text.ToString();
    }
}
