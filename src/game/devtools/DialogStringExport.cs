/*
 * Appends text to a StringBuilder that the caller owns, in two parallel walks over a tree's
 * AllNodes, each handing the node to a switch that picks a writer by type. A sub-tree node calls
 * back into the same walk, so the nested text lands where the referring node stands, and a tree
 * referred to twice is written twice. GatherDialogTreeFromDialogTreeRecursive stands apart: it
 * collects trees instead of text. Nothing is remembered between calls.
 */
using System.Text;
using Vornix.Engine.Graphs;
using Vornix.Game.Dialogue;

namespace Vornix.Game.DevTools;

/// <summary>
/// Writes dialogue trees as plain text for review and translation: the full form with backgrounds, choices, lines
/// and nested trees, and the short form of speaker and line only.
/// </summary>
public static class DialogStringExport
{
    const int BannerWidth = 81;
    const int BoxWidth = 25;
    const int UidIndent = 88;
    const int UidLength = 8;
    const string LineIndent = "    ";
    const string Unassigned = "~~~~~~~~~미지정~~~~~~~";
    const string NoSprite = "<NULL>";
    const string InstigatorName = "INSTIGATOR";
    /// <summary>
    /// A semicolon breaks a line just as a line end does: "a; b" becomes the two pieces "a" and
    /// "b".
    /// </summary>
    static readonly char[] pieceSeparators = [';', '\n', '\r'];

    public static void BuildStringFromDialogTree(StringBuilder sb, DialogueTree? tree)
    {
        if (tree is null)
            return;
        StringExportDialogTreeProlog(sb, tree);
        // Nodes come out in the order of AllNodes, not along their connections, so the text need
        // not follow the order of play.
        foreach (var node in tree.AllNodes)
            StringExportNode(sb, node, recursive: true);
        StringExportDialogTreeEpilogue(sb, tree);
    }

    /// <summary>
    /// Writes no banner, so the lines of a nested tree run on from its parent's without a mark.
    /// </summary>
    public static void BuildStringFromDialogTreePair(StringBuilder sb, DialogueTree? tree)
    {
        if (tree is null)
            return;
        foreach (var node in tree.AllNodes)
            StringExportNodePair(sb, node, recursive: true);
    }

    /// <summary>Adds the tree and every tree nested below it, each once.</summary>
    public static void GatherDialogTreeFromDialogTreeRecursive(HashSet<DialogueTree> set, DialogueTree tree)
    {
        ArgumentNullException.ThrowIfNull(set);
        ArgumentNullException.ThrowIfNull(tree);
        // Add returns false for a tree already in the set, which ends the recursion even when
        // trees nest each other. A tree the caller put in beforehand is not entered either.
        if (!set.Add(tree))
            return;
        foreach (var sub in tree.AllNodes.OfType<SubDialogueTree>())
            if (sub.subDialogueTree is { } nested)
                GatherDialogTreeFromDialogTreeRecursive(set, nested);
    }

    public static void StringExportDialogTreeProlog(StringBuilder sb, DialogueTree tree)
    {
        sb.AppendLine();
        sb.AppendLine(new string('*', BannerWidth));
        sb.AppendLine(LineIndent + tree.Name);
        sb.AppendLine(new string('*', BannerWidth));
    }

    public static void StringExportDialogTreeEpilogue(StringBuilder sb, DialogueTree tree) { }

    public static void StringExportNode(StringBuilder sb, Node node, bool recursive)
    {
        // A node of another type matches no case and leaves no trace in the text.
        switch (node)
        {
            case BackgroundNode background: StringExportBackgroundNode(sb, background); break;
            case ConfirmPopupNode popup: StringExportConfirmPopupNode(sb, popup); break;
            case MyStatementNode statement: StringExportMyStatementNode(sb, statement); break;
            case SubDialogueTree sub: StringExportSubDialogueTree(sb, sub, recursive); break;
        }
    }

    public static void StringExportNodePair(StringBuilder sb, Node node, bool recursive)
    {
        switch (node)
        {
            case MyStatementNode statement: StringExportMyStatementNodePair(sb, statement); break;
            case SubDialogueTree sub: StringExportSubDialogueTreePair(sb, sub, recursive); break;
        }
    }

