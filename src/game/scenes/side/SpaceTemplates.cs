using System.Numerics;
using Vornix.Engine;
using Vornix.Game.SideScenes.Effects;
using Vornix.Game.SideScenes.Friends;
using Vornix.Game.SideScenes.Heart;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The pieces of the starry space that the heart and friends scenes share. The camera stands at the origin looking
/// down +z, so that depths in front of it are positive world z.
/// </summary>
public static class SpaceTemplates
{
    /// <summary>The plane on which the player's sphere flies, at one canvas unit per world unit.</summary>
    public const float SphereDepth = SideLook.UnitDistance;

    const float StarDepth = 2400, StarSpeed = -420, StarLifetime = 6, StarRate = 50, StarSize = 22;
    const float SphereRadius = 80, HeartRadius = 44, HeartScale = 1.3f, TrailScale = 0.7f;
    const float BurstLifetime = 0.8f, BurstSpeed = 260, BurstSize = 26;
    const int BurstCount = 18;

    public static IReadOnlyList<string> Pictures { get; } = [SideArt.Space, SideArt.Sphere, SideArt.HeartSolid, SideArt.HeartOutline, SideArt.UserSphere];

    /// <summary>The night behind the world, on a canvas below its camera.</summary>
    public static SceneObject Backdrop(string name) =>
        SideKit.Screen(name, SideLook.BackdropSortingOrder, Kit.Backdrop("Space", new Image { Sprite = Art.Sprite(SideArt.Space) }, 2));

    /// <summary>A camera at the origin with a see-through background over the backdrop.</summary>
    public static (SceneObject Object, Camera Camera) Camera(string name, Color? background = null)
    {
        var (o, camera) = SideKit.WorldCamera(name, background ?? Color.Clear, distance: 0);
        o.Components.Add(new UserSphereCamera { cam = camera });
        return (o, camera);
    }

    /// <summary>Stars born far ahead that stream out past the edges, as if the camera flew among them.</summary>
    public static SceneObject Stars(string name = "Stars")
    {
        var stars = new ParticleSystem
        {
            StartSpeed = StarSpeed,
            StartLifetime = StarLifetime,
            RateOverTime = StarRate,
            StartSize = new ParticleRange(StarSize * 0.5f, StarSize * 1.5f),
            StartColor = Theme.Cream,
            Spread = 360,
            Planar = true,
            MaxParticles = 400,
        };
        var o = new SceneObject(name, rect: false) { Components = { stars, new GenericStarParticleSystem { genericStarPs = stars } } };
        o.Transform.LocalPosition = new Vector3(0, 0, StarDepth);
        return o;
    }

    public static SceneObject PlayerSphere(Vector3 position)
    {
        var (o, _) = SideKit.Sprite("Player Sphere", SideArt.Sphere, order: 10);
        o.Tag = Vornix.Game.SideScenes.Friends.PlayerSphere.Tag;
        o.Components.Add(new CircleCollider { Radius = SphereRadius, IsTrigger = true });
        o.Components.Add(new PlayerSphere());
        o.Transform.LocalPosition = position;
        return o;
    }

    /// <summary>A flying heart; <paramref name="trail"/> says whether a spark flies on from it to the counter.</summary>
    public static SceneObject FlyingHeart(float speed, bool trail)
    {
        var (o, _) = SideKit.Sprite("Heart", SideArt.HeartSolid, order: 5);
        o.Tag = Heart.Tag;
        o.Transform.LocalScale = new Vector3(HeartScale);
        o.Components.Add(new CircleCollider { Radius = HeartRadius, IsTrigger = true });
        o.Components.Add(new Heart { speed = speed, collisionEffect = trail ? HeartTrailSpark : Burst });
        return o;
    }

    static SceneObject HeartTrailSpark()
    {
        var (o, _) = SideKit.Sprite("Heart Trail", SideArt.HeartSolid, order: 12);
        o.Transform.LocalScale = new Vector3(TrailScale);
        o.Components.Add(new HeartTrail { explosion = Burst });
        return o;
    }

    /// <summary>A short burst of warm sparks that clears itself away.</summary>
    public static SceneObject Burst()
    {
        var sparks = new ParticleSystem
        {
            Looping = false,
            Duration = BurstLifetime,
            RateOverTime = 0,
            Bursts = { new ParticleBurst(0, BurstCount) },
            StartSpeed = new ParticleRange(BurstSpeed * 0.5f, BurstSpeed),
            StartLifetime = new ParticleRange(BurstLifetime * 0.5f, BurstLifetime),
            StartSize = new ParticleRange(BurstSize * 0.5f, BurstSize),
            StartColor = Theme.Sun,
            Spread = 360,
            SortingOrder = 15,
        };
        return new SceneObject("Burst", rect: false) { Components = { sparks, new DestroyAfter { Seconds = BurstLifetime * 2 } } };
    }

    /// <summary>Another player's sphere among the stars; whatever answers its request for a heart lives elsewhere.</summary>
    public static SceneObject UserSphere()
    {
        var (o, _) = SideKit.Sprite("User Sphere", SideArt.UserSphere, order: 4);
        o.Tag = Vornix.Game.SideScenes.Friends.PlayerSphere.UserSphereTag;
        o.Components.Add(new CircleCollider { Radius = 90, IsTrigger = true });
        return o;
    }

    /// <summary>A band of hearts on the interface that fills one heart after another.</summary>
    public static (SceneObject Object, HeartGaugeGroup Gauge) Gauge(int hearts, float size)
    {
        var images = new List<Image>();
        var row = Row("Heart Gauge", Theme.Gap / 2);
        for (var i = 0; i < hearts; i++)
        {
            var fill = new Image { Sprite = Art.Sprite(SideArt.HeartSolid), Type = ImageType.Filled, FillMethod = FillMethod.Vertical, RaycastTarget = false };
            images.Add(fill);
            var slot = new SceneObject($"Heart {i + 1}") { Components = { new Image { Sprite = Art.Sprite(SideArt.HeartOutline), Color = Theme.Cream, RaycastTarget = false }, new LayoutElement { PreferredWidth = size } } };
            slot.Children.Add(new SceneObject("Fill") { Components = { fill } }.Fill());
            row.Children.Add(slot);
        }
        var gauge = new HeartGaugeGroup { heartImageList = images, imageParent = row, heartFillAmount0 = 0 };
        row.Components.Add(gauge);
        row.Rect.SizeDelta = new Vector2(hearts * (size + Theme.Gap / 2), size);
        return (row, gauge);
    }
}
