/*
 * Sends the player through a box of other spheres and hearts. The camera, the player's sphere and
 * the stars hang on one rig that carries the flight speed, so they travel together, while dragging
 * on the canvas shifts the sphere within the rig. Field makes the two spawn areas over the same
 * volume, and TopBar makes the heart counter.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.SideScenes;
using Vornix.Game.SideScenes.Effects;
using Vornix.Game.SideScenes.Friends;
using Vornix.Game.SideScenes.Heart;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The friends search: the camera flies on through a field of other players' spheres with the player's sphere ahead
/// of it, steered by dragging; the hearts among them come to the sphere and the top bar counts them.
/// </summary>
public sealed class FriendsSearchScene : SceneDefinition
{
    /// <summary>
    /// A drag of 100 pixels comes to 200 units of sphere movement.
    /// </summary>
    const float FlightSpeed = 160, SphereY = -160, SteerUnitsPerPixel = 2;
    const int Profiles = 70, Hearts = 40;
    const float HeartSpeed = 0.03f, TopWidth = 320, TopHeight = 130, TopIcon = 80;
    const float HintY = 60, HintWidth = 1500, HintHeight = 80;
    /// <summary>
    /// The field reaches from depth 1000 to 7400 and covers 1300 to each side and 700 up and down.
    /// At 160 units a second its depth of 6400 takes 40 seconds to cross.
    /// </summary>
    static readonly Vector3 fieldCentre = new(0, 0, 4200), fieldSize = new(2600, 1400, 6400);
    static readonly Vector2 steerBounds = new(700, 380);

    public override string Name => SideSceneNames.FriendsSearch;

    public override IReadOnlyList<string> Preload => [.. Art.Shared, .. SpaceTemplates.Pictures];

    public override IEnumerable<SceneObject> Build()
    {
        var (cameraObject, _) = SpaceTemplates.Camera("Friend Camera");
        var sphere = SpaceTemplates.PlayerSphere(new Vector3(0, SphereY, SpaceTemplates.SphereDepth));
        // The sphere must be a child here: steering changes its place relative to the camera, and
        // the rig's movement is added to that.
        var rig = new SceneObject("Friend Camera Rig", rect: false)
        {
            Components = { new FriendVornixCamera { Speed = FlightSpeed } },
            Children = { cameraObject, sphere, SpaceTemplates.Stars() },
        };

        var (topObject, top) = TopBar();
        var (hint, _) = SideKit.Localized("Hint", "\\끌어서 구슬을 움직이세요", TextStyle.Button, Theme.Cream);
        // The steering area fills the canvas and comes first, so the back pill above it still gets
        // its presses.
        var canvas = SideKit.Screen("Friends Search Canvas", 0,
            new SceneObject("Steering Area") { Components = { new SkipRenderGraphic(), new UserSphereTouchButton(), new SphereSteering { Sphere = sphere, Bounds = steerBounds, UnitsPerPixel = SteerUnitsPerPixel } } }.Fill(),
            SideKit.Title("\\친구 찾기").At(Anchor.Top, 0, SideLook.TitleY, SideLook.TitleWidth / 2, SideLook.TitleHeight),
            topObject.At(Anchor.TopRight, -Theme.Margin, -Theme.Margin, TopWidth, TopHeight),
            hint.At(Anchor.Bottom, 0, HintY, HintWidth, HintHeight),
            SideKit.BackPill(() => SceneButton.LoadSceneAsyncPreservingFirstScene(SceneLoading.SplashSceneName)));
        canvas.Components.Add(new FriendScene());

        yield return SideKit.Services();
        yield return SpaceTemplates.Backdrop("Space Backdrop");
        yield return rig;
        yield return Field("Profile Area", SpaceTemplates.UserSphere, Profiles);
        // Wrapped in a lambda because the template takes arguments; it also builds a new heart on
        // each call, where a finished object could be placed only once.
        yield return Field("Heart Area", () => SpaceTemplates.FlyingHeart(HeartSpeed, trail: false), Hearts);
        yield return canvas;
    }

    /// <summary>
    /// Both areas use this one volume, so hearts and spheres are mixed together. The prefab is a
    /// function the spawner can call for its copies.
    /// </summary>
    static SceneObject Field(string name, Func<SceneObject> prefab, int count)
    {
        // The box only describes where to spawn. It is disabled so that it does not take part in
        // collisions with the sphere flying through it.
        var box = new BoxCollider { Center = fieldCentre, Size = fieldSize, IsTrigger = true, Enabled = false };
        return new SceneObject(name, rect: false) { Components = { box, new ProfileSpawnArea { boxCollider = box, profilePrefab = prefab, spawnCount = count } } };
    }

    /// <summary>
    /// The component gets the label and icon that are on show, so a change to the count appears
    /// directly; the label reads "0" until then.
    /// </summary>
    static (SceneObject Object, FriendTopInterface Top) TopBar()
    {
        var count = Label(TextStyle.Title, Theme.Ink, TextAlignment.Left, "0");
        var icon = new Image { Sprite = Art.Sprite(SideArt.HeartSolid), RaycastTarget = false };
        var box = Box("Friend Top Interface", Face(Theme.Cream, Theme.PillHeight / 2));
        box.Children.Add(new SceneObject("Icon") { Components = { icon } }.At(Anchor.Left, Theme.Margin, 0, TopIcon, TopIcon, Anchor.Left));
        // The left inset is the icon's 80 plus a margin on each side of it, so the number starts
        // clear of the heart.
        box.Children.Add(new SceneObject("Count") { Components = { count } }.Fill(Theme.Margin * 2 + TopIcon, 0, Theme.Margin, 0));
        var top = new FriendTopInterface { heartText = count, heartImage = icon };
        box.Components.Add(top);
        return (box, top);
    }
}
