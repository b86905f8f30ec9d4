/*
 * Plays the printing sound and moves the paper slip, both timed by printTime, where -1 means idle.
 * TriggerPrint sets it to 0, restarting a print already under way, and Update advances it until
 * PrintSeconds have passed, then stops the sound.
 */
using System.Numerics;
using Vornix.Engine;

namespace Vornix.Game.Minigames.Store;

/// <summary>The bill printer: when an order is done, a slip rolls out of it with the printing sound.</summary>
public sealed class PosMachine : Component
{
    public const string Print = "Print";
    const float PrintSeconds = 1.4f, SlipTravel = 150;

    public AudioSource? audioSource { get; init; }
    public AudioClip? print { get; init; }

    /// <summary>The paper slip that rolls out.</summary>
    public SceneObject? slip { get; init; }

    float printTime = -1;
    Vector2 slipRest;

    public bool IsPrinting => printTime >= 0;

    protected override void Awake()
    {
        if (slip is not null)
            slipRest = slip.Rect.AnchoredPosition;
    }

    public void TriggerPrint()
    {
        audioSource?.Stop();
        if (print is not null)
            audioSource?.PlayOneShot(print);
        printTime = 0;
    }

    protected override void Update()
    {
        if (printTime < 0)
            return;
        printTime += Time.Delta;
        var t = Math.Min(1, printTime / PrintSeconds);
        // Half a sine wave: the slip is 150 units from rest at t = 0.5 and back at rest at t = 1.
        if (slip is not null)
            slip.Rect.AnchoredPosition = slipRest + new Vector2(0, SlipTravel * MathF.Sin(t * MathF.PI));
        if (t >= 1)
        {
            printTime = -1;
            audioSource?.Stop();
        }
    }
}
