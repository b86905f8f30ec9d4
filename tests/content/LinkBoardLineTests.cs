/*
 * Checks how the build follows the paths through a dialogue tree that opens a link board. Both
 * tests build the same story text and differ in one output of the node that waits for a match: one
 * leads to a spoken line while the board is up, the other goes straight back to waiting. The first
 * must give an error at that line, the second must build.
 */
namespace Vornix.Content.Tests;

/// <summary>The board is not saved, so the build keeps lines out of a link level.</summary>
public sealed class LinkBoardLineTests : IDisposable
{
    readonly ContentBuildFixture content = new();

    public LinkBoardLineTests() => content.Write("story/actors.yaml", "- Tamsi\n");

    public void Dispose() => content.Dispose();

    /// <summary>
    /// The argument is the label for the middle output of WaitForMatch. With "match" the line under
    /// thought stays in the text but no path reaches it.
    /// </summary>
    static string Board(string betweenClearAndClose) => $"""
        nodes:
          - node: FixtureLine
            ko: 한 판 할까?
            en: One round?
            es: ¿Una partida?
          - node: LinkMinigameNode
            command: Clear
            autoNext: true
          - node: LinkMinigameNode
            command: Play
            autoNext: true
          - label: match
          - node: LinkMinigameNode
            command: WaitForMatch
            outputs: [won, {betweenClearAndClose}, lost]
          - label: thought
          - node: FixtureLine
            ko: 하나 더!
            en: One more!
            es: ¡Otra!
          - jump: match
          - label: won
          - node: LinkMinigameNode
            id: close-won
            command: Close
            autoNext: true
          - node: FixtureLine
            ko: 이겼다!
            en: Won!
            es: ¡Gané!
          - label: lost
          - node: LinkMinigameNode
            id: close-lost
            command: Close
            autoNext: true
          - node: FixtureSet
        """;

    [Fact]
    public void A_line_between_the_boards_clear_and_its_close_stops_the_build_at_the_line()
    {
        content.Write("story/link.yaml", Board("thought"));

        var error = content.SingleError();

        Assert.Contains("story/link.yaml(17,5): error: FixtureLine shows something between the link board's Clear (6,5) and its Close", error);
    }

    [Fact]
    public void Lines_before_the_clear_and_after_the_close_are_allowed()
    {
        content.Write("story/link.yaml", Board("match"));

        content.BuildCatalog();
    }
}
