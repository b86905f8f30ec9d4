/*
 * Checks how Sound turns the saved volume settings into a mixer level, and how it plays and stops
 * clips on its separate sources. The volume tests put a Settings record into the static
 * Sound.VolumeSettings before loading the component, then read the level back from the mixer. The
 * playback tests get a wired-up component from Player and read the clips from the output that its
 * sources share. xUnit runs the classes of one collection one after another, which keeps such
 * static state from being changed by another of them midway.
 */
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Tests.Core;

[Collection(RuntimeCollection.Name)]
public sealed class SoundTests
{
    sealed class Settings : IVolumeSettings
    {
        public float MasterVolume { get; set; } = 1;
        public bool MasterVolumeIsOn { get; set; } = true;
    }

    static AudioClip Clip(string name) => new(name, new float[48_000], 1, 48_000);

    /// <summary>
    /// The level is 20 * log10(volume): 0.5 gives -6.0206 and 0.1 gives -20. Zero has no logarithm,
    /// so it lands on the floor of -80, and so does a switched-off volume whatever number is
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 0f)]
    [InlineData(0.5f, true, -6.0206f)]
    [InlineData(0.1f, true, -20f)]
    [InlineData(0f, true, -80f)]
    [InlineData(1f, false, -80f)]
    public void The_master_volume_follows_the_saved_settings_in_decibels(float volume, bool on, float decibels)
    {
        using var rig = new CoreRig();
        var mixer = new AudioMixer();
        Sound.VolumeSettings = new Settings { MasterVolume = volume, MasterVolumeIsOn = on };
        rig.Load(new SceneObject("Sound") { Components = { new Sound { AudioMixer = mixer } } });
        rig.Step();

        Assert.True(mixer.GetFloat(Sound.MasterVolumeParameter, out var applied));
        Assert.Equal(decibels, applied, 3);
    }

    [Fact]
    public void The_settings_controls_write_the_record_and_apply_it()
    {
        using var rig = new CoreRig();
        var mixer = new AudioMixer();
        var settings = new Settings();
        Sound.VolumeSettings = settings;
        var sound = new Sound { AudioMixer = mixer };
        rig.Load(new SceneObject("Sound") { Components = { sound } });

        sound.SetMasterVolume(0.1f);
        mixer.GetFloat(Sound.MasterVolumeParameter, out var lowered);
        // Switching off must leave the stored 0.1 alone, because switching on again has to return
        // to -20 and not to full volume.
        sound.SetMasterVolumeToggleOff();
        mixer.GetFloat(Sound.MasterVolumeParameter, out var off);
        sound.SetMasterVolumeToggleOn();
        mixer.GetFloat(Sound.MasterVolumeParameter, out var on);

        Assert.Equal((0.1f, true), (settings.MasterVolume, settings.MasterVolumeIsOn));
        Assert.Equal((-20f, -80f, -20f), (lowered, off, on));
    }

    static (Sound Sound, AudioOutput Output, AudioSource Main, AudioSource Diary) Player(CoreRig rig)
    {
        // One output serves the three sources, so its Played list holds their clips in the order
        // in which they started, whichever source they came from.
        var output = new AudioOutput(new AudioMixer());
        var main = new AudioSource { Output = output };
        var beeps = new AudioSource { Output = output };
        var diary = new AudioSource { Output = output };
        var sound = new Sound
        {
            Source = main,
            Source3 = beeps,
            DiaryWritingSource = diary,
            TypeBeep = Clip("beep"),
            DiaryWriting = Clip("pen"),
            Click = Clip("click"),
        };
        rig.Load(new SceneObject("Sound")
        {
            Components = { sound },
            Children =
            {
                new SceneObject("Main") { Components = { main } },
                new SceneObject("Beeps") { Components = { beeps } },
                new SceneObject("Diary") { Components = { diary } },
            },
        });
        return (sound, output, main, diary);
    }

    /// <summary>
    /// A scale of exactly 1 is still heard, while 1.01 is already silent, so the limit lies just
    /// above normal speed.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.5f, true)]
    [InlineData(1.01f, false)]
    [InlineData(100f, false)]
    public void Typing_beeps_stay_quiet_when_time_runs_fast(float timeScale, bool heard)
    {
        using var rig = new CoreRig();
        var (sound, output, _, _) = Player(rig);
        Time.Scale = timeScale;

        sound.PlayTypeBeep();

        Assert.Equal(heard ? ["beep"] : [], output.Played.Select(p => p.Clip));
    }

    [Fact]
    public void Stopping_the_main_source_leaves_the_pen_writing()
    {
        using var rig = new CoreRig();
        var (sound, output, main, diary) = Player(rig);

        sound.PlayClick();
        sound.PlayDiaryWriting();
        // No frame runs after the clips start, so the main source falls silent because of this
        // call and not because its clip ran out.
        sound.Stop();
        Assert.False(main.IsPlaying);
        Assert.True(diary.IsPlaying);

        sound.StopDiaryWriting();
        Assert.False(diary.IsPlaying);
        // A clip that the designers left empty plays nothing, and says nothing.
        sound.PlayGemLack();
        Assert.Equal(["click", "pen"], output.Played.Select(p => p.Clip));
    }
}
