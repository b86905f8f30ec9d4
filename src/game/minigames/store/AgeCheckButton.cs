/*
 * Switches the age-check button on and off at once by alpha, moves its guide arrow by target
 * alpha, and hands clicks to the current StoreMinigame, if any.
 */
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Minigames.Store;

/// <summary>The button that asks the customer for an ID; it shows only while an order of restricted goods waits.</summary>
public sealed class AgeCheckButton : Component
{
    public CanvasGroupAlpha? canvasGroupAlpha { get; init; }
    public CanvasGroupAlpha? guideArrowAlpha { get; init; }

    public bool ShowGuideArrow
    {
        // Reads the target alpha, so it turns true once showing is requested; without an arrow it
        // is false.
        get => guideArrowAlpha is { TargetAlpha: > 0 };
        set => guideArrowAlpha?.SetTargetAlpha(value ? 1 : 0);
    }

    public bool IsShown => canvasGroupAlpha is { TargetAlpha: > 0 };

    protected override void Awake()
    {
        guideArrowAlpha?.SetAlphaImmediately(0);
        Hide();
    }

    public void Show()
    {
        // Tested before the alpha is set, so repeated calls while shown don't bring back an arrow
        // that HideGuideArrow dismissed.
        if (!IsShown)
            ShowGuideArrow = true;
        canvasGroupAlpha?.SetAlphaImmediately(1);
    }

    public void Hide() => canvasGroupAlpha?.SetAlphaImmediately(0);

    public void HideGuideArrow() => ShowGuideArrow = false;

    public void OnClick() => StoreMinigame.Instance?.CheckAge();
}
