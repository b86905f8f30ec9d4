/*
 * Makes the bytes of small test files in memory, so that tests need no binary files beside them.
 * Pictures are one flat colour at the requested size, and the WAV is put together chunk by chunk,
 * with a header whose format and bit depth a caller can set to something else.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace Vornix.Content.Tests;

/// <summary>Small files made in code: pictures, SVGs and WAVs of known content.</summary>
static class Samples
{
    public static byte[] Png(int width, int height, SKColor? color = null)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color ?? SKColors.Coral);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static string Svg(int width, int height, string fill = "#FF6F61") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}"><rect width="{width}" height="{height}" fill="{fill}"/></svg>""";

    /// <summary>A WAV of 16-bit samples, with an odd-sized extra chunk before the data as some editors write.</summary>
    public static byte[] Wav(short[] samples, int channels, int sampleRate, int bits = 16, ushort format = 1, bool extraChunk = true)
    {
        var body = new MemoryStream();
        // A chunk is its id, its length and its bytes. An odd length gets a padding byte that the
        // length does not count, so the three-byte LIST chunk says 3 and takes up 12 bytes.
        void Chunk(string id, byte[] bytes)
        {
            body.Write(Encoding.ASCII.GetBytes(id));
            body.Write(BitConverter.GetBytes(bytes.Length));
            body.Write(bytes);
            if (bytes.Length % 2 == 1)
                body.WriteByte(0);
        }
        var fmt = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, format);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), sampleRate);
        // Bytes per second: 22050 samples, one channel and 16 bits give 44100.
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(8), sampleRate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);
        Chunk("fmt ", fmt);
        if (extraChunk)
            Chunk("LIST", [1, 2, 3]);
        // Samples take two bytes each whatever bits says; that parameter changes the header alone.
        var data = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), samples[i]);
        Chunk("data", data);
        var file = new MemoryStream();
        file.Write("RIFF"u8);
        // The RIFF size counts "WAVE" and the chunks but not the first eight bytes: four samples
        // with the extra chunk make 52 + 4 = 56 in a file of 64 bytes.
        file.Write(BitConverter.GetBytes((int)body.Length + 4));
        file.Write("WAVE"u8);
        body.WriteTo(file);
        return file.ToArray();
    }
}
