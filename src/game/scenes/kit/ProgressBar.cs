using Vornix.Engine;

namespace Vornix.Game.Scenes;

public static partial class Kit
{
    /// <summary>
    /// A loading bar: a cream rounded track with a shadow, and inside it a fill that grows from the left with the
    /// progress. The fill image is the one a loader drives.
    /// </summary>
    public static SceneObject ProgressBar(string name, Image fill, float width = Theme.BarWidth)
    {
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.CornerRadius = (Theme.BarHeight - 2 * Theme.BarInset) / 2;
        fill.RaycastTarget = false;
        var track = Box(name, Face(Theme.Cream, Theme.BarHeight / 2));
        track.Children.Add(new SceneObject("Fill") { Components = { fill } }.Fill(Theme.BarInset, Theme.BarInset, Theme.BarInset, Theme.BarInset));
        return track.Centered(width, Theme.BarHeight);
    }
}
