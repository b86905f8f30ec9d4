/*
 * Boots the game in one language, gathers the diary-writing nodes reachable in the ten day trees,
 * and lays each one's text out in the live label of its card. Texts that do not fit are collected,
 * so one failure lists them all. The cards exist only after the boot to the dialogue, so that
 * comes first.
 */
using System.Text.RegularExpressions;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;
using Vornix.Game.Tests.Scenes;

namespace Vornix.Game.Tests.Story;

/// <summary>The diary's pages as the story writes them, in each language.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class DiaryEntryTests
{
    static readonly string[] Days = ["day1", "day2", "day3", "day4", "day5", "day6", "day7", "day8", "day9", "day10"];

    /// <summary>Every day's entry, with the longer of its alternative forms, fits the card of its day whole.</summary>
    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_entry_of_the_story_fits_its_days_card(string language)
    {
        using var game = new GameRig(language: language);
        game.BootToDialog();
        var cards = DiaryCanvas.Instance!.DiaryDayItems;
        var entries = Days.SelectMany(day => ShippedStory.Reachable(ShippedStory.Tree(day)))
            .OfType<DiaryNode>().Where(n => n.command == DiaryNodeCommand.Write).ToList();

        // With no entries found, the loop below would collect no misfits and the test would pass
        // without measuring anything.
        Assert.True(entries.Count >= Days.Length, "a day writes no entry");
        var misfits = new List<string>();
        foreach (var entry in entries)
        {
            // An entry without a localized string is measured in the text its node carries.
            var text = Longer(Data.Instance!.GetLocalizedDialogString(entry.UID, entry.eventText) ?? entry.eventText);
            var label = cards[entry.DailyIndex].EventTextTypewriter.TargetText;
            label.Text = text;
            if (!label.TextInfo.Fits)
                misfits.Add($"day {entry.diaryDay} ({label.TextInfo.Height} high, {label.TextInfo.Lines.Count} lines at {label.TextInfo.FontSize} in {label.Rect.Rect.Size}): {text}");
        }
        Assert.Empty(misfits);
    }

    /// <summary>
    /// Each match becomes its longer group by character count, "normal" on a tie: lengths 3 and 5
    /// give the alternative. Text outside the matches stays.
    /// </summary>
    static string Longer(string text) =>
        StatementTitleReplacer.rx.Replace(text, m => m.Groups["normal"].Value.Length >= m.Groups["alternative"].Value.Length ? m.Groups["normal"].Value : m.Groups["alternative"].Value);
}
