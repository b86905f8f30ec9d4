using Vornix.Engine;

namespace Vornix.Game.SideScenes.Heart;

/// <summary>The star field, with its speed read and set as the speed at which the stars seem to pass.</summary>
public sealed class GenericStarParticleSystem : Component
{
    public required ParticleSystem genericStarPs { get; init; }

    public float SimulationSpeed { get => genericStarPs.SimulationSpeed; set => genericStarPs.SimulationSpeed = value; }

    public float StartSpeed { get => genericStarPs.StartSpeed.Min; set => genericStarPs.StartSpeed = value; }

    /// <summary>The stars start moving towards the viewer, so their travel is the negated start speed, at the simulation's pace.</summary>
    public float EffectiveTravelSpeed
    {
        get => SimulationSpeed * -StartSpeed;
        set => SimulationSpeed = value / -StartSpeed;
    }
}
