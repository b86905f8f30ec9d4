using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>A label whose text is a fixed key of the interface tables, shown in the current language.</summary>
public sealed class StaticLocalizedText : Component
{
    /// <summary>Milliseconds between looks at whether the data set has arrived.</summary>
    const int DataPollMilliseconds = 100;

    public Label? Text { get; init; }

    /// <summary>The key, without the backslash.</summary>
    public string StrRef { get; init; } = "";

    protected override void Start() => WaitForDataThenUpdateAsync().LogFaults(this);

    async Task WaitForDataThenUpdateAsync()
    {
        while (Data.ShouldWaitForMissingData)
            await TaskScaled.Delay(DataPollMilliseconds);
        UpdateText();
    }

    /// <summary>Shows the key's text in the current language; the menu calls it again when the language changes.</summary>
    public void UpdateText()
    {
        var localized = FontManager.ToLocalizedCurrent(this, "\\" + StrRef);
        if (Text is not null)
            Text.Text = localized;
    }

    /// <summary>Writes line breaks as the two characters that the tables use for them.</summary>
    public static string ToLiteral(string input) => input.Replace("\n", "\\n");
}
