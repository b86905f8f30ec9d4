using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>One bullet point of a profile card.</summary>
public sealed class ProfileBullet : Component
{
    public required Label ProfileBulletText { get; init; }

    public string Text
    {
        get => ProfileBulletText.Text;
        set => ProfileBulletText.Text = value;
    }
}
