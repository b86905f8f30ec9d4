using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Menus;

/// <summary>The credits: the text scrolls from top to bottom in step with the credits clip that plays beside it.</summary>
public sealed class CreditsScrollView : Component
{
    public required ScrollRect scrollRect { get; init; }
    public required VideoPlayer videoPlayer { get; init; }

    protected override void Update()
    {
        var frames = videoPlayer.FrameCount;
        if (frames > 0)
            scrollRect.NormalizedPosition = new Vector2(0, 1 - (float)videoPlayer.Frame / frames);
    }
}
