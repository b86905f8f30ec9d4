/*
 * Routes clips to four audio sources and turns the saved volume settings into a mixer level. The
 * named play methods pick a clip and a source and end in the shared Play helper, which tolerates
 * either being absent. Volume changes go the other way round: a setter writes the static settings
 * record, then UpdateMasterVolume reads that record back and pushes decibels to the mixer. The
 * record is therefore the only holder of the volume, and it has to be assigned before a change can
 * be stored or heard.
 */
using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>
/// The game's sound effects: the named clips of the interface, the story and the minigames, played as one-shots so
/// that they overlap freely, and the master volume that follows the player's settings.
/// </summary>
public sealed class Sound : Component
{
    /// <summary>
    /// The mixer parameter that UpdateMasterVolume writes; the mixer has to know it under exactly
    /// this name.
    /// </summary>
    public const string MasterVolumeParameter = "MasterVolume";

    /// <summary>The attenuation of silence, for a switched-off or zero volume.</summary>
    public const float SilentDecibels = -80;

    /// <summary>Typing beeps stop above this time scale, so that fast-forward does not burst into noise.</summary>
    const float TypeBeepMaxTimeScale = 1;

    /// <summary>
    /// SingletonManager writes this in its Awake and clears it when the main scene unloads, so
    /// callers must expect null outside that span.
    /// </summary>
    public static Sound? Instance { get; set; }

    /// <summary>Where the volume settings live; the save manager points it at its record.</summary>
    public static IVolumeSettings? VolumeSettings { get; set; }

    /// <summary>
    /// Without a mixer, volume changes still reach the settings record but alter nothing audible
    /// here.
    /// </summary>
    public AudioMixer? AudioMixer { get; init; }

    /// <summary>
    /// Carries the named effects except the typing beep and the diary pen, so stopping it cuts
    /// those effects together.
    /// </summary>
    public AudioSource? Source { get; init; }
    public AudioSource? Source2 { get; init; }
    /// <summary>
    /// Kept apart for typing beeps, which therefore survive Stop.
    /// </summary>
    public AudioSource? Source3 { get; init; }
    /// <summary>
    /// A source of its own lets StopDiaryWriting end the pen sound without cutting other effects.
    /// </summary>
    public AudioSource? DiaryWritingSource { get; init; }

    /// <summary>
    /// Clips are optional: one left unset makes its play method do nothing.
    /// </summary>
    public AudioClip? Click { get; init; }
    public AudioClip? TypeBeep { get; init; }
    public AudioClip? MenuOpen { get; init; }
    public AudioClip? MenuTab { get; init; }
    public AudioClip? MenuClick { get; init; }
    public AudioClip? ScriptTurn { get; init; }
    public AudioClip? Angry { get; init; }
    public AudioClip? DiaryWriting { get; init; }
    public AudioClip? GemLack { get; init; }
    public AudioClip? ProfilePopupButton { get; init; }
    public AudioClip? ProfilePopupClose { get; init; }
    public AudioClip? ConfirmPopupOpen { get; init; }
    public AudioClip? ConfirmPopupButton { get; init; }
    public AudioClip? ConfirmPopupClose { get; init; }
    public AudioClip? StorePosClick { get; init; }
    public AudioClip? WrongStoreItem { get; init; }
    public AudioClip? CorrectStoreItem { get; init; }
    public AudioClip? CustomerDingaling { get; init; }
    public AudioClip? CustomerThanks { get; init; }
    public AudioClip? CustomerSatisfied { get; init; }
    public AudioClip? StoreRefill { get; init; }
    public AudioClip? StoreCustomerTalk { get; init; }
    public AudioClip? StoreTimeout { get; init; }
    public AudioClip? GemIncrement { get; init; }
    public AudioClip? GemDecrement { get; init; }
    public AudioClip? Vanishing { get; init; }
    public AudioClip? VanishingChime { get; init; }
    public AudioClip? SmallPop { get; init; }
    public AudioClip? MicroTick { get; init; }

    /// <summary>
    /// Applies the saved volume once at start. If VolumeSettings is still null then, the mixer
    /// keeps its level until a later UpdateMasterVolume call.
    /// </summary>
    protected override void Start() => UpdateMasterVolume();

    static void Play(AudioSource? source, AudioClip? clip)
    {
        if (source is not null && clip is not null)
            source.PlayOneShot(clip);
    }

    public void PlayOneShot(AudioClip? clip) => Play(Source, clip);
    public void PlayOneShot2(AudioClip? clip) => Play(Source2, clip);
    public void PlayOneShot3(AudioClip? clip) => Play(Source3, clip);
    public void PlayOneShotDiaryWritingSource(AudioClip? clip) => Play(DiaryWritingSource, clip);

