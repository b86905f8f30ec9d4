using System.Text.RegularExpressions;
using Vornix.Game.Core;
using Vornix.Game.Save;

namespace Vornix.Game.Dialogue;

/// <summary>
/// Fills in the player's chosen form of address: "[[first/second]]" becomes the second form once the player picked
/// the familiar one in any chapter, else the first.
/// </summary>
public static partial class StatementTitleReplacer
{
    /// <summary>The choice tag that remembers the familiar form; its value 0 is the familiar choice.</summary>
    public const string FamiliarTitleTag = "#친숙한호칭";

    const int FamiliarChoice = 0;
    const int LastChapter = 3;

    public static readonly Regex rx = TitlePattern();

    [GeneratedRegex(@"\[\[(?<normal>[^\/]+)\/(?<alternative>[^\/]+)\]\]")]
    private static partial Regex TitlePattern();

    public static string Replace(string text, bool alternative)
    {
        if (string.IsNullOrEmpty(text))
            return text;
        return rx.Replace(text, m => m.Groups[alternative ? "alternative" : "normal"].Value);
    }

    /// <summary>Chooses the form from the remembered choice; a chapter without a value does not count as familiar.</summary>
    public static string Replace(string text)
    {
        if (string.IsNullOrEmpty(text))
            return text;
        var manager = SaveLoadManager.Instance ?? Singleton.Get<SaveLoadManager>();
        var alternative = false;
        for (var chapter = 1; chapter <= LastChapter && !alternative; chapter++)
            alternative = manager?.GetChoiceTagValueForEachChapter(chapter, FamiliarTitleTag) == FamiliarChoice;
        return Replace(text, alternative);
    }
}
