namespace Vornix.Game.Dialogue;

/// <summary>What the nodes ask of the story loop directly, outside their presentation requests.</summary>
public interface IDialogInterface
{
    /// <summary>Tells the loop whether the centre image is showing, so that it lays the box out around it.</summary>
    void UpdateVisibilityOnCenterActor(bool visible);

    /// <summary>Empties the in-story messenger.</summary>
    void ClearMessenger();

    /// <summary>Shows the story background again after a screen that covered it.</summary>
    void ShowBackgroundImage();

    /// <summary>The story's background, which the link board hides and shows again.</summary>
    StoryScreen.BackgroundImage? BackgroundImage { get; }
}
