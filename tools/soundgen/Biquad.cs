/*
 * Turns a frequency and a q into five coefficients, then filters samples one by one. The factories
 * go through Terms and the constructor; Sound.Filter calls Process in sample order. The instance
 * keeps its last two inputs and outputs, so reusing it carries one sound's ending into the next.
 */
namespace Vornix.SoundGen;

/// <summary>A second-order filter in the usual audio-cookbook forms: low-pass, high-pass and band-pass.</summary>
public sealed class Biquad
{
    readonly float b0, b1, b2, a1, a2;
    float x1, x2, y1, y2;

    /// <summary>
    /// Dividing by a0 here lets Process leave that term out.
    /// </summary>
    Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        this.b0 = (float)(b0 / a0);
        this.b1 = (float)(b1 / a0);
        this.b2 = (float)(b2 / a0);
        this.a1 = (float)(a1 / a0);
        this.a2 = (float)(a2 / a0);
    }

    public static Biquad LowPass(double frequency, double q = 0.707)
    {
        var (cos, alpha) = Terms(frequency, q);
        return new((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(double frequency, double q = 0.707)
    {
        var (cos, alpha) = Terms(frequency, q);
        return new((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>A gain of one at the centre frequency.</summary>
    public static Biquad BandPass(double frequency, double q)
    {
        var (cos, alpha) = Terms(frequency, q);
        return new(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    static (double Cos, double Alpha) Terms(double frequency, double q)
    {
        // The cap, 0.45 * 44100 = 19845 Hz, keeps w below pi, past which the sine and alpha turn
        // negative and the output can grow without bound.
        var w = 2 * Math.PI * Math.Min(frequency, Sound.Rate * 0.45) / Sound.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value moves first, or x2 would receive the new x.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
