/*
 * Checks ray picks and trigger contacts by running a small scene in the headless engine and
 * reading what components inside it noted down. Body builds an object around one collider; Picker
 * turns mouse presses into ray hits, Recorder turns contact callbacks into log lines, and Mover
 * gives an object a steady speed. A test loads the scene, steps the host or clicks, then compares
 * the list with the one it expects. Recorders in one scene share a log, so clearing it between
 * stages leaves only what is new.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Engine.Tests.World;

public sealed class PhysicsTests
{
    /// <summary>Casts a ray from its camera through the mouse when it goes down, as a board's input does.</summary>
    sealed class Picker : Component
    {
        public required Camera Camera { get; init; }
        public int LayerMask { get; init; } = Physics.AllLayers;
        public List<string?> Picks { get; } = [];

        protected internal override void Update()
        {
            // A miss adds null instead of nothing, so the list holds one entry per press and lines
            // up with the taps by position.
            if (Input.GetMouseButtonDown(0))
                Picks.Add(Physics.Raycast(Camera.ScreenPointToRay(Input.MousePosition), out var hit, 100, LayerMask) ? hit.Object.Name : null);
        }
    }

    static SceneObject Body(string name, Vector3 position, Collider collider, int layer = 0)
    {
        var o = new SceneObject(name, rect: false) { Components = { collider }, Layer = layer };
        o.Transform.LocalPosition = position;
        return o;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_picks_the_nearest_collider_under_it_on_the_layers_asked_within_reach(bool orthographic)
    {
        using var engine = new EngineFixture();
        var camera = new Camera { Orthographic = orthographic };
        // The mask has all bits set but bit 3, so the collider on layer 3 is passed over and the
        // tap at (0, 3) must miss.
        var picker = new Picker { Camera = camera, LayerMask = ~(1 << 3) };
        // Whatever is far away lies near the middle of a perspective view; this one is put where no other body is.
        var farAway = orthographic ? new Vector3(7, 0, 200) : new Vector3(100, 0, 200);
        // From the camera at z = -10 the ray reaches 100 units. "near" covers "behind" on the same
        // line, the card spans x -4 to -2 and y -0.5 to 0.5, and the far body lies 210 units deep,
        // out of reach even with its radius of 5.
        var bodies = new[]
        {
            Body("near", Vector3.Zero, new CircleCollider { Radius = 1 }),
            Body("behind", new Vector3(0, 0, 5), new CircleCollider { Radius = 1 }),
            Body("card", new Vector3(-3, 0, 0), new BoxCollider2D { Size = new Vector2(2, 1) }),
            Body("hidden layer", new Vector3(0, 3, 0), new CircleCollider(), layer: 3),
            Body("too far", farAway, new CircleCollider { Radius = 5 }),
        };
        engine.Load("board", [WorldRig.CameraObject("Camera", new Vector3(0, 0, -10), camera, picker), .. bodies]);
        engine.Host.Step();

        (Vector3 at, string? expected)[] taps =
        [
            (Vector3.Zero, "near"),
            (new(0.9f, 0, 0), "near"),
            (new(-3.9f, 0.4f, 0), "card"),
            (new(-3, 0.7f, 0), null),
            (new(0, 3, 0), null),
            (farAway, null),
            (new(3, 3, 0), null),
        ];
        foreach (var (at, _) in taps)
            engine.Host.Click(WorldRig.Window(new Vector2(camera.WorldToScreenPoint(at).X, camera.WorldToScreenPoint(at).Y)));

        Assert.Equal(taps.Select(t => t.expected), picker.Picks);
    }

    /// <summary>Writes down every contact its object hears.</summary>
    sealed class Recorder(List<string> log) : Component, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => log.Add($"{Name} enter {other.Name}");
        public void OnTriggerExit(Collider other) => log.Add($"{Name} exit {other.Name}");
    }

    sealed class Mover(Vector3 velocity) : Component
    {
        /// <summary>
        /// Scaling by the frame's time ties the distance to seconds, not frames: at speed 3, half a
        /// second moves the object 1.5 units.
        /// </summary>
        protected internal override void Update() => Transform.LocalPosition += velocity * Time.Delta;
    }

    /// <summary>
    /// Ball and gate overlap while the ball's centre is within 0.5 + 0.5 = 1 of x = 0. From x = -3
    /// at speed 3 it stands at -1.5 after 0.5 s, at 0 after 1 s and at 3.6 after 2.2 s: before,
    /// inside and past the gate.
    /// </summary>
    [Fact]
    public void A_ball_crossing_a_trigger_is_heard_once_going_in_and_once_coming_out_by_both()
    {
        using var engine = new EngineFixture();
        var log = new List<string>();
        var ball = Body("ball", new Vector3(-3, 0, 0), new CircleCollider { Radius = 0.5f });
        ball.AddComponent(new Recorder(log));
        ball.AddComponent(new Mover(new Vector3(3, 0, 0)));
        var gate = Body("gate", Vector3.Zero, new BoxCollider2D { Size = new Vector2(1, 4), IsTrigger = true });
        gate.AddComponent(new Recorder(log));
        // Two solid balls passing through each other, away from the gate, report nothing: neither is a trigger.
        var solidA = Body("solid a", new Vector3(-3, 10, 0), new CircleCollider { Radius = 0.5f });
        solidA.AddComponent(new Recorder(log));
        solidA.AddComponent(new Mover(new Vector3(3, 0, 0)));
        var solidB = Body("solid b", new Vector3(3, 10, 0), new CircleCollider { Radius = 0.5f });
        solidB.AddComponent(new Mover(new Vector3(-3, 0, 0)));
        engine.Load("gate", ball, gate, solidA, solidB);

        engine.Host.StepSeconds(0.5f);
        Assert.Empty(log);
        // The solid pair meets at x = 0 at this same moment, so a report from it would show up in
        // the next check.
        engine.Host.StepSeconds(0.5f);
        Assert.Equal(["ball enter gate", "gate enter ball"], log.Order());
        log.Clear();
        engine.Host.StepSeconds(1.2f);
        Assert.Equal(["ball exit gate", "gate exit ball"], log.Order());
    }

    [Fact]
    public void A_contact_ends_when_one_side_is_switched_off_or_destroyed_and_only_the_other_side_hears()
    {
        using var engine = new EngineFixture();
        var log = new List<string>();
        var ball = Body("ball", Vector3.Zero, new CircleCollider());
        ball.AddComponent(new Recorder(log));
        var zone = Body("zone", new Vector3(0.5f, 0, 0), new CircleCollider { IsTrigger = true, Radius = 1 });
        zone.AddComponent(new Recorder(log));
        engine.Load("zone", ball, zone);
        engine.Host.Step();
        Assert.Equal(2, log.Count);
        log.Clear();

        zone.GetComponent<CircleCollider>()!.Enabled = false;
        engine.Host.Step();
        Assert.Equal(["ball exit zone"], log);
        zone.GetComponent<CircleCollider>()!.Enabled = true;
        engine.Host.Step();
        // The log was not cleared after the exit, so that line still comes first. A collider
        // switched on again inside the other counts as a new entry for both sides.
        Assert.Equal(["ball exit zone", "ball enter zone", "zone enter ball"], log);
        log.Clear();

        ball.Destroy();
        engine.Host.Step();
        // The second step shows that the exit is told once and not repeated.
        engine.Host.Step();
        Assert.Equal(["zone exit ball"], log);
        Assert.Empty(Physics.Contacts);
    }
}
