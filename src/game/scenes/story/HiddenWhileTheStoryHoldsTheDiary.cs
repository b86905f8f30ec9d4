using Vornix.Engine;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.Scenes;

/// <summary>
/// Hides the diary's close button while a story node holds the diary open: the story closes it again itself, and
/// until then touches pass through the diary to the story, so a cross there would look like a button that does
/// nothing.
/// </summary>
public sealed class HiddenWhileTheStoryHoldsTheDiary : Component
{
    public required DiaryCanvas Diary { get; init; }
    public required CanvasGroup Group { get; init; }

    protected override void LateUpdate()
    {
        var shown = !Diary.OpenedByNode;
        Group.Alpha = shown ? 1 : 0;
        Group.Interactable = Group.BlocksRaycasts = shown;
    }
}
