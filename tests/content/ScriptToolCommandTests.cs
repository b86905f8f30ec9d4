/*
 * Runs the script tools on a small built story and checks their branch counts, exported text and
 * exit codes. The constructor writes and builds that story, so each test starts from finished
 * output. In it the tree day1 runs the tree errand twice, and the expected numbers rest on this:
 * whatever errand contains counts two times within day1.
 */
using Vornix.Game.DevTools;

namespace Vornix.Content.Tests;

public sealed class ScriptToolCommandTests : IDisposable
{
    readonly ContentBuildFixture content = new();

    /// <summary>
    /// Changing a choice, a cost or a line here changes the numbers and texts expected below.
    /// </summary>
    public ScriptToolCommandTests()
    {
        content.Write("story/actors.yaml", "- Tamsi\n- 보라\n");
        content.Write("story/ch1/day1.yaml", """
            chapter: 1
            nodes:
              - say: 보라
                ko: 어서 와;오늘도 힘내자
                en: Welcome;Let's do our best
                es: Bienvenida;Ánimo
              - choice:
                ko: 도와줄까?
                en: Shall I help?
                es: ¿Te ayudo?
                options:
                  - { ko: 돕는다, en: Help, es: Ayudar, cost: 5 }
                  - { ko: 모른 척한다, en: Look away, es: Mirar a otro lado, cost: 2 }
              - tree: errand
              - tree: errand
            """);
        content.Write("story/ch1/errand.yaml", """
            chapter: 1
            nodes:
              - say: Tamsi
                ko: 우유 사 올게요.
                en: I'll get milk.
                es: Traeré leche.
              - choice:
                ko: 어느 쪽?
                en: Which way?
                es: ¿Por dónde?
                options:
                  - { ko: 왼쪽, en: Left, es: Izquierda }
                  - { ko: 오른쪽, en: Right, es: Derecha }
              - say: Tamsi
                ko: 다녀왔어요.
                en: I'm back.
                es: Ya volví.
            """);
        Assert.True(content.Build().Succeeded);
    }

    public void Dispose() => content.Dispose();

    [Fact]
    public void Branch_counts_of_the_built_story_include_each_nested_run()
    {
        var trees = ScriptTools.LoadTrees(content.Output);

        var table = ScriptTools.Branches(trees);

        var day1 = DialogDatabase.StateOf(trees.Single(t => t.Name == "day1"));
        // The tree itself has one choice, whose options cost 5 + 2 = 7. With the nested runs there
        // are 1 + 2 × 1 = 3 choices, and the cost stays 7 because errand's options have none.
        Assert.Equal(new BranchCache(1, 7, 0, 0), day1.immediateBranchCache);
        Assert.Equal(new BranchCache(3, 7, 0, 0), day1.recursiveBranchCache);
        Assert.Contains("2 trees", table);
        Assert.Matches(@"day1\s+1 \|\s+1\s+7\s+0\s+0 \|\s+3\s+7\s+0\s+0", table);
    }

    [Fact]
    public void The_commands_export_the_trees_that_nothing_runs_with_their_nested_trees()
    {
        var full = Path.Combine(content.Output, "..", "full.txt");
        var lines = Path.Combine(content.Output, "..", "lines.txt");

        // With no names given, the export starts from trees that no other tree runs. That is day1
        // alone, so errand appears twice as a nested tree and not a third time by itself.
        Assert.Equal(0, ScriptCommands.Export(content.Output, [], speakerLines: false, full));
        Assert.Equal(0, ScriptCommands.Export(content.Output, ["day1"], speakerLines: true, lines));
        // An unknown tree gives exit code 1 and must leave the file from the export before it as
        // it was, since that file is read below.
        Assert.Equal(1, ScriptCommands.Export(content.Output, ["nowhere"], speakerLines: true, lines));
        Assert.Equal(1, ScriptCommands.Branches(Path.Combine(content.Output, "missing")));

        var text = File.ReadAllText(full);
        Assert.Equal(1, CountOf(text, "    day1\n"));
        Assert.Equal(2, CountOf(text, "    errand\n"));
        Assert.Contains("[보라]\n    어서 와\n    오늘도 힘내자\n", text.ReplaceLineEndings("\n"));
        Assert.Contains("** 선택지: 도와줄까? **", text);
        // A semicolon in the text splits it into two spoken lines. Choices are left out of this
        // form.
        Assert.Equal(["보라: 어서 와", "보라: 오늘도 힘내자", "Tamsi: 우유 사 올게요.", "Tamsi: 다녀왔어요.", "Tamsi: 우유 사 올게요.", "Tamsi: 다녀왔어요."], File.ReadAllLines(lines));
    }

    /// <summary>
    /// Line endings are made uniform first, so a part that ends in \n also matches text written
    /// with Windows line endings.
    /// </summary>
    static int CountOf(string text, string part) => text.ReplaceLineEndings("\n").Split(part).Length - 1;
}
