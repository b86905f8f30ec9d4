/*
 * Builds the chat window and the timeline that drives its conversation. Build walks the lines once
 * with a running time, adding for each an inactive object, a track that switches it on and the
 * signals around it. Lines of the player and the choice of moods also get a marker at which the
 * conversation waits. The director, the scroll view and the answer button are then handed to
 * PrologueChatDialog and PrologueChatWindow, which act on those signals. Track paths are plain
 * strings, so the object names here must match them.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.SideScenes.Friends;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The prologue's chat window: a scrolling list of bubbles that its conversation timeline brings in one by one, a
/// choice of two moods, the answer button that the conversation waits on, and beside it the tester's tree picker.
/// </summary>
public static class ChatWindowTemplate
{
    public const float Width = 1100, Height = 1120;
    const float BubbleHeight = 120, BubbleWidth = 760, OptionHeight = 112, CheckSize = 56, AnswerHeight = 130, PickerWidth = 300;

    /// <summary>The conversation: who says what, in order; null marks the choice of moods.</summary>
    static readonly (bool Mine, string? Key)[] lines =
    [
        (false, "\\안녕? 거기 누구 있어요?"),
        (true, "\\네, 여기 있어요!"),
        (false, "\\다행이다. 밤새 아무도 없는 줄 알았어요."),
        (false, "\\오늘 밤 기분은 어때요?"),
        (true, null),
        (false, "\\그럼 같이 별을 따라가 봐요."),
        (true, "\\좋아요, 가요!"),
    ];

    /// <summary>
    /// One option pill is made for each entry, and the first one also serves the tree picker beside
    /// the chat, so the order matters.
    /// </summary>
    static readonly string[] moods = ["\\두근거려요", "\\조금 졸려요"];

    /// <summary>When each line comes in, and where the conversation waits for the player.</summary>
    const double FirstLine = 0.4, LineGap = 0.9, AnswerLead = 0.05;
    /// <summary>
    /// The gap between the last "off" key and the "on" key. The first line has 0 up to 0.399
    /// seconds and 1 from 0.4, which makes the track act as a step.
    /// </summary>
    const float StepWidth = 0.001f;

    public static SceneObject Build()
    {
        var content = new SceneObject("Messages")
        {
            Components =
            {
                SideKit.Stack(Theme.Gap, new Offsets(Theme.Gap, Theme.Gap, Theme.Gap, Theme.Gap)),
                new ContentSizeFitter { VerticalFit = FitMode.PreferredSize },
            },
        };
        // The height starts at zero because the ContentSizeFitter takes it from the stacked lines.
        content.Band(top: true, 0);
        var timeline = new TimelineAsset("Conversation");
        // The running time gives lines at 0.4, 1.35, 2.25, 3.15, 4.05, 5.0 and 5.95 seconds of
        // timeline time, and the close signal at 6.85. Time spent waiting for the player comes on
        // top.
        var time = FirstLine;
        // Set by the entry whose key is null. Without such an entry Build throws further down;
        // with two, the later one's option would be kept.
        TreeSelectionButton? picker = null;
        for (var i = 0; i < lines.Length; i++)
        {
            var (mine, key) = lines[i];
            // Relative to the "Conversation" object that carries the director. Renaming the scroll
            // view, viewport, message list or a line breaks the track unless this path changes
            // too.
            var path = $"Scroll View/Viewport/Messages/Line {i + 1}";
            if (mine && key is not null)
            {
                // The player's lines wait for the answer button.
                timeline.Markers.Add(new SignalMarker(time, nameof(PrologueChatDialog.OnChatPausedForAnswer)));
                // The line comes 0.05 seconds after its pause marker, so it stays hidden while the
                // conversation waits and appears once it goes on.
                time += AnswerLead;
            }
            var line = key is null ? Options(out picker) : Bubble(key, mine);
            line.Name = $"Line {i + 1}";
            // Inactive from the start, so no line shows before the timeline first sets it.
            content.Children.Add(line.Inactive());
            // Off until its moment, then on at once: the value must not pass one half on the way.
            timeline.Tracks.Add(Tracks.Active(path, new Key(0, 0), new Key((float)time - StepWidth, 0), new Key((float)time, 1)));
            timeline.Markers.Add(new SignalMarker(time, nameof(PrologueChatWindow.OnNewMessageArrived)));
            if (key is null)
            {
                // A choice shows first, then waits for the player to take one.
                time += AnswerLead;
                // Here the wait comes after the line, the reverse of the player's own lines,
                // because the options must be visible to be chosen.
                timeline.Markers.Add(new SignalMarker(time, nameof(PrologueChatDialog.OnTreeSelection)));
            }
            time += LineGap;
        }
        timeline.Markers.Add(new SignalMarker(time, nameof(PrologueChatWindow.OnChangeToCloseButton)));

        // The mask needs a graphic for its shape; the white image provides it and ShowMaskGraphic
        // keeps it from being drawn, so only the clipping remains.
        var viewport = new SceneObject("Viewport") { Components = { new Image { Color = Color.White }, new Mask { ShowMaskGraphic = false } }, Children = { content } }.Fill();
        var scroll = new ScrollRect { Content = content.Rect, Horizontal = false, MovementType = MovementType.Clamped };
        var scrollView = new SceneObject("Scroll View") { Components = { scroll, new ScrollRectScrollUnlocker() }, Children = { viewport } }
            .Fill(Theme.Gap, AnswerHeight + Theme.Gap * 2, Theme.Gap, Theme.Gap);
        // Hold keeps the last values once the timeline ends, so the lines it switched on stay
        // visible.
        var director = new PlayableDirector { Asset = timeline, ExtrapolationMode = DirectorWrapMode.Hold, PlayOnAwake = true };
        var dialog = new SceneObject("Conversation") { Components = { director, new PrologueChatDialog { director = director } }, Children = { scrollView } }.Fill();

        var answerButton = new Button();
        var (answer, answerLabel) = SideKit.Localized("Text", "\\터치하여 답하기", TextStyle.Button, Theme.White);
        // What is left of the window's width after both side margins, the picker and one gap, so
        // the two pills fill the bottom row without touching.
        var answerWidth = Width - Theme.Margin * 2 - PickerWidth - Theme.Gap;
        var answerPill = Kit.Pill("Answer Button", Face(Theme.Coral), answerButton, content: answer)
            .At(Anchor.BottomRight, -Theme.Margin, Theme.Gap, answerWidth, AnswerHeight);
        // The tree picker answers through the choice's own component, which the conversation brings in later.
        var choice = picker ?? throw new InvalidOperationException("The conversation has no choice.");
        var pickerPill = SideKit.Pill("Tree Selection Button", "\\트리 선택", choice.SelectTree, Theme.Cream, Theme.Ink)
            .At(Anchor.BottomLeft, Theme.Margin, Theme.Gap, PickerWidth, AnswerHeight);

        var window = Box("Chat Window", Face(Theme.Cream, Theme.LargeCorner));
        window.Children.Add(dialog);
        window.Children.Add(answerPill);
        window.Children.Add(pickerPill);
        // The window gets the director itself as chatDialog, along with the button and its label,
        // so it can act on the conversation's playback and change the button's text.
        window.Components.Add(new PrologueChatWindow
        {
            touchToAnswerButton = answerButton,
            touchToAnswerButtonText = answerLabel,
            chatDialog = director,
            scrollRect = scroll,
        });
        return window.At(Anchor.Right, -Theme.Margin * 2, -Theme.Margin, Width, Height);
    }

    /// <summary>
    /// Returns a line that holds the bubble, not the bubble itself: the line takes its place in the
    /// stack, and the bubble, 760 wide, leans to the right inside it for the player and to the left
    /// for the other speaker.
    /// </summary>
    static SceneObject Bubble(string key, bool mine)
    {
        var (text, _) = SideKit.Localized("Text", key, TextStyle.Small, mine ? Theme.White : Theme.Ink, mine ? TextAlignment.Right : TextAlignment.Left);
        var bubble = Box("Bubble", Face(mine ? Theme.Violet : Theme.White, Theme.Corner), shadow: false);
        bubble.Children.Add(text.Fill(Theme.Margin, 0, Theme.Margin, 0));
        var line = new SceneObject("Line") { Children = { bubble.At(mine ? Anchor.Right : Anchor.Left, 0, 0, BubbleWidth, BubbleHeight) } };
        line.Rect.SizeDelta = new Vector2(0, BubbleHeight);
        return line;
    }

    /// <summary>
    /// Gives back the row and, through the out parameter, the option of the first mood. There must
    /// be at least one mood, or that option would be null.
    /// </summary>
    static SceneObject Options(out TreeSelectionButton first)
    {
        var row = Row("Options", Theme.Gap);
        TreeSelectionButton? made = null;
        foreach (var mood in moods)
        {
            // The check mark starts hidden, and its option component holds it so that it can be
            // shown on selection.
            var check = Icon("Check", Picture(SideArt.Check), CheckSize).Inactive();
            var option = new TreeSelectionButton { checkImage = check };
            made ??= option;
            var button = new Button();
            button.OnClick.AddListener(option.OnSelected);
            var (text, _) = SideKit.Localized("Text", mood, TextStyle.Button, Theme.Ink);
            // The object's name drops the leading backslash that the text key carries.
            var pill = Kit.Pill(mood.TrimStart('\\'), Face(Theme.Sun), button, content: [check, text]);
            pill.Components.Add(option);
            // Two options and the gap between them come to (760 - Gap) + 160 + Gap = 920, wider
            // than a bubble but still within the window's 1100.
            pill.Components.Add(new LayoutElement { PreferredWidth = (BubbleWidth - Theme.Gap) / 2 + 80 });
            row.Children.Add(pill);
        }
        row.Rect.SizeDelta = new Vector2(0, OptionHeight);
        first = made!;
        return row;
    }
}
