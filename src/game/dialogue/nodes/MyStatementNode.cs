using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Core;

namespace Vornix.Game.Dialogue;

/// <summary>
/// The node that carries a line of the story: it turns the authored statement into the one the screen shows (the
/// player's language, the customer's and the player's forms, blackboard values, the presentation flags), asks the
/// story loop to show it, and goes on when the player continues or at once for an auto-next line.
/// </summary>
[WaitsForPlayer(true)]
public sealed partial class MyStatementNode : BaseDTNode, IDialogueNodeContinuable
{
    public const string NewStatementText = "대사를 여기에 씁니다.";

    public const string MetaTokenMessenger = "messenger";
    public const string MetaTokenThinking = "thinking";
    public const string MetaTokenShouting = "shouting";
    public const string MetaTokenMegaphone = "megaphone";
    public const string MetaTokenWhispering = "whispering";
    public const string MetaTokenChat = "chat";
    public const string MetaTokenCenterImageAbovePortrait = "centerImageAbovePortrait";

    /// <summary>Actor names that show pictures rather than speak take the node's own picture.</summary>
    public const string CenterImageActorPrefix = "Center Image";
    public const string ProfileGroupActorPrefix = "Profile Group";

    const int SummaryLength = 40;
    const string SummaryEllipsis = "...[생략]";
    const int AttachedImagePort = 1;

    public static bool Verbose => false;

    /// <summary>"[손님성별?his:her]": the customer's form, the second after a female customer.</summary>
    public static readonly Regex MinigameCustomerGenderSwitcher = GenderPattern();

    [GeneratedRegex(@"\[손님성별\?(?<text1>[^/]+)\:(?<text2>[^\]]+)]")]
    private static partial Regex GenderPattern();

    /// <summary>Whether the store's last customer was a woman; none before the first customer.</summary>
    public static readonly Func<bool?> LastCustomerFromStore = () => Minigames.Store.StoreMinigame.Instance?.LastCustomerDef?.IsFemale;

    /// <summary>Where the customer's form is read; tests stand a customer in. Without a customer the first form is taken.</summary>
    public static Func<bool?> IsLastCustomerFemale { get; set; } = LastCustomerFromStore;

    public Statement statement = new(NewStatementText);
    public bool thinking;
    public bool shouting;
    public StatementBalloon statementBalloon;
    public bool messenger;
    public bool hideOnExit;
    public bool hidePortrait;
    public bool portraitBalloon;
    public bool autoNext;
    public bool rightSide;
    public bool portraitDisappear;
    public bool portraitAppear;
    public float portraitAppearDuration = 1;

    /// <summary>The centre image as a picture of the tree; only its presence is asked.</summary>
    public AssetReference? emoji;

    public AssetReference? emojiRef;
    public bool playAudioEveryLine;
    public string spriteEffectName = "";
    public AssetReference? spriteEffectRef;
    public bool append;
    public bool hold;
    public bool enableCustomRect;
    public bool useCustomRectNativeSize;
    public float ignoreContinueForSec;
    public string customRectJsonSerialized = "";
    public bool autoOpenProfile;
    public CenterImageOrder centerImageOrder;
    public string _additionalActorName1 = "";
    public string? _additionalActorParameterID1;
    public string _additionalActorName2 = "";
    public string? _additionalActorParameterID2;

    /// <summary>The statement built by the last execution, as the screen got it.</summary>
    [JsonIgnore]
    public IStatement? finalStatement;

    [JsonIgnore]
    public override string additionalActorName1
    {
        get => NameOf(_additionalActorParameterID1, _additionalActorName1);
        set => (_additionalActorName1, _additionalActorParameterID1) = (value ?? "", IdOf(value));
    }

    [JsonIgnore]
    public override string additionalActorName2
    {
        get => NameOf(_additionalActorParameterID2, _additionalActorName2);
        set => (_additionalActorName2, _additionalActorParameterID2) = (value ?? "", IdOf(value));
    }

    string NameOf(string? id, string stored) => (Graph as DialogueTree)?.GetParameterByID(id)?.keyName ?? stored;

    string? IdOf(string? name) => (Graph as DialogueTree)?.GetParameterByName(name)?.ID;

    public override int MaxOutConnections => messenger ? 2 : 1;

    public override IEnumerable<string> GetDependentActorNameList() =>
        new[] { actorName, additionalActorName1, additionalActorName2 }.Where(n => n.Length > 0);

