namespace Vornix.Content;

/// <summary>A text as written at a place in a content file.</summary>
public sealed record PlacedText(string Text, SourcePlace Place);

/// <summary>
/// One string of the game in its three languages, with where it was written: an interface text of the string files,
/// or a dialogue line that the story's importer hands over. A language that was not written is none.
/// </summary>
public sealed record TranslatedString(string Id, SourcePlace Place, PlacedText? Korean, PlacedText? English, PlacedText? Spanish)
{
    /// <summary>The translations, by the name that errors give their language.</summary>
    public IEnumerable<(string Language, PlacedText? Text)> Translations => [("English", English), ("Spanish", Spanish)];
}
