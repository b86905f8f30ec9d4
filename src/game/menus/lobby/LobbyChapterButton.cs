using Vornix.Engine;

namespace Vornix.Game.Menus;

/// <summary>One chapter's button in the lobby: its locked or unlocked look and its cleared badge.</summary>
public sealed class LobbyChapterButton : Component
{
    public Graphic? unlockedImage { get; init; }
    public Graphic? lockedImage { get; init; }
    public SceneObject? cleared { get; init; }

    /// <summary>A mark shown over a locked chapter, such as a padlock; the images alone may not say it.</summary>
    public SceneObject? lockedMark { get; init; }

    public bool Unlocked
    {
        get => unlockedImage?.Enabled ?? lockedImage is not { Enabled: true };
        set
        {
            if (unlockedImage is not null)
                unlockedImage.Enabled = value;
            if (lockedImage is not null)
                lockedImage.Enabled = !value;
            lockedMark?.SetActive(!value);
        }
    }

    public bool Cleared
    {
        get => cleared?.ActiveSelf ?? false;
        set => cleared?.SetActive(value);
    }
}