    /// <summary>Pictures and profile cards show the node's own picture rather than the statement's.</summary>
    [JsonIgnore]
    public bool UseNodeEmojiRef =>
        actorName.StartsWith(CenterImageActorPrefix, StringComparison.Ordinal) || actorName.StartsWith(ProfileGroupActorPrefix, StringComparison.Ordinal);

    bool IsCenterImageActor => actorName.StartsWith(CenterImageActorPrefix, StringComparison.Ordinal);

    bool IsProfileGroupActor => actorName.StartsWith(ProfileGroupActorPrefix, StringComparison.Ordinal);

    public string GetMeta()
    {
        if (centerImageOrder == CenterImageOrder.AbovePortrait)
            return MetaTokenCenterImageAbovePortrait;
        if (messenger)
            return MetaTokenMessenger;
        return statementBalloon switch
        {
            StatementBalloon.Normal => "",
            StatementBalloon.Think => MetaTokenThinking,
            StatementBalloon.Shout => MetaTokenShouting,
            StatementBalloon.Megaphone => MetaTokenMegaphone,
            StatementBalloon.Whisper => MetaTokenWhispering,
            StatementBalloon.Chat => MetaTokenChat,
            _ => throw new ArgumentOutOfRangeException(nameof(statementBalloon), statementBalloon, "no such balloon"),
        };
    }

    protected override Status OnExecute(Component? agent, Blackboard blackboard)
    {
        var speaker = GetFinalActorWithSwitch(agent);
        var copy = statement?.DeepCopy() ?? new Statement("");
        if (!string.IsNullOrEmpty(copy.text))
            copy.text = Rewrite(copy.text);
        finalStatement = ReplaceBlackboard(copy, blackboard);
        var meta = GetMeta();
        var attachedImage = AttachedImage(agent);
        var (rect, resizeToNativeSize) = CustomRect();
        var emojiReference = UseNodeEmojiRef ? emojiRef : finalStatement.emojiRef;
        if (IsCenterImageActor && HasEmoji && spriteEffectName.Length > 0)
            spriteEffectName = "";
        var effectActive = IsCenterImageActor && spriteEffectName.Length > 0;
        finalStatement = new Statement(finalStatement.text, finalStatement.audioRef, meta, hideOnExit, hidePortrait, autoNext,
            rightSide, portraitDisappear, emojiReference, spriteEffectName, finalStatement.stopAudio, attachedImage, append,
            portraitBalloon, rect, autoOpenProfile, portraitAppear, portraitAppearDuration, ignoreContinueForSec,
            playAudioEveryLine, resizeToNativeSize);
        if (ObjectOf(speaker)?.GetComponent<StoryScreen.ChapterActor>()?.CanvasGroupAlpha is { } chapterTitle)
            Fade(chapterTitle, 1, IsFastforward(agent));
        var second = GetFinalActorWithSwitch(agent, additionalActorName1);
        var third = GetFinalActorWithSwitch(agent, additionalActorName2);
        if (autoNext && !portraitAppear && !portraitDisappear && !effectActive && ignoreContinueForSec <= 0)
        {
            DialogueTree.RequestSubtitles(new SubtitlesRequestInfo(speaker, finalStatement, () => { }, second, third));
            OnStatementFinish(agent, 0);
            return Status.Success;
        }
        DialogueTree.RequestSubtitles(new SubtitlesRequestInfo(speaker, finalStatement, () => OnStatementFinish(agent, 0), second, third));
        return Status.Running;
    }

    bool HasEmoji => emoji is not null && emoji.AssetGuid.Length > 0;

    /// <summary>The language, the customer's form, the form of address, and no double quotes.</summary>
    string Rewrite(string text)
    {
        // A profile line names its archive entry, which is looked up by its own words in every language; the card
        // then shows the entry's text in the player's language.
        if (!IsProfileGroupActor)
            text = Data.Instance?.GetLocalizedDialogString(UID, text) ?? text;
        var female = IsLastCustomerFemale() ?? false;
        text = MinigameCustomerGenderSwitcher.Replace(text, m => m.Groups[female ? "text2" : "text1"].Value);
        text = StatementTitleReplacer.Replace(text);
        return text.Replace("\"", "", StringComparison.Ordinal);
    }

