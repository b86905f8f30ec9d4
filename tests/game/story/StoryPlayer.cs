using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Minigames.Link;
using Vornix.Game.Minigames.Store;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Minigames.Link;
using Vornix.Game.Tests.Minigames.Store;
using Vornix.Game.Tests.Scenes;

namespace Vornix.Game.Tests.Story;

/// <summary>
/// A reader of the shipped story: it boots the real game headless and goes on the way a player does, by tapping the
/// middle of the screen and the buttons on it, and by drawing links on the board when the story waits for one, on a
/// hand-stepped clock.
/// </summary>
public sealed class StoryPlayer : IDisposable
{
    /// <summary>Frames that a finger spends on each ball of a link.</summary>
    const int FramesPerBall = 2;

    readonly string language;
    readonly GameShiftScreen shiftScreen;
    ShiftPlayer? shift;

    /// <summary>Whether the shift on now has been counted as won.</summary>
    bool counted;

    /// <summary>
    /// A new player in a language; with a tree's name, the story starts at that tree as a chapter start does. Given a
    /// data folder, the game keeps its save there, and <see cref="QuitAndRestart"/> can start it again on the same one.
    /// </summary>
    public StoryPlayer(string language = "ko", string? startTree = null, string? dataFolder = null)
    {
        this.language = language;
        Game = new GameRig(language: language, dataFolder: dataFolder);
        shiftScreen = new GameShiftScreen(() => Game);
        if (startTree is not null)
            DialogStarter.ModifyStartDialogTree(DialogStarter.StoryAssetFolder + startTree);
        Boot();
    }

    /// <summary>A player of a game that is already under way, which stays its owner's to dispose.</summary>
    public StoryPlayer(GameRig game, string language)
    {
        this.language = language;
        Game = game;
        shiftScreen = new GameShiftScreen(() => Game);
    }

    public GameRig Game { get; private set; }

    /// <summary>Starts the game up to the story's first line, or to the shift that a restart in mid-shift opens again.</summary>
    void Boot()
    {
        Game.BootToDialog(() => InShift);
        Game.StepUntil(() => Loop?.CurrentInfo is not null || InShift, "the first line");
    }

    /// <summary>
    /// Quits as the program does when it is told to end (every component hears of it and the save manager writes the
    /// save), ends that game, and starts a new one on the same data folder, up to the story's first request.
    /// </summary>
    public void QuitAndRestart()
    {
        var folder = Game.DataFolder;
        EndShift();
        Game.Host.Runtime.Quit();
        Game.Dispose();
        Game = new GameRig(language: language, dataFolder: folder);
        Boot();
    }

    public static DialogInterface? Loop => DialogInterface.Instance;

    /// <summary>The text of the request on screen.</summary>
    public static string? Line => Loop?.CurrentInfo?.statement?.text;

    /// <summary>Taps the middle of the screen, where nothing but the story takes it.</summary>
    public void TapScreen()
    {
        Game.Host.Click(new Vector2(Game.Host.Width / 2f, Game.Host.Height / 3f));
        Game.StepSeconds(0.1f);
    }

    /// <summary>The story screen's profile card, which profile statements open.</summary>
    static ProfileGroup? StoryCard => SceneManager.FindAll<ProfileGroup>().FirstOrDefault(p => p.ActorName == ProfileCardTemplate.Name);

    /// <summary>The story's own popup, which asks the story's questions.</summary>
    static ConfirmPopup? Question => SceneManager.FindFirst<DialogSceneGroup>()?.ConfirmPopup;

    public static bool StoryRuns => DialogueTreeController.instance?.graph is { IsRunning: true };

    /// <summary>The node the story stands on, inside whatever sub-tree runs.</summary>
    static DTNode? CurrentNode =>
        DialogueTreeController.instance?.graph is { } root ? root.GetCurrentNodeIncludingSubGraphsNode(root.currentNode, out _) : null;

