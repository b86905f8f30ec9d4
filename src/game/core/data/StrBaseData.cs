namespace Vornix.Game.Core;

/// <summary>One entry of a string table; the text may hold the two characters backslash and n where a line break is meant.</summary>
public class StrBaseData
{
    public string? id;
    public string? str;
}
