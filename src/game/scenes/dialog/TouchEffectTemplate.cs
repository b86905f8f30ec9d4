using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Scenes;

/// <summary>A touch effect: a small burst of cream and sun-coloured sparks where the player tapped.</summary>
public static class TouchEffectTemplate
{
    const int Sparks = 10;
    const float Size = 160;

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
                StartSpeed = new ParticleRange(260, 420),
                StartSize = new ParticleRange(14, 24),
                StartColor = Theme.Sun,
                ColorOverLife = new Gradient((0, Theme.Cream), (1, Theme.Sun.WithAlpha(0))),
                SizeOverLife = t => 1 - t,
                Spread = 360,
                UnscaledTime = true,
                Direction = Vector3.UnitY,
            },
        },
    }.At(Anchor.BottomLeft, 0, 0, Size, Size);
}
