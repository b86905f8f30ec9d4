/*
 * Mirrors the toggle into the dialogue interface's FastforwardLock through two listeners added on
 * Awake, which then hides the button until Show is called.
 */
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Dialogue;

/// <summary>The switch that runs the story fast through lines already seen; it shows only where that is allowed.</summary>
public sealed class FastforwardButton : Component
{
    public required CanvasGroupAlpha CanvasGroupAlpha { get; init; }
    public required DorvToggle Toggle { get; init; }

    protected override void Awake()
    {
        Toggle.OnTurnOn.AddListener(OnToggleOn);
        Toggle.OnTurnOff.AddListener(OnToggleOff);
        Hide();
    }

    public void Show()
    {
        CanvasGroupAlpha.SetAlphaImmediately(1);
        Object.SetActive(true);
    }

    public void Hide()
    {
        CanvasGroupAlpha.SetAlphaImmediately(0);
        // Hiding also switches the toggle off, so a later Show does not bring it back still on.
        Toggle.ToOff();
        Object.SetActive(false);
    }

    public void OnToggleOn()
    {
        // Without a dialogue interface the change is dropped, not kept for one that appears later.
        if (DialogInterface.Instance is { } loop)
            loop.FastforwardLock = true;
    }

    public void OnToggleOff()
    {
        if (DialogInterface.Instance is { } loop)
            loop.FastforwardLock = false;
    }
}
