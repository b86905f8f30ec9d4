using System.Buffers.Binary;

namespace Vornix.Engine;

/// <summary>Reads RIFF WAVE files of 16-bit PCM into audio clips.</summary>
public static class WavDecoder
{
    const ushort FormatPcm = 1;
    const ushort FormatExtensible = 0xFFFE;
    const int SupportedBits = 16;
    const float SampleScale = 1f / 32768;
    const int RiffHeaderSize = 12;
    const int ChunkHeaderSize = 8;
    const int MinimumFormatSize = 16;
    const int ExtensibleSubFormatOffset = 24;

    /// <summary>Decodes a whole file. Anything else than 16-bit PCM is an <see cref="InvalidDataException"/> that says what was found.</summary>
    public static AudioClip Decode(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < RiffHeaderSize || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");
        int channels = 0, sampleRate = 0;
        var position = RiffHeaderSize;
        while (position + ChunkHeaderSize <= file.Length)
        {
            var id = file.Slice(position, 4);
            var declared = BinaryPrimitives.ReadUInt32LittleEndian(file[(position + 4)..]);
            var body = position + ChunkHeaderSize;
            // A writer that streamed the file may leave the size too large or unset: take what is there.
            var size = (int)Math.Min(declared, (uint)(file.Length - body));
            var chunk = file.Slice(body, size);
            if (id.SequenceEqual("fmt "u8))
                (channels, sampleRate) = ReadFormat(chunk);
            else if (id.SequenceEqual("data"u8))
            {
                if (channels == 0)
                    throw new InvalidDataException("the data chunk comes before the format chunk");
                return new AudioClip(name, ReadSamples(chunk, channels), channels, sampleRate);
            }
            // Chunks are padded to an even length.
            position = body + size + (size & 1);
        }
        throw new InvalidDataException(channels == 0 ? "no format chunk" : "no data chunk");
    }

    static (int Channels, int SampleRate) ReadFormat(ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < MinimumFormatSize)
            throw new InvalidDataException("the format chunk is too short");
        var format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        if (format == FormatExtensible && chunk.Length >= ExtensibleSubFormatOffset + 2)
            format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[ExtensibleSubFormatOffset..]);
        if (format != FormatPcm)
            throw new InvalidDataException($"format {format} is not PCM; only 16-bit PCM is read");
        if (bits != SupportedBits)
            throw new InvalidDataException($"{bits}-bit samples; only 16-bit PCM is read");
        if (channels == 0 || sampleRate <= 0)
            throw new InvalidDataException($"{channels} channels at {sampleRate} Hz");
        return (channels, sampleRate);
    }

    static float[] ReadSamples(ReadOnlySpan<byte> data, int channels)
    {
        const int bytesPerSample = SupportedBits / 8;
        var frames = data.Length / (bytesPerSample * channels);
        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * bytesPerSample)..]) * SampleScale;
        return samples;
    }
}
