/*
 * Checks how a particle system emits, moves, ages and ends, by counting its particles after known
 * stretches of game time. Effect wraps a system in a scene object and Canvas puts such objects
 * under a canvas; each test loads that tree, steps the headless host and compares the result with
 * a figure worked out by hand. Counts that come from a steady rate are checked as a range of one
 * either way, since a frame boundary can shift a single particle. Randomness comes from
 * GameRandom, which the seed test resets before loading.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Effects;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// The step the tests reckon in: it runs a single frame, or takes half a frame off a duration
    /// so that rounding does not add one.
    /// </summary>
    const float Frame = 1 / 60f;

    static (SceneObject Object, ParticleSystem System) Effect(ParticleSystem system)
    {
        var o = new SceneObject("Effect") { Components = { system } };
        return (o, system);
    }

    static SceneObject Canvas(params SceneObject[] children)
    {
        var canvas = new SceneObject("Canvas") { Components = { new Canvas(), new CanvasScaler() } };
        foreach (var c in children)
            canvas.Children.Add(c);
        return canvas;
    }

    [Fact]
    public void Bursts_and_a_rate_fill_each_cycle_and_a_cycle_that_does_not_loop_ends_emission()
    {
        using var engine = new EngineFixture();
        var (o, system) = Effect(new ParticleSystem
        {
            Duration = 2,
            Looping = false,
            RateOverTime = 10,
            StartLifetime = 10,
            Bursts = { new ParticleBurst(0, 30), new ParticleBurst(1, 5) },
        });
        engine.Load("bursts", Canvas(o));

        engine.Host.Step(Frame);
        // The burst at time 0 gives all 30; a rate of 10 a second has earned only a sixth of a
        // particle after one frame.
        Assert.Equal(30, system.ParticleCount);
        engine.Host.StepSeconds(1);
        // 30 + 5 from the bursts, and about ten a second from the rate.
        Assert.InRange(system.ParticleCount, 44, 46);
        engine.Host.StepSeconds(1.5f);
        Assert.False(system.IsPlaying);
        // A little over 2.5 seconds have passed, but emission ended at Duration 2: 30 + 5 from the
        // bursts and 2 × 10 from the rate make 55. With a lifetime of 10 none has died yet.
        Assert.InRange(system.ParticleCount, 54, 56);
        var total = system.ParticleCount;
        engine.Host.StepSeconds(1);
        Assert.Equal(total, system.ParticleCount);
        // The last particles were born near second 2 and live 10 seconds, so they are gone by
        // second 12; this step ends at about 13.5.
        engine.Host.StepSeconds(10);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsFinished);
    }

    [Fact]
    public void A_looping_system_bursts_every_cycle_up_to_its_cap_and_stop_and_clear_do_what_they_say()
    {
        using var engine = new EngineFixture();
        var (o, system) = Effect(new ParticleSystem
        {
            Duration = 0.5f,
            RateOverTime = 0,
            StartLifetime = 10,
            MaxParticles = 25,
            Bursts = { new ParticleBurst(0, 10) },
        });
        engine.Load("loop", Canvas(o));

        engine.Host.StepSeconds(0.6f);
        // With a cycle of 0.5 seconds, 0.6 seconds hold the bursts at 0 and 0.5. Looping is not
        // set here, so the test also relies on it being the default.
        Assert.Equal(20, system.ParticleCount);
        engine.Host.StepSeconds(1);
        // The bursts at 1.0 and 1.5 would bring the count to 40, and MaxParticles holds it at 25.
        Assert.Equal(25, system.ParticleCount);

        system.Stop();
        engine.Host.StepSeconds(1);
        Assert.False(system.IsPlaying);
        // Stop ends emission only; the particles, which live 10 seconds, stay until Clear or
        // Stop(clear: true) removes them.
        Assert.Equal(25, system.ParticleCount);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        // Emit works on a stopped system and does not need it to play.
        system.Emit(3);
        Assert.Equal(3, system.ParticleCount);
        system.Stop(clear: true);
        Assert.True(system.IsFinished);
    }

    [Fact]
    public void A_particle_flies_under_gravity_and_dies_at_the_end_of_its_life()
    {
        using var engine = new EngineFixture();
        var (o, system) = Effect(new ParticleSystem
        {
            PlayOnEnable = false,
            StartSpeed = 600,
            StartLifetime = 1,
            Direction = Vector3.UnitX,
            Gravity = new Vector3(0, -800, 0),
            AngularVelocity = 90,
        });
        engine.Load("flight", Canvas(o));
        system.Emit(1);

        // Half a frame less than 0.5 seconds, so that a rounding error cannot add a step and push
        // the values below out of tolerance.
        engine.Host.StepSeconds(0.5f - Frame / 2);
        var p = system.Particles[0];
        Assert.Equal(0.5f, p.Age, 2);
        // After 0.5 seconds, x is 600 × 0.5 = 300, the drop is 800 × 0.25 / 2 = 100 and the
        // rotation is 90 × 0.5 = 45 degrees.
        Assert.Equal(300, p.Position.X, 0);
        // Under a steady pull the drop after t is g t² / 2, within a frame's step of error.
        Assert.InRange(p.Position.Y, -100 - 8, -100 + 8);
        Assert.Equal(45, p.Rotation, 0);
        // Brings the age to about 1.04 seconds, just past the lifetime of 1.
        engine.Host.StepSeconds(0.55f);
        Assert.Equal(0, system.ParticleCount);
    }

    /// <summary>
    /// Plays the same random effect from a given seed and returns where its particles are after
    /// half a second. The seed is set once the engine exists and before the scene loads, so that
    /// the effect's draws start from it. The positions are copied into an array before the engine
    /// is disposed.
    /// </summary>
    static Vector3[] Run(int seed)
    {
        using var engine = new EngineFixture();
        GameRandom.Reset(seed);
        var (o, system) = Effect(new ParticleSystem
        {
            StartSpeed = new ParticleRange(100, 400),
            Spread = 360,
            ShapeRadius = 30,
            StartLifetime = new ParticleRange(1, 3),
            Bursts = { new ParticleBurst(0, 12) },
        });
        engine.Load("seeded", Canvas(o));
        engine.Host.StepSeconds(0.5f);
        return [.. system.Particles.ToArray().Select(p => p.Position)];
    }

    [Fact]
    public void The_same_seed_gives_the_same_effect_and_another_seed_another()
    {
        var first = Run(7);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
        // Rounds each direction to a tenth of a radian and asks for more than six different ones,
        // so a spread that sent everything one way would fail even though it repeats exactly.
        Assert.True(first.Select(p => MathF.Round(MathF.Atan2(p.Y, p.X), 1)).Distinct().Count() > 6, "the spread sends them all ways");
    }

    [Fact]
    public void Scaled_systems_stand_still_while_time_is_stopped_and_unscaled_ones_do_not()
    {
        using var engine = new EngineFixture();
        var (scaledObject, scaled) = Effect(new ParticleSystem { RateOverTime = 20 });
        var (unscaledObject, unscaled) = Effect(new ParticleSystem { RateOverTime = 20, UnscaledTime = true, SimulationSpeed = 2 });
        engine.Load("time", Canvas(scaledObject, unscaledObject));
        Time.Scale = 0;

        engine.Host.StepSeconds(1);

        Assert.Equal(0, scaled.ParticleCount);
        // One unscaled second at double speed is two seconds of emission: 2 × 20 = 40.
        Assert.InRange(unscaled.ParticleCount, 39, 41);
    }

    [Fact]
    public void Its_particles_go_when_its_object_is_switched_off_or_destroyed()
    {
        using var engine = new EngineFixture();
        var (o, system) = Effect(new ParticleSystem { RateOverTime = 100 });
        engine.Load("owner", Canvas(o));
        engine.Host.StepSeconds(0.2f);
        Assert.True(system.ParticleCount > 0);

        o.SetActive(false);
        // No step lies between, so switching the object off clears the system at once, whereas
        // destroying it further down takes effect only after a step.
        Assert.True(system.IsFinished);
        o.SetActive(true);
        engine.Host.StepSeconds(0.2f);
        // Nothing calls for playback here: becoming active again is enough to restart emission.
        Assert.True(system.IsPlaying && system.ParticleCount > 0);

        o.Destroy();
        engine.Host.Step();
        Assert.True(system.IsFinished);
    }
}
