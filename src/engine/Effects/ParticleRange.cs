namespace Vornix.Engine;

/// <summary>A value each new particle draws between two bounds; a single number is a constant.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float constant) => new(constant, constant);

    /// <summary>A draw from the game's random generator, so that a seed repeats an effect; constants draw nothing.</summary>
    internal float Pick() => Min == Max ? Min : GameRandom.Range(Min, Max);
}
