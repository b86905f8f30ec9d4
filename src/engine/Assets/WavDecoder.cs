using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Vornix.Engine;

/// <summary>Reads RIFF WAVE files of 16-bit PCM into audio clips.</summary>
public static class WavDecoder
{
    const ushort FormatPcm = 1;
    const ushort FormatExtensible = 0xFFFE;
    const int SupportedBits = 16;
    const int RiffHeaderSize = 12;
    const int ChunkHeaderSize = 8;
    const int MinimumFormatSize = 16;
    const int ExtensibleSubFormatOffset = 24;

    /// <summary>Decodes a whole file held in memory. Anything else than 16-bit PCM is an <see cref="InvalidDataException"/> that says what was found.</summary>
    public static AudioClip Decode(string name, byte[] file) => Decode(name, new MemoryStream(file, writable: false));

    /// <summary>
    /// Decodes a file from a seekable stream, reading its samples straight into the clip, so that a long sound costs
    /// its samples and no copy of the file beside them.
    /// </summary>
    public static AudioClip Decode(string name, Stream file)
    {
        Span<byte> header = stackalloc byte[RiffHeaderSize];
        if (!TryRead(file, header) || !header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a RIFF WAVE file");
        int channels = 0, sampleRate = 0;
        Span<byte> chunkHeader = stackalloc byte[ChunkHeaderSize];
        while (TryRead(file, chunkHeader))
        {
            var id = chunkHeader[..4];
            var declared = BinaryPrimitives.ReadUInt32LittleEndian(chunkHeader[4..]);
            // A writer that streamed the file may leave the size too large or unset: take what is there.
            var size = (int)Math.Min(declared, file.Length - file.Position);
            if (id.SequenceEqual("fmt "u8))
            {
                var chunk = new byte[size];
                file.ReadExactly(chunk);
                (channels, sampleRate) = ReadFormat(chunk);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels == 0)
                    throw new InvalidDataException("the data chunk comes before the format chunk");
                return new AudioClip(name, ReadSamples(file, size, channels), channels, sampleRate);
            }
            else
                file.Seek(size, SeekOrigin.Current);
            // Chunks are padded to an even length.
            file.Seek(size & 1, SeekOrigin.Current);
        }
        throw new InvalidDataException(channels == 0 ? "no format chunk" : "no data chunk");
    }

    /// <summary>Fills the buffer from the stream; false when the stream ends first.</summary>
    static bool TryRead(Stream file, Span<byte> buffer) => file.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) == buffer.Length;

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

    static short[] ReadSamples(Stream file, int size, int channels)
    {
        const int bytesPerSample = SupportedBits / 8;
        var frames = size / (bytesPerSample * channels);
        var samples = new short[frames * channels];
        file.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        if (!BitConverter.IsLittleEndian)
            BinaryPrimitives.ReverseEndianness(samples, samples);
        return samples;
    }
}
