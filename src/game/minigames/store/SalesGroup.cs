using Vornix.Engine;

namespace Vornix.Game.Minigames.Store;

/// <summary>The day's sales figure at the top of the store.</summary>
public sealed class SalesGroup : Component
{
    public Label? salesText { get; init; }

    public string SalesText
    {
        get => salesText?.Text ?? "";
        set
        {
            if (salesText is not null)
                salesText.Text = value;
        }
    }
}
