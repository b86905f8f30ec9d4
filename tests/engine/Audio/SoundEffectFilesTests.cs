/*
 * Decodes the WAV files under content/sounds and checks them against the limits below, first one
 * by one and then all mixed together. The names array drives both tests and is finally compared
 * with the folder itself, so adding or removing a sound means changing both.
 */
using Vornix.Engine;

namespace Vornix.Engine.Tests;

/// <summary>The committed sound effects, read as the game reads them and mixed as the device hears them.</summary>
public class SoundEffectFilesTests
{
    /// <summary>Every clip the game's sound player names.</summary>
    static readonly string[] names =
    [
        "click", "typeBeep", "menuOpen", "menuTab", "menuClick", "scriptTurn", "angry", "diaryWriting", "gemLack",
        "profilePopupButton", "profilePopupClose", "confirmPopupOpen", "confirmPopupButton", "confirmPopupClose",
        "storePosClick", "wrongStoreItem", "correctStoreItem", "customerDingaling", "customerThanks",
        "customerSatisfied", "storeRefill", "storeCustomerTalk", "storeTimeout", "gemIncrement", "gemDecrement",
        "vanishing", "vanishingChime", "smallPop", "microTick",
    ];

    /// <summary>−3 dBFS: room for overlapping sounds before the mixer has to bend them.</summary>
    const float HighestPeak = 0.708f;

    /// <summary>Effects answer a tap or mark a moment; none should hold the ear longer than this.</summary>
    const float LongestSeconds = 1.5f;

    /// <summary>
    /// Climbs from the test's build folder until a parent holds Vornix.slnx, so the files come from
    /// the source tree and not from a build copy. Past the drive's root the parent is null and the
    /// search ends in the exception.
    /// </summary>
    static string Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vornix.slnx")))
                return Path.Combine(dir.FullName, "content", "sounds");
        throw new DirectoryNotFoundException("The repository root was not found above the test's folder.");
    }

    public static TheoryData<string> Names => [.. names];

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_clip_is_short_starts_and_ends_in_silence_and_peaks_below_minus_3_dBFS(string name)
    {
        var clip = WavDecoder.Decode(name, File.ReadAllBytes(Path.Combine(Folder(), name + ".wav")));

        Assert.Equal(1, clip.Channels);
        Assert.Contains(clip.SampleRate, new[] { 22050, 44100 });
        Assert.InRange(clip.Length, 0.01f, LongestSeconds);
        // A first or last sample away from zero would be a jump in level, heard as a click.
        Assert.Equal(0, clip.Sample(0));
        Assert.Equal(0, clip.Sample(clip.SampleCount - 1));
        var peak = 0f;
        for (var i = 0; i < clip.SampleCount; i++)
            peak = Math.Max(peak, Math.Abs(clip.Sample(i)));
        // The upper bound is 10^(−3/20), about 0.708; the lower one catches a clip that is silent
        // or barely audible.
        Assert.InRange(peak, 0.1f, HighestPeak);
    }

    [Fact]
    public void Every_clip_played_at_once_through_the_mixer_stays_within_full_scale()
    {
        var output = new AudioOutput(new AudioMixer()) { IsPulled = true };
        foreach (var name in names)
            output.Start(null, WavDecoder.Decode(name, File.ReadAllBytes(Path.Combine(Folder(), name + ".wav"))), 1, loop: false);
        // Two seconds of stereo at 48000 frames a second. That is longer than LongestSeconds, so
        // every clip must have ended when the count is checked.
        var buffer = new float[2 * 48000 * 2];

        output.Mix(buffer, 48000);

        Assert.All(buffer, s => Assert.InRange(s, -1f, 1f));
        Assert.Equal(0, output.PlayingCount);
        // Comparing whole sorted lists catches a file nobody names, and sorting is needed because
        // the folder's listing order is not guaranteed.
        Assert.Equal(names.Order(), Directory.GetFiles(Folder(), "*.wav").Select(Path.GetFileNameWithoutExtension).Order());
    }
}
