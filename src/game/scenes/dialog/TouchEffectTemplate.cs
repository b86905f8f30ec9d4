using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Scenes;

/// <summary>A touch effect: a small burst of cream and sun-coloured sparks where the player tapped.</summary>
public static class TouchEffectTemplate
{
    const int Sparks = 12;
    const float Size = 160;

    /// <summary>A spark keeps this share of its size to the end, so that it fades out rather than vanishes to a point.</summary>
    const float ShrinkOverLife = 0.7f;

    public static SceneObject Build() => new SceneObject("Touch Effect")
    {
        Components =
        {
            new ParticleSystem
            {
                Looping = false,
                Duration = 0.4f,
                RateOverTime = 0,
                Bursts = { new ParticleBurst(0, Sparks) },
                StartLifetime = new ParticleRange(0.25f, 0.45f),
                StartSpeed = new ParticleRange(320, 520),
                StartSize = new ParticleRange(56, 84),
                StartColor = Theme.White,
                ColorOverLife = new Gradient((0, Theme.Cream), (0.5f, Theme.Sun), (1, Theme.Sun.WithAlpha(0))),
                SizeOverLife = t => 1 - ShrinkOverLife * t,
                Spread = 360,
                UnscaledTime = true,
                Direction = Vector3.UnitY,
            },
        },
    }.At(Anchor.BottomLeft, 0, 0, Size, Size);
}
