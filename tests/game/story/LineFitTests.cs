using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;
using Vornix.Game.Tests.StoryScreen;

namespace Vornix.Game.Tests.Story;

/// <summary>
/// Every line that the story's people speak, in every language and in both forms of address, typed into the dialogue
/// box part by part: each part must stay inside the box, and every character must have a glyph. The readings of the
/// whole story look at the other presenters' texts as they come up.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class LineFitTests
{
    [Theory]
    [InlineData("ko", PalvaneLanguageCode.Ko)]
    [InlineData("en", PalvaneLanguageCode.En)]
    [InlineData("es", PalvaneLanguageCode.Es)]
    public void Every_line_of_the_cast_fits_its_box_with_every_glyph(string language, PalvaneLanguageCode code)
    {
        using var rig = new DialogGroupRig(language);
        var data = ShippedStory.LoadDataSet(code, o => rig.Scene.Add(o));
        Assert.True(rig.Host.StepUntil(() => data.DataSetIsReady, 600), "The data set did not load.");
        var face = Face();
        var people = StoryCast.All.Select(m => m.ActorName).ToHashSet();
        var faults = new List<string>();
        var parts = 0;

        foreach (var tree in ShippedStory.StoryTrees())
            foreach (var line in tree.AllNodes.OfType<MyStatementNode>().Where(l => people.Contains(l.actorName) && !l.messenger && l.statement is not null))
            {
                var text = data.GetLocalizedDialogString(line.UID, line.statement!.text) ?? line.statement.text;
                foreach (var shown in Forms(text))
                    for (var part = 0; part < NormalDialogGroup.SplitMessageTrain(shown).Length; part++)
                    {
                        rig.Group.StartTypeMessageTrain(line.actorName, shown, rig.Group, line.emoji is null ? null : face, 0, part, null);
                        rig.Tap();
                        rig.Step();
                        parts++;
                        faults.AddRange(LabelCheck.Faults(rig.Message).Select(f => $"{tree.Name}: {f}"));
                    }
            }

        Assert.True(parts > 500, $"only {parts} parts were shown");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(30)));
    }

    /// <summary>The line as each player may see it: either form of address, and a customer of either sex.</summary>
    static IEnumerable<string> Forms(string text) =>
        from familiar in new[] { false, true }
        from female in new[] { false, true }
        select MyStatementNode.MinigameCustomerGenderSwitcher
            .Replace(StatementTitleReplacer.Replace(text, familiar), m => m.Groups[female ? "text2" : "text1"].Value)
            .Replace("\"", "", StringComparison.Ordinal) into form
        group form by form into distinct
        select distinct.Key;

    /// <summary>A face for the round picture beside a line, which takes room from the text.</summary>
    static Sprite Face()
    {
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(64, 64));
        return new Sprite("face", surface.Snapshot(), new SkiaSharp.SKRectI(0, 0, 64, 64));
    }
}