    /// <summary>The tag under which the question on screen remembers its answer; empty when it keeps none.</summary>
    public static string? QuestionTag => (CurrentNode as ConfirmPopupNode)?.Tag;

    /// <summary>Whether the story waits for the player's next link on the board.</summary>
    public static bool BoardWaits => CurrentNode is LinkMinigameNode { command: LinkMinigameNodeCommand.WaitForMatch };

    /// <summary>Whether a store shift is on: the store is open, or its popup asks something.</summary>
    public static bool InShift => StoreMinigame.Instance is { IsAlive: true } store && (store.IsStoreOpen || store.ConfirmPopup is { IsOpened: true });

    /// <summary>Whether the player serves every order in a shift; an idle one lets the gauge run out.</summary>
    public bool CarefulInShifts { get; set; } = true;

    /// <summary>Whether the player draws the links the board's objectives need; a careless one links three of whatever is idle.</summary>
    public bool CarefulOnBoard { get; set; } = true;

    /// <summary>The shifts played, and how many of them were won.</summary>
    public int Shifts { get; private set; }

    public int ShiftsWon { get; private set; }

    /// <summary>How many links the player drew.</summary>
    public int Links { get; private set; }

    /// <summary>Whether the lobby, where a chapter ends, is on screen.</summary>
    public static bool LobbyShown => SceneManager.FindFirst<LobbyActor>() is { canvasGroupAlpha.TargetAlpha: > 0 };

    /// <summary>Reads on as <see cref="ReadUntil"/> does until the chapter ends in the lobby.</summary>
    public List<string> ReadToLobby(Func<int, int> choose, int maxSteps = 20000)
    {
        var lines = ReadUntil(() => LobbyShown, choose, maxSteps);
        Assert.True(LobbyShown, $"The lobby did not show within {maxSteps} steps; the last line was \"{lines.LastOrDefault()}\".");
        return lines;
    }

    /// <summary>
    /// Starts a chapter from the lobby as a player does: its button, the first button of the popup that asks, and the
    /// reload up to the chapter's first line.
    /// </summary>
    public void StartChapterFromLobby(int chapter)
    {
        var lobby = SceneManager.FindFirst<LobbyActor>()!;
        Game.StepUntil(() => lobby.canvasGroupAlpha.TargetReached, "the lobby at rest");
        Game.Tap(lobby.chapterButtonList[chapter - 1].Object);
        Game.StepSeconds(0.5f);
        var popup = lobby.Object.GetComponentInParent<ISceneGroup>()!.ConfirmPopup!;
        Assert.True(popup.IsOpened, $"the lobby did not ask before chapter {chapter}");
        Game.Tap(popup.View.ButtonList[0]!.Object);
        Game.StepUntil(() => !StoryRuns, "the old story to end", maxFrames: 1200);
        Game.StepUntil(() => SceneManager.ActiveScene?.Name == DialogScene.SceneName && StoryRuns && Loop?.CurrentInfo is not null,
            $"the first line of chapter {chapter}", maxFrames: 1200);
    }

