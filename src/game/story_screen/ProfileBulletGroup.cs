using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>The bullet points of a profile card, one made from the template per item.</summary>
public sealed class ProfileBulletGroup : Component
{
    public required Func<SceneObject> BulletTemplate { get; init; }

    public void SetBulletItems(IReadOnlyList<string>? items)
    {
        foreach (var child in Object.Children)
        {
            // Old bullets leave the layout now; their objects go at the end of the frame.
            child.SetActive(false);
            child.Destroy();
        }
        if (items is null)
            return;
        foreach (var item in items)
        {
            var made = BulletTemplate();
            var bullet = made.GetComponent<ProfileBullet>()
                ?? throw new InvalidOperationException($"The bullet template '{made.Name}' has no {nameof(ProfileBullet)}.");
            made.SetParent(Object);
            bullet.Text = item;
        }
    }
}