    /// <summary>An unclosed "[" leaves the line as written rather than stopping the story.</summary>
    static Statement ReplaceBlackboard(Statement copy, Blackboard blackboard)
    {
        try
        {
            return copy.BlackboardReplace(blackboard);
        }
        catch (ArgumentOutOfRangeException e)
        {
            Log.Warning(e.ToString());
            return copy;
        }
    }

    /// <summary>A messenger line's picture: the background node on its second output, which counts as visited but is never run.</summary>
    AssetReference? AttachedImage(Component? agent)
    {
        if (OutConnections.Count <= AttachedImagePort || !messenger || OutConnections[AttachedImagePort].Target is not { } target)
            return null;
        var background = (BackgroundNode)target;
        var image = new AssetReference(background.SpriteRef?.RuntimeKey ?? "");
        GetController(agent)?.OnVisitNode(background);
        return image;
    }

    (string Rect, bool ResizeToNativeSize) CustomRect()
    {
        var rect = enableCustomRect && !string.IsNullOrEmpty(customRectJsonSerialized) ? customRectJsonSerialized : "";
        if (rect.Length > 0 && useCustomRectNativeSize && HasEmoji && emojiRef is not null)
            return (UpdateSizeDeltaFromTexNatDimInfo(rect, emojiRef.AssetGuid), true);
        return (rect, false);
    }

    /// <summary>The placement with its size replaced by the native size of the picture in the current language.</summary>
    public static string UpdateSizeDeltaFromTexNatDimInfo(string json, string? guid) =>
        StoryScreen.RectTransformData.UpdateSizeDeltaFromTexNatDimInfo(json, guid);

    /// <summary>Addresses and empty lines under a picture show no caption.</summary>
    public static bool IsShowCustomRectImageText(IStatement statement) =>
        !string.IsNullOrEmpty(statement.text) && !statement.text.StartsWith("http://", StringComparison.Ordinal) &&
        !statement.text.StartsWith("https://", StringComparison.Ordinal) && !statement.text.StartsWith("mailto:", StringComparison.Ordinal);

    public override string ToProfileGroupSummaryString()
    {
        var text = statement?.text ?? "";
        return text.Length <= SummaryLength ? text : text[..SummaryLength].Replace("\n", " ", StringComparison.Ordinal) + SummaryEllipsis;
    }

    public void OnStatementFinish(Component? agent, int index)
    {
        var fastForward = IsFastforward(agent);
        if (Status == Status.Success)
            return;
        if (ObjectOf(GetFinalActorWithSwitch(agent)) is { } shown)
            Tidy(shown, fastForward);
        if (finalStatement is not null)
            DialogueTree.RequestStatementFinished(finalStatement);
        Status = Status.Success;
        DLGTree.Continue(0);
    }

    /// <summary>Puts away what belonged to this line only.</summary>
    void Tidy(SceneObject shown, bool fastForward)
    {
        if (shown.GetComponent<StoryScreen.ChapterActor>()?.CanvasGroupAlpha is { } chapterTitle)
            Fade(chapterTitle, 0, fastForward);
        if (shown.GetComponent<StoryScreen.DialogChoiceGroup>() is { } choices)
            Fade(choices.CanvasGroupAlpha, 0, fastForward);
        if (shown.GetComponent<StoryScreen.ProfileGroup>() is { } profile)
        {
            // A profile card goes at once, also outside fast-forward: its popup button must not outlive it.
            profile.CanvasGroupAlpha.SetAlphaImmediately(0);
            profile.PopupButton?.HideButton();
        }
        shown.GetComponent<StoryScreen.GenericBalloonWidgetActor>()?.Hide();
        var nextAppends = OutConnections.Count > 0 && OutConnections[0].Target is MyStatementNode { append: true };
        if (!nextAppends && !hold && shown.GetComponent<StoryScreen.CenterImageActor>() is { } centerImage)
        {
            centerImage.Hide();
            centerImage.GetComponentInParent<IDialogInterface>()?.UpdateVisibilityOnCenterActor(false);
        }
        shown.GetComponent<StoryScreen.TypewriterBannerActor>()?.StopTypingAndHide();
    }

    static void Fade(CanvasGroupAlpha group, float alpha, bool atOnce)
    {
        if (atOnce)
            group.SetAlphaImmediately(alpha);
        else
            group.TargetAlpha = alpha;
    }
}