    /// <summary>
    /// Reads on until the condition holds or the steps run out: a tap on the screen for every line, a link on the
    /// board whenever the story waits for one, and for every question a tap on the option that
    /// <paramref name="choose"/> picks among those on screen. An option the popup refuses (one the player cannot pay
    /// for) is given up for the next one. Returns the lines read, in order.
    /// </summary>
    /// <remarks>
    /// Before each answer the reader gives, <paramref name="atWait"/> hears where the game waits (a question, the
    /// board, a profile card, a line); when it answers true it has changed the game, and the reader looks again.
    /// </remarks>
    public List<string> ReadUntil(Func<bool> done, Func<int, int> choose, int maxSteps = 20000, Func<Wait, bool>? atWait = null)
    {
        var lines = new List<string>();
        string? last = null;
        var refused = 0;
        for (var step = 0; step < maxSteps && StoryRuns && !done(); step++)
        {
            if (atWait is not null && WaitingFor() is { } wait && atWait(wait))
            {
                last = null;
                continue;
            }
            if (Question is { IsOpened: true } popup && popup.CanvasGroupAlpha.TargetReached)
            {
                var buttons = popup.View.ButtonList.Where(b => b is not null && b.Object.ActiveInHierarchy).ToList();
                Game.Tap(buttons[(choose(buttons.Count) + refused) % buttons.Count]!.Object);
                Game.StepSeconds(0.5f);
                refused = popup.IsOpened && popup.CanvasGroupAlpha.TargetAlpha > 0 ? refused + 1 : 0;
                continue;
            }
            if (BoardWaits)
            {
                DrawLink();
                continue;
            }
            if (InShift)
            {
                PlayShift();
                continue;
            }
            EndShift();
            // A profile card that opened by itself waits for its cross; the archive's cards in the menu are not it.
            if (StoryCard is { } card && card.CanvasGroupAlpha.CanvasGroup is { Alpha: >= 1 }
                && card.Transform.FindDeepChild("Close")?.Object is { } close)
            {
                Game.Tap(close);
                Game.StepSeconds(0.5f);
                continue;
            }
            if (Line is { } line && !ReferenceEquals(line, last))
            {
                lines.Add(line);
                last = line;
                if (leftShift && Loop?.BackgroundImage.CanvasGroupAlpha.TargetAlpha is not > 0)
                    LinesOnBareStageAfterShifts.Add(line);
                leftShift = false;
                SaveShot(lines.Count);
            }
            TapScreen();
        }
        return lines;
    }

    /// <summary>What the game waits for the player to do.</summary>
    public enum Wait { Question, Board, Card, Line, Shift }

    /// <summary>
    /// What the game waits for now, as the reader tells the cases apart; none while nothing waits. A shift counts as
    /// one wait, its own lines and popups included.
    /// </summary>
    public static Wait? WaitingFor() =>
        InShift ? Wait.Shift
        : Question is { IsOpened: true } popup && popup.CanvasGroupAlpha.TargetReached ? Wait.Question
        : BoardWaits ? Wait.Board
        : StoryCard is { } card && card.CanvasGroupAlpha.CanvasGroup is { Alpha: >= 1 } && card.Transform.FindDeepChild("Close") is not null ? Wait.Card
        : Loop?.CurrentInfo is not null ? Wait.Line
        : null;

    /// <summary>One look at the store and at most one tap, then half a second on a slow phone's frames.</summary>
    void PlayShift()
    {
        if (shift is null)
        {
            // A game started again in the middle of a shift may already show one of its lines.
            shift = new ShiftPlayer(shiftScreen, CarefulInShifts, Loop?.CurrentInfo);
            Shifts++;
        }
        shift.Act();
        shiftScreen.Seconds(ShiftPlayer.TapGap, ShiftPlayer.FrameSeconds);
        if (StoreMinigame.Instance is { IsTargetSalesReached: true } && !counted)
            (ShiftsWon, counted) = (ShiftsWon + 1, true);
    }

    /// <summary>Whether a shift has just ended and no line has been read since.</summary>
    bool leftShift;

    /// <summary>The first lines after shifts that were read with no background behind them: the store hides it.</summary>
    public List<string> LinesOnBareStageAfterShifts { get; } = [];

    /// <summary>Puts the shift's player away once the store has closed.</summary>
    void EndShift()
    {
        leftShift |= shift is not null;
        shift?.Dispose();
        (shift, counted) = (null, false);
    }

