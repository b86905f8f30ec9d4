/*
 * Feeds WavDecoder small waves built in memory and checks the decoded samples, or the reason given
 * for refusing them.
 */
using Vornix.Engine;

namespace Vornix.Content.Tests;

public sealed class WavDecoderTests
{
    [Fact]
    public void Sixteen_bit_pcm_becomes_interleaved_samples_past_other_chunks()
    {
        // Six values over two channels make three frames, which last one second at a rate of 3.
        var clip = WavDecoder.Decode("step", Samples.Wav([0, 16384, -32768, 32767, 1, -1], channels: 2, sampleRate: 3));

        Assert.Equal((2, 3, 3), (clip.Channels, clip.SampleRate, clip.Frames));
        Assert.Equal(1f, clip.Length);
        // Samples are divided by 32768, so -32768 gives exactly -1 while 32767 stays just below 1.
        Assert.Equal([0f, 0.5f, -1f, 32767 / 32768f, 1 / 32768f, -1 / 32768f], Enumerable.Range(0, clip.SampleCount).Select(clip.Sample));
    }

    [Theory]
    [InlineData(24, 1, "24-bit")]
    [InlineData(16, 3, "not PCM")]
    public void Other_sample_formats_are_refused_with_what_was_found(int bits, ushort format, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => WavDecoder.Decode("x", Samples.Wav([0, 0], 1, 8000, bits, format)));
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_file_that_is_not_a_wave_or_lacks_its_data_is_refused()
    {
        Assert.Throws<InvalidDataException>(() => WavDecoder.Decode("x", "RIFX...."u8.ToArray()));
        // Without samples the data chunk is just its 8-byte header, so cutting 8 bytes removes the
        // chunk.
        var withoutData = Samples.Wav([], 1, 8000, extraChunk: false)[..^8];
        Assert.Contains("no data", Assert.Throws<InvalidDataException>(() => WavDecoder.Decode("x", withoutData)).Message);
    }
}
