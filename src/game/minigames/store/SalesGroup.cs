using Vornix.Engine;

namespace Vornix.Game.Minigames.Store;

/// <summary>
/// The day's sales at the top of the store. The text comes as a title, a rule and the figure on three lines; with a
/// title label beside it, the title goes there and the figure alone into the sales label.
/// </summary>
public sealed class SalesGroup : Component
{
    public Label? salesText { get; init; }
    public Label? titleText { get; init; }

    string text = "";

    public string SalesText
    {
        get => text;
        set
        {
            text = value;
            var lines = value.Split('\n');
            if (titleText is not null)
                titleText.Text = lines[0];
            if (salesText is not null)
                salesText.Text = titleText is null ? value : lines[^1];
        }
    }
}