    /// <summary>Waits for the balls to settle, then draws the longest link of a kind whose objective is still open.</summary>
    public void DrawLink()
    {
        var minigame = LinkMinigame.Instance!;
        var board = minigame.BallAndIndicatorGroup;
        Ball[] Balls() => [.. board.GetComponentsInChildren<Ball>().Where(b => !b.Object.IsDestroyed && b.Coords.IsOnBoard)];
        for (var i = 0; i < 180 && Balls().Any(b => Vector3.Distance(b.Transform.LocalPosition, b.TargetLocalPosition) > 0.01f); i++)
            Game.Step();
        var balls = Balls();
        var path = LinkChooser.Choose(balls, [.. minigame.ObjectiveGroup.Objectives.Select(o => o.TargetAmount)], CarefulOnBoard)
            ?? throw new InvalidOperationException("The board has no link left.");
        var camera = minigame.LinkMinigame3DCam!;
        var points = path.Select(c =>
        {
            var screen = camera.WorldToScreenPoint(balls.First(b => b.Coords == c).Transform.Position);
            return new Vector2(screen.X, Game.Host.Height - screen.Y);
        }).ToList();
        Send(PointerPhase.Move, points[0]);
        Send(PointerPhase.Down, points[0]);
        Game.Step();
        for (var i = 1; i < points.Count; i++)
        {
            // Halfway first, so that the pointer crosses the gap between balls as a real drag does.
            Send(PointerPhase.Move, (points[i - 1] + points[i]) / 2);
            Game.Step();
            Send(PointerPhase.Move, points[i]);
            for (var f = 0; f < FramesPerBall - 1; f++)
                Game.Step();
        }
        Send(PointerPhase.Up, points[^1]);
        Game.StepSeconds(0.2f);
        Links++;
    }

    void Send(PointerPhase phase, Vector2 at) => Game.Host.Send(new PointerEvent(phase, -1, at));

    /// <summary>
    /// When the variable names a folder, each new line's screen is saved there once it has settled and been typed out,
    /// so that a person can look through a reading in every language.
    /// </summary>
    void SaveShot(int index)
    {
        if (Environment.GetEnvironmentVariable(ShotsVariable) is not { Length: > 0 } folder)
            return;
        Game.StepSeconds(1.5f);
        // A long line is still being typed then: the picture waits for its last letter, as a reader would.
        for (var i = 0; i < 360 && Loop is { ShouldHideContinueGuide: true }; i++)
            Game.Step();
        var path = Path.Combine(folder, language, $"{index:D4}.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Game.SavePicture(path);
    }

    public const string ShotsVariable = "VORNIX_STORY_SHOTS";

    public (SceneObject? Hit, Canvas? Canvas) HitAtMiddle() =>
        EventSystem.Raycast(new Vector2(Game.Host.Width / 2f, Game.Host.Height * 2 / 3f));

    public void Dispose()
    {
        EndShift();
        Game.Dispose();
    }
}

/// <summary>The store of the story scene as a shift player sees it, in whichever game is running now.</summary>
sealed class GameShiftScreen(Func<GameRig> game) : IShiftScreen
{
    public StoreMinigame Controller => StoreMinigame.Instance!;
    public ConfirmPopup StorePopup => Controller.ConfirmPopup!;
    public StoreItemInterfaceButtonGroup Buttons => SceneManager.FindFirst<StoreItemInterfaceButtonGroup>()!;
    public StoreItemFinalConfirmButton Confirm => SceneManager.FindFirst<StoreItemFinalConfirmButton>()!;
    public AgeCheckButton AgeCheck => SceneManager.FindFirst<AgeCheckButton>()!;

    public void Tap(SceneObject target)
    {
        game().Step();
        game().Tap(target);
    }

    public void Seconds(float seconds, float frame)
    {
        for (var t = 0f; t < seconds; t += frame)
            game().Step(frame);
    }

    /// <summary>A tap on the story's next button while the line is on screen; a line no longer there is done with.</summary>
    public bool GoOn(SubtitlesRequestInfo line)
    {
        if (!ReferenceEquals(StoryPlayer.Loop?.CurrentInfo, line))
            return true;
        Tap(StoryPlayer.Loop!.DialogNextButton.Object);
        return !ReferenceEquals(StoryPlayer.Loop?.CurrentInfo, line);
    }
}
