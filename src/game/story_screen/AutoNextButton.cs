using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>The toggle that switches the story loop's auto-next mode.</summary>
public sealed class AutoNextButton : Component
{
    /// <summary>The story loop; it names itself here when it starts.</summary>
    public static IAutoNextLock? StoryLoop { get; set; }

    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }
    public required DorvToggle Toggle { get; init; }
    public Canvas? InterfaceCam { get; init; }
    public RectTransform? Rt { get; init; }

    public bool AutoNextLock
    {
        set
        {
            if (StoryLoop is not null)
                StoryLoop.AutoNextLock = value;
        }
    }

    public void OnToggleOn() => AutoNextLock = true;

    public void OnToggleOff() => AutoNextLock = false;

    public void Show() => CanvasGroupAlpha.SetAlphaImmediately(1);

    /// <summary>Shows the toggle as off without telling the story loop, which keeps its own switch.</summary>
    public void Hide()
    {
        CanvasGroupAlpha.SetAlphaImmediately(0);
        Toggle.SetIsOnWithoutCallback(false);
    }
}
