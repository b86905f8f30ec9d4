using Vornix.Engine;
using Vornix.Engine.Graphs;
using Vornix.Game.Dialogue;
using Vornix.Game.Menus;
using Vornix.Game.Save;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;
using Xunit.Abstractions;

namespace Vornix.Game.Tests.Story;

/// <summary>
/// The whole story as players meet it: each reading starts from a new save, reads the first chapter by taps to the
/// lobby, starts the second from the lobby's button and reads it to the lobby again. Between them the readings take
/// every option of every question, win and lose every shift and every board, and so pass every node of the story.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class PlaythroughTests(PlaythroughTests.Readings readings, ITestOutputHelper output) : IClassFixture<PlaythroughTests.Readings>
{
    /// <summary>
    /// How one reading answers the questions and plays the minigames: the option of that number, or the last where a
    /// question has fewer, except for the questions whose answers it names by their tags.
    /// </summary>
    public sealed record Way(string Language, int Option, bool CarefulInShifts, bool CarefulOnBoard, Dictionary<string, int>? Answers = null, bool ReplaysFirstChapter = false)
    {
        public int Choose(int count) => Math.Min(Answers?.GetValueOrDefault(StoryPlayer.QuestionTag ?? "", Option) ?? Option, count - 1);
    }

    const int Last = int.MaxValue;

    /// <summary>
    /// The first way keeps the store alive along the first answers; the second loses everything along the last; the
    /// third and fourth mix the answers that the last day weighs, so that each of its branches is taken.
    /// </summary>
    static readonly Way[] Ways =
    [
        new("ko", 0, CarefulInShifts: true, CarefulOnBoard: true),
        new("en", Last, CarefulInShifts: false, CarefulOnBoard: false, new() { ["#간판별"] = 0 }, ReplaysFirstChapter: true),
        new("es", 1, CarefulInShifts: true, CarefulOnBoard: false, new() { ["#준의내기"] = 0, ["#3시33분"] = 0, ["#별장부"] = 0, ["#사장님설득"] = 0 }),
        new("en", 2, CarefulInShifts: false, CarefulOnBoard: true, new() { ["#3시33분"] = 0, ["#보라의커피"] = 0, ["#별장부"] = 1, ["#사장님설득"] = 1 }),
        new("ko", 1, CarefulInShifts: true, CarefulOnBoard: true, new() { ["#3시33분"] = 1, ["#떡한판"] = 0, ["#간판별"] = 0 }),
    ];

    /// <summary>What a reading saw and what the game held at the end of the second chapter, and what a replay changed.</summary>
    public sealed record Reading(
        List<string>[] Lines, string[] Diary, VornixSaveData Save, int Shifts, int ShiftsWon, int Links,
        bool[] ClearedInLobby, HashSet<string?> Visited, string[] LabelFaults, string[] BareStageAfterShifts, string[] Errors, string[] Warnings, Replay? Replayed);

    /// <summary>
    /// The first chapter read again from the lobby: the gems before and after, and at its first line the remembered
    /// choices of the chapter and the diary days that still showed.
    /// </summary>
    public sealed record Replay(int GemsBefore, int GemsAfter, int ChoicesAtStart, int DaysAtStart);

    /// <summary>Each reading runs once, when the first test asks for it.</summary>
    public sealed class Readings
    {
        readonly Dictionary<int, Reading> done = [];

        public Reading Get(int way) => done.TryGetValue(way, out var reading) ? reading : done[way] = Read(Ways[way]);

        static Reading Read(Way way)
        {
            using var player = new StoryPlayer(way.Language) { CarefulInShifts = way.CarefulInShifts, CarefulOnBoard = way.CarefulOnBoard };
            var labelFaults = new HashSet<string>();
            (StoryPlayer.Wait Wait, string? Line)? looked = null;
            // Every line, question and card is looked at once it is whole: each text it shows must fit and have its glyphs.
            bool LookAtScreen(StoryPlayer.Wait wait)
            {
                var line = StoryPlayer.Line;
                if (wait == StoryPlayer.Wait.Board || looked is { } seen && seen.Wait == wait && ReferenceEquals(seen.Line, line))
                    return false;
                if (wait == StoryPlayer.Wait.Line && StoryPlayer.Loop is { ShouldHideContinueGuide: true })
                {
                    player.TapScreen();
                    return true;
                }
                looked = (wait, line);
                labelFaults.UnionWith(LabelCheck.Faults());
                return false;
            }
            List<string> ReadChapter()
            {
                var lines = player.ReadUntil(() => StoryPlayer.LobbyShown, way.Choose, atWait: LookAtScreen);
                Assert.True(StoryPlayer.LobbyShown, $"The lobby did not show; the last line was \"{lines.LastOrDefault()}\".");
                return lines;
            }
            var first = ReadChapter();
            var visited = new HashSet<string?>(SaveLoadManager.Instance!.saveData!.visitNodeUidSet ?? []);
            player.StartChapterFromLobby(2);
            var second = ReadChapter();
            visited.UnionWith(SaveLoadManager.Instance!.saveData!.visitNodeUidSet ?? []);
            var (shifts, won, links) = (player.Shifts, player.ShiftsWon, player.Links);
            string[] diary = [.. DiaryCanvas.Instance!.DiaryDayItems.Select(d => d.IsRevealed ? d.FinalTargetText : "")];
            Replay? replay = null;
            if (way.ReplaysFirstChapter)
            {
                var gems = SaveLoadManager.Instance!.Gem;
                player.StartChapterFromLobby(1);
                var choices = SaveLoadManager.Instance!.saveData!.ChoiceTagValueDict.Count;
                var days = DiaryCanvas.Instance!.DiaryDayItems.Take(DaysInChapter).Count(d => d.IsRevealed);
                ReadChapter();
                replay = new(gems, SaveLoadManager.Instance!.Gem, choices, days);
            }
            var save = SaveLoadManager.Instance!.saveData!;
            return new Reading([first, second], diary,
                save, shifts, won, links,
                [.. SceneManager.FindFirst<LobbyActor>()!.chapterButtonList.Select(b => b.Cleared)], visited, [.. labelFaults], [.. player.LinesOnBareStageAfterShifts], [.. player.Game.Errors], [.. player.Game.Warnings], replay);
        }
    }

    [Theory]
    [InlineData(0, "준이는 늘 먹던 라면", "별 다섯 개")]
    [InlineData(1, "Jun: the usual", "The star stayed")]
    [InlineData(2, "lo de siempre (de usted)", "Cinco estrellas")]
    [InlineData(3, "Jun: the usual", "The star stayed")]
    [InlineData(4, "준 씨는 늘 먹던 라면", "별은 남았다")]
    public void Each_reading_goes_from_a_new_save_through_both_chapters_to_an_ending(int way, string dayOne, string ending)
    {
        var reading = readings.Get(way);
        var lines = reading.Lines.SelectMany(l => l).ToList();

        Assert.All(reading.Diary.Take(2 * DaysInChapter), day => Assert.NotEqual("", day));
        Assert.Contains(dayOne, reading.Diary[0]);
        Assert.Contains(ending, reading.Diary[2 * DaysInChapter - 1]);
        var save = reading.Save;
        Assert.Equal(Math.Min(Ways[way].Option, 1), save.ChoiceTagValueDict["#친숙한호칭"]);
        Assert.True(save.menuButtonRevealed && save.gemIndicatorRevealed && save.ch1Cleared && save.ch2Cleared, "a chapter's flags did not reach the save");
        Assert.Equal([true, true, false], reading.ClearedInLobby);
        Assert.Equal((5, Ways[way].CarefulInShifts ? 5 : 0), (reading.Shifts, reading.ShiftsWon));
        Assert.True(reading.Links > 0, "the player never linked on the board");
        Assert.DoesNotContain(lines, l => l.Contains("[[", StringComparison.Ordinal) || l.StartsWith('\\'));
        Assert.True(reading.LabelFaults.Length == 0, string.Join("\n", reading.LabelFaults));
        Assert.True(reading.BareStageAfterShifts.Length == 0, "read with no background after a shift: " + string.Join(" / ", reading.BareStageAfterShifts));
        Assert.Empty(reading.Errors);
        Assert.Empty(reading.Warnings);
    }

    const int DaysInChapter = 5;

    [Fact]
    public void Replaying_the_first_chapter_forgets_its_choices_and_diary_and_grants_no_gem_twice()
    {
        var replay = readings.Get(Array.FindIndex(Ways, w => w.ReplaysFirstChapter)).Replayed!;

        Assert.Equal((0, 0), (replay.ChoicesAtStart, replay.DaysAtStart));
        Assert.True(replay.GemsAfter <= replay.GemsBefore, $"the replay granted gems: {replay.GemsBefore} before, {replay.GemsAfter} after");
    }

    [Fact]
    public void Together_the_readings_visit_every_node_of_the_story()
    {
        var visited = Enumerable.Range(0, Ways.Length).SelectMany(i => readings.Get(i).Visited).ToHashSet();

        // A declaration names an actor for the writers and is never run.
        var missed = ShippedStory.StoryTrees().SelectMany(tree => tree.AllNodes.Where(n => n is not ActorDeclNode && !visited.Contains(DialogInterface.VisitKey(n)))
            .Select(n => $"{tree.Name}: {n.GetType().Name} {Describe(n)}")).ToList();

        output.WriteLine(string.Join("\n", missed));
        Assert.True(missed.Count == 0, $"{missed.Count} nodes were never visited:\n" + string.Join("\n", missed.Take(40)));
    }

    [Fact]
    public void Together_the_readings_unlock_every_entry_of_the_archive()
    {
        var unlocked = Enumerable.Range(0, Ways.Length)
            .SelectMany(i => readings.Get(i).Save.menu?.profileEntrySnapshotSet ?? [])
            .Select(e => e.profileName ?? "").ToHashSet();
        // A thing with pages shows its latest page: its first line is open once any page is.
        unlocked.UnionWith(unlocked.Select(Menu.GetProfileRootName).ToList());

        var locked = DialogStarter.MenuTreeNames.Select(ShippedStory.Tree)
            .SelectMany(tree => tree.AllNodes.OfType<MyStatementNode>())
            .Where(n => n.statement.text.Length > 0 && Menu.GetProfileName(n) != Menu.SeparatorName)
            .Select(Menu.GetProfileName).Where(name => !unlocked.Contains(name)).ToList();

        Assert.True(locked.Count == 0, "never unlocked: " + string.Join(", ", locked));
    }

    static string Describe(Node node) => node is MyStatementNode line ? $"{line.actorName}: {line.statement?.text}" : node.Tag;
}
