/*
 * Computes all sizes from the sample count up front, so header and samples go out in one forward
 * pass with no seeking back.
 */
using System.Text;

namespace Vornix.SoundGen;

/// <summary>Writes 16-bit mono PCM wave files, the plainest form every tool and the asset store read.</summary>
public static class WaveFile
{
    const short Pcm = 1;
    const short Channels = 1;
    const short BitsPerSample = 16;
    const int FormatChunkSize = 16;

    public static void Write(string path, float[] samples, int sampleRate)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        var blockAlign = (short)(Channels * BitsPerSample / 8);
        var dataSize = samples.Length * blockAlign;
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: "WAVE", two 8-byte chunk headers, the format body and
        // the data, so 100 samples give 236.
        writer.Write(4 + 8 + FormatChunkSize + 8 + dataSize);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(FormatChunkSize);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * blockAlign);
        writer.Write(blockAlign);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataSize);
        // Clamping keeps louder samples from wrapping in the cast; full scale maps to ±32767.
        foreach (var sample in samples)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
    }
}
