namespace Vornix.Engine;

/// <summary>
/// Named styles for the <c>&lt;style=NAME&gt;</c> tag: each is an opening and a closing tag string that stands in for
/// the tag and its end. The game registers its styles in <see cref="Default"/>, which labels use unless given another.
/// </summary>
public sealed class RichTextStyleSheet
{
    readonly Dictionary<string, (string opening, string closing)> styles = new(StringComparer.OrdinalIgnoreCase);

    public static RichTextStyleSheet Default { get; } = new();

    public void Register(string name, string opening, string closing) => styles[name] = (opening, closing);

    public bool Remove(string name) => styles.Remove(name);

    public bool TryGet(string name, out string opening, out string closing)
    {
        var found = styles.TryGetValue(name, out var style);
        (opening, closing) = found ? style : ("", "");
        return found;
    }
}