    public void PlayClick() => PlayOneShot(Click);

    public void PlayTypeBeep()
    {
        // The limit itself still beeps: a scale of 1 plays, 1.5 is skipped.
        if (Time.Scale <= TypeBeepMaxTimeScale)
            PlayOneShot3(TypeBeep);
    }

    public void PlayMenuOpen() => PlayOneShot(MenuOpen);
    public void PlayMenuTab() => PlayOneShot(MenuTab);
    public void PlayMenuClick() => PlayOneShot(MenuClick);
    public void PlayScriptTurn() => PlayOneShot(ScriptTurn);
    public void PlayAngry() => PlayOneShot(Angry);
    public void PlayDiaryWriting() => PlayOneShotDiaryWritingSource(DiaryWriting);
    public void PlayGemLack() => PlayOneShot(GemLack);
    public void PlayProfilePopupButton() => PlayOneShot(ProfilePopupButton);
    public void PlayProfilePopupClose() => PlayOneShot(ProfilePopupClose);
    public void PlayConfirmPopupOpen() => PlayOneShot(ConfirmPopupOpen);
    public void PlayConfirmPopupButton() => PlayOneShot(ConfirmPopupButton);
    public void PlayConfirmPopupClose() => PlayOneShot(ConfirmPopupClose);
    public void PlayStorePosClick() => PlayOneShot(StorePosClick);
    public void PlayStoreWrongStoreItem() => PlayOneShot(WrongStoreItem);
    public void PlayStoreCorrectStoreItem() => PlayOneShot(CorrectStoreItem);
    public void PlayStoreCustomerDingaling() => PlayOneShot(CustomerDingaling);
    public void PlayStoreCustomerThanks() => PlayOneShot(CustomerThanks);
    public void PlayStoreCustomerSatisfied() => PlayOneShot(CustomerSatisfied);
    public void PlayStoreRefill() => PlayOneShot(StoreRefill);
    public void PlayStoreCustomerTalk() => PlayOneShot(StoreCustomerTalk);
    public void PlayStoreTimeout() => PlayOneShot(StoreTimeout);
    public void PlayGemIncrement() => PlayOneShot(GemIncrement);
    public void PlayGemDecrement() => PlayOneShot(GemDecrement);
    public void PlayVanishing() => PlayOneShot(Vanishing);
    public void PlayVanishingChime() => PlayOneShot(VanishingChime);
    public void PlaySmallPop() => PlayOneShot(SmallPop);
    public void PlayMicroTick() => PlayOneShot(MicroTick);

    /// <summary>Stops the main source; the typing and pen sounds run on.</summary>
    public void Stop() => Source?.Stop();

    public void StopAll() => Source?.Stop();

    public void StopDiaryWriting() => DiaryWritingSource?.Stop();

    /// <summary>The master attenuation for the settings: 20·log10 of the gain, or silence when off or at 0.</summary>
    public static float MasterVolumeDecibels(float masterVolume, bool isOn) =>
        isOn && masterVolume > 0 ? 20 * MathF.Log10(masterVolume) : SilentDecibels;

    /// <summary>Applies the saved settings to the mixer; without settings or a mixer there is nothing to apply.</summary>
    public void UpdateMasterVolume()
    {
        // Both are needed. For example, a volume of 0.5 that is on sends about -6 dB, 1 sends 0
        // dB, and any volume that is off sends -80 dB.
        if (VolumeSettings is { } settings && AudioMixer is not null)
            AudioMixer.SetFloat(MasterVolumeParameter, MasterVolumeDecibels(settings.MasterVolume, settings.MasterVolumeIsOn));
    }

    /// <summary>
    /// Stores v as given, without clamping, so callers keep it within 0 to 1. While the sound is
    /// switched off the new value is saved, but the mixer stays at silence.
    /// </summary>
    public void SetMasterVolume(float v)
    {
        if (VolumeSettings is { } settings)
            settings.MasterVolume = v;
        // Must follow the write, because the level is computed from the record and not from v;
        // with no record, v is dropped.
        UpdateMasterVolume();
    }

    public void SetMasterVolumeToggleOn()
    {
        if (VolumeSettings is { } settings)
            settings.MasterVolumeIsOn = true;
        UpdateMasterVolume();
    }

    /// <summary>
    /// Leaves MasterVolume untouched, so switching on again restores the earlier level: 0.5 goes to
    /// -80 dB and then back to about -6 dB.
    /// </summary>
    public void SetMasterVolumeToggleOff()
    {
        if (VolumeSettings is { } settings)
            settings.MasterVolumeIsOn = false;
        UpdateMasterVolume();
    }
}
