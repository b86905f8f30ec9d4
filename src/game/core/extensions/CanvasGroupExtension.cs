using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Shows or hides a canvas group at once, with its input.</summary>
public static class CanvasGroupExtension
{
    public static void Show(this CanvasGroup group)
    {
        group.Alpha = 1;
        group.Interactable = true;
        group.BlocksRaycasts = true;
    }

    public static void Hide(this CanvasGroup group)
    {
        group.Alpha = 0;
        group.Interactable = false;
        group.BlocksRaycasts = false;
    }
}