    public static void StringExportBackgroundNode(StringBuilder sb, BackgroundNode node) =>
        Boxed(sb, node, "** 배경: " + (node.SpriteRef is { } sprite ? sprite.SubObjectName : NoSprite) + " **");

    public static void StringExportConfirmPopupNode(StringBuilder sb, ConfirmPopupNode node) =>
        Boxed(sb, node, "** 선택지: " + node.statement.text + " **");

    public static void StringExportMyStatementNode(StringBuilder sb, MyStatementNode node)
    {
        if (IsSkipped(node))
            return;
        UidLine(sb, node);
        sb.AppendLine("[" + node.actorName + "]");
        foreach (var piece in Pieces(node.statement.text))
            sb.AppendLine(LineIndent + piece);
    }

    /// <summary>
    /// Speaker and line, for the people who speak: a name written in Hangul, or the one-word name of one of the cast.
    /// The presenters (the picture, banner and title actors, named in several Latin words) and the tree's starter are
    /// left out; the cast is named in Latin letters, so leaving out every Latin name would leave out the whole story.
    /// </summary>
    public static void StringExportMyStatementNodePair(StringBuilder sb, MyStatementNode node)
    {
        if (IsSkipped(node))
            return;
        var name = node.actorName;
        var space = name.IndexOf(' ');
        // Keeps the part before the first space: "민수 A" gives "민수". A name that starts with a
        // space gives an empty string, which IsSpeaker rejects.
        var first = space < 0 ? name : name[..space];
        if (!IsSpeaker(name, first))
            return;
        foreach (var piece in Pieces(node.statement.text))
            sb.AppendLine(first + ": " + piece);
    }

    /// <summary>
    /// 128 is the first code past ASCII, so any such first letter passes, spaces or not. An ASCII
    /// name passes only without a space: "Anna" does, "Title Banner" does not.
    /// </summary>
    static bool IsSpeaker(string name, string first) =>
        first.Length > 0 && (first[0] >= 128 || (!name.Contains(' ') && name != InstigatorName));

    public static void StringExportSubDialogueTree(StringBuilder sb, SubDialogueTree node, bool recursive)
    {
        var nested = node.subDialogueTree;
        UidLine(sb, node);
        sb.AppendLine(new string('*', BoxWidth));
        sb.AppendLine("** SubDialogTree: " + (nested?.Name ?? Unassigned) + " **");
        // The closing row of stars comes only when the nested tree's text follows; otherwise the
        // entry ends at the name line.
        if (recursive && nested is not null)
        {
            sb.AppendLine(new string('*', BoxWidth));
            BuildStringFromDialogTree(sb, nested);
        }
    }

    public static void StringExportSubDialogueTreePair(StringBuilder sb, SubDialogueTree node, bool recursive)
    {
        if (recursive)
            BuildStringFromDialogTreePair(sb, node.subDialogueTree);
    }

    static bool IsSkipped(MyStatementNode node) => node.statement is null || string.IsNullOrEmpty(node.statement.text) || node.IsIsolatedNode;

    /// <summary>
    /// Dropping empty pieces absorbs the gap that "\r\n" leaves between its two separators. Text of
    /// blanks alone gives no pieces, so the full form then shows just the UID and the name.
    /// </summary>
    static IEnumerable<string> Pieces(string text) =>
        text.Split(pieceSeparators).Select(p => p.Trim()).Where(p => p.Length > 0);

    /// <summary>
    /// Min keeps the range valid for a UID shorter than 8 characters, which is then written whole.
    /// </summary>
    static void UidLine(StringBuilder sb, Node node) =>
        sb.AppendLine(new string(' ', UidIndent) + node.UID[..Math.Min(UidLength, node.UID.Length)]);

    static void Boxed(StringBuilder sb, Node node, string line)
    {
        UidLine(sb, node);
        sb.AppendLine(new string('*', BoxWidth));
        sb.AppendLine(line);
        sb.AppendLine(new string('*', BoxWidth));
    }
}
