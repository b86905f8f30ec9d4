using Vornix.Engine.Graphs;
using Vornix.Game.Dialogue;

namespace Vornix.Game.Menus;

/// <summary>
/// How the archive names its entries: the first line of a statement's text is the entry's name, and a name
/// "root/rest" is a sub-entry that shares the icon of its root.
/// </summary>
public sealed partial class Menu
{
    /// <summary>The four tabs of the archive, by the node tag that puts an entry in them.</summary>
    public const string ProfileTag = "Profile", ObjectTag = "Object", BackgroundTag = "Background", AppTag = "App";

    /// <summary>A statement of the menu trees with this name only separates entries for the authors.</summary>
    public const string SeparatorName = "---";

    const char SubEntryMark = '/';

    public static string GetProfileName(string? text)
    {
        text ??= "";
        var lineEnd = text.IndexOf('\n');
        return lineEnd < 0 ? text : text[..lineEnd];
    }

    public static string GetProfileName(IStatement statement) => GetProfileName(statement.text);

    public static string GetProfileName(MyStatementNode node) => GetProfileName(node.statement.text);

    public static string GetProfileRootName(string name)
    {
        var mark = name.IndexOf(SubEntryMark);
        return mark < 0 ? name : name[..mark];
    }

    public static string GetRootProfileName(MyStatementNode node) => GetProfileRootName(GetProfileName(node));

    public static bool IsRootProfile(MyStatementNode node) => !GetProfileName(node).Contains(SubEntryMark);

    public static bool IsRootProfileByTag(string tag, Node node) =>
        node is MyStatementNode statement && statement.Tag == tag && IsRootProfile(statement);

    static bool IsSubEntryName(string name) => name.Contains(SubEntryMark);
}
