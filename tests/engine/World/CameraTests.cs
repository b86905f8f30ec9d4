/*
 * Checks how a Camera maps world points to screen pixels and back, in a window of 1280 × 640 whose
 * y runs up. A screen point's z is the depth in world units along the camera's view. Each test
 * loads a camera, steps the host once and then compares projections with values worked out by
 * hand.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Engine.Tests.World;

public sealed class CameraTests
{
    /// <summary>
    /// Half of the 60° lens: at depth d the top edge is d · tan 30° up, and the right edge twice
    /// that, the window being twice as wide as high.
    /// </summary>
    static readonly float Tan30 = MathF.Tan(MathF.PI / 6);

    /// <summary>
    /// Each row holds the orthographic flag, the world point and its expected screen point. For (5,
    /// 2.5, 30): 640 + 5 · 64 = 960, 320 + 2.5 · 64 = 480, and depth 30 + 10 = 40.
    /// </summary>
    public static TheoryData<bool, Vector3, Vector3> KnownPoints => new()
    {
        // A perspective camera 10 units back with 60° from bottom to top: the top edge is 10 · tan 30° up.
        { false, Vector3.Zero, new(640, 320, 10) },
        { false, new(0, 10 * Tan30, 0), new(640, 640, 10) },
        { false, new(20 * Tan30, 0, 0), new(1280, 320, 10) },
        { false, new(0, 20 * Tan30, 10), new(640, 640, 20) },
        // An orthographic one 5 units high either way: 64 pixels a unit at any depth.
        { true, new(5, 2.5f, 0), new(960, 480, 10) },
        { true, new(5, 2.5f, 30), new(960, 480, 40) },
    };

    [Theory, MemberData(nameof(KnownPoints))]
    public void World_points_land_where_the_lens_puts_them_and_come_back(bool orthographic, Vector3 world, Vector3 screen)
    {
        using var engine = new EngineFixture();
        var camera = new Camera { Orthographic = orthographic };
        engine.Load("lens", WorldRig.CameraObject("Camera", new Vector3(0, 0, -10), camera));
        engine.Host.Step();

        var seen = camera.WorldToScreenPoint(world);
        Assert.Equal(screen.X, seen.X, 2);
        Assert.Equal(screen.Y, seen.Y, 2);
        Assert.Equal(screen.Z, seen.Z, 3);
        // The way back needs the depth in z, since a pixel alone fits a whole line of points.
        var back = camera.ScreenToWorldPoint(seen);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
    }

    [Fact]
    public void A_turned_camera_in_a_part_of_the_screen_looks_along_its_own_axis()
    {
        using var engine = new EngineFixture();
        // The right half of the window, pixels 640 to 1280, so the view's centre is at x 960.
        var camera = new Camera { ViewportRect = new Rect(0.5f, 0, 0.5f, 1) };
        var o = WorldRig.CameraObject("Camera", Vector3.Zero, camera);
        // A quarter turn about y carries the forward axis from +z to +x.
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        engine.Load("turned", o);
        engine.Host.Step();

        Assert.True(Vector3.Distance(Vector3.UnitX, camera.Forward) < 1e-5f);
        var ahead = camera.WorldToScreenPoint(new Vector3(10, 0, 0));
        Assert.Equal(960, ahead.X, 2);
        Assert.Equal(320, ahead.Y, 2);
        Assert.Equal(10, ahead.Z, 3);
        Assert.True(camera.WorldToScreenPoint(new Vector3(10, 0, -1)).X > 960, "its right is the world's −z");
        // Viewport coordinates count within the camera's own part: x is 0.5 here, where the whole
        // window would give 0.75.
        Assert.True(Vector3.Distance(new Vector3(0.5f, 0.5f, 10), camera.ScreenToViewportPoint(ahead)) < 1e-4f);
        var ray = camera.ScreenPointToRay(new Vector2(960, 320));
        Assert.True(Vector3.Distance(Vector3.UnitX, ray.Direction) < 1e-5f);
        // The ray starts on the near plane, not at the camera's position.
        Assert.Equal(camera.NearClipPlane, ray.Origin.X, 4);
    }
}
