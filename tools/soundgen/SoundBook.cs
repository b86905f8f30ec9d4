using static Vornix.SoundGen.Synth;

namespace Vornix.SoundGen;

/// <summary>Every sound effect of the game by its clip name, and how each is made.</summary>
public static class SoundBook
{
    // Pitches of the notes the melodic sounds use.
    const float A4 = 440.00f, C5 = 523.25f, E5 = 659.25f, G5 = 783.99f, A5 = 880.00f;
    const float C6 = 1046.50f, D6 = 1174.66f, E6 = 1318.51f, G6 = 1567.98f, A6 = 1760.00f, C7 = 2093.00f, E7 = 2637.02f;

    public static IReadOnlyList<(string Name, Func<Sound> Make)> All { get; } =
    [
        ("click", Click),
        ("typeBeep", TypeBeep),
        ("menuOpen", MenuOpen),
        ("menuTab", MenuTab),
        ("menuClick", MenuClick),
        ("scriptTurn", ScriptTurn),
        ("angry", Angry),
        ("diaryWriting", DiaryWriting),
        ("gemLack", GemLack),
        ("profilePopupButton", ProfilePopupButton),
        ("profilePopupClose", ProfilePopupClose),
        ("confirmPopupOpen", ConfirmPopupOpen),
        ("confirmPopupButton", ConfirmPopupButton),
        ("confirmPopupClose", ConfirmPopupClose),
        ("storePosClick", StorePosClick),
        ("wrongStoreItem", WrongStoreItem),
        ("correctStoreItem", CorrectStoreItem),
        ("customerDingaling", CustomerDingaling),
        ("customerThanks", CustomerThanks),
        ("customerSatisfied", CustomerSatisfied),
        ("storeRefill", StoreRefill),
        ("storeCustomerTalk", StoreCustomerTalk),
        ("storeTimeout", StoreTimeout),
        ("gemIncrement", GemIncrement),
        ("gemDecrement", GemDecrement),
        ("vanishing", Vanishing),
        ("vanishingChime", VanishingChime),
        ("smallPop", SmallPop),
        ("microTick", MicroTick),
    ];

    /// <summary>A short rounded blip: the voice of most buttons.</summary>
    static Sound Blip(float seconds, float from, float to, float decay, float[]? colour = null) =>
        Tone(seconds, from, to, colour ?? Warm).Shape(Pluck(0.003f, decay));

    /// <summary>Notes one after another, each a soft pluck that rings under the next.</summary>
    static Sound Notes(float step, float ring, float decay, float[] colour, params float[] pitches)
    {
        var sound = new Sound(step * (pitches.Length - 1) + ring);
        for (var i = 0; i < pitches.Length; i++)
            sound.Add(Tone(ring, pitches[i], null, colour).Shape(Pluck(0.004f, decay)), i * step);
        return sound;
    }

    static Sound Click() =>
        Blip(0.05f, 1500, 1100, 0.008f)
            .Add(Noise(0.01f, 1).Filter(Biquad.BandPass(3000, 1.2)).Shape(Pluck(0.0005f, 0.002f)), gain: 0.3f);

    static Sound TypeBeep() => Blip(0.045f, A5, A5, 0.012f);

    static Sound MenuOpen() => Notes(0.06f, 0.2f, 0.05f, Warm, C5, G5);

    static Sound MenuTab() => Blip(0.07f, 1250, 1150, 0.015f);

    static Sound MenuClick() => Blip(0.06f, 1000, 900, 0.012f).Add(Click(), gain: 0.3f);

    /// <summary>A page turning: a swish of paper-coloured noise, bright as it lifts and duller as it lands.</summary>
    static Sound ScriptTurn() =>
        Noise(0.26f, 2).Filter(Biquad.BandPass(2400, 0.7)).Shape(Swell(0.26f, 0.35f))
            .Add(Noise(0.26f, 3).Filter(Biquad.LowPass(700)).Shape(Swell(0.26f, 0.6f)), gain: 0.6f);

    /// <summary>A grumble: two low reedy notes falling, softened so it frowns rather than buzzes.</summary>
    static Sound Angry() =>
        Notes(0.13f, 0.22f, 0.09f, Reedy, 233.08f, 196.00f).Filter(Biquad.LowPass(1800));

    /// <summary>A pencil on paper: bursts of fine noise, one per stroke, with the scratch of the tip.</summary>
    static Sound DiaryWriting()
    {
        var sound = new Sound(1.2f);
        float[] strokes = [0, 0.14f, 0.26f, 0.43f, 0.55f, 0.7f, 0.84f, 0.98f];
        for (var i = 0; i < strokes.Length; i++)
        {
            var length = 0.09f + 0.02f * (i % 3);
            sound.Add(Noise(length, 10 + i).Filter(Biquad.BandPass(3200 + 400 * (i % 2), 1.5)).Shape(Swell(length, 0.3f)),
                strokes[i], gain: 0.8f + 0.1f * (i % 2));
        }
        return sound.Filter(Biquad.HighPass(900));
    }

    /// <summary>"Not enough": a soft falling minor third.</summary>
    static Sound GemLack() => Notes(0.11f, 0.22f, 0.07f, Warm, E5, C5);

    static Sound ProfilePopupButton() => Blip(0.06f, 700, 1000, 0.015f);

    static Sound ProfilePopupClose() => Blip(0.07f, 1000, 650, 0.018f);

    static Sound ConfirmPopupOpen() => Notes(0.045f, 0.25f, 0.06f, Warm, C6, E6, G6);

    static Sound ConfirmPopupButton() => Blip(0.06f, E6, E6, 0.014f);

    static Sound ConfirmPopupClose() => Notes(0.05f, 0.16f, 0.04f, Warm, G5, C5);

    /// <summary>A till's key: a short, round beep.</summary>
    static Sound StorePosClick() =>
        Tone(0.09f, 2000, null, 1, 0, 0.08f).Shape(Attack(0.003f)).Shape(t => t < 0.06f ? 1 : MathF.Exp(-(t - 0.06f) / 0.008f));

    /// <summary>Wrong item: two low, muffled bumps.</summary>
    static Sound WrongStoreItem()
    {
        var bump = Tone(0.14f, 180, 150, Reedy).Filter(Biquad.LowPass(900)).Shape(Pluck(0.005f, 0.04f));
        return new Sound(0.32f).Add(bump).Add(bump, 0.15f);
    }

    static Sound CorrectStoreItem() => Bell(0.5f, E6, 0.5f).Add(Bell(0.45f, A6, 0.5f), 0.07f);

    /// <summary>The bell over the shop door: two small bells struck together and swinging back once.</summary>
    static Sound CustomerDingaling()
    {
        var sound = new Sound(1.4f);
        sound.Add(Bell(1.2f, 2093, 0.6f)).Add(Bell(1.2f, 2349, 0.5f), 0.02f, 0.8f);
        sound.Add(Bell(1.1f, 2093, 0.6f), 0.16f, 0.6f).Add(Bell(1.1f, 2349, 0.5f), 0.19f, 0.5f);
        sound.Add(Bell(0.9f, 2093, 0.6f), 0.34f, 0.3f).Add(Bell(0.9f, 2349, 0.5f), 0.37f, 0.25f);
        return sound;
    }

    static Sound CustomerThanks() => Notes(0.09f, 0.3f, 0.08f, Warm, G5, C6);

    static Sound CustomerSatisfied() => Notes(0.08f, 0.45f, 0.12f, Warm, C6, E6, G6, C7);

    /// <summary>Goods put on a shelf: a handful of soft knocks, cardboard on metal.</summary>
    static Sound StoreRefill()
    {
        var sound = new Sound(0.45f);
        float[] knocks = [0, 0.08f, 0.17f, 0.27f];
        for (var i = 0; i < knocks.Length; i++)
        {
            var knock = Tone(0.08f, 160 + 25 * i, 110, 1).Shape(Pluck(0.002f, 0.02f))
                .Add(Noise(0.03f, 20 + i).Filter(Biquad.BandPass(1400, 1)).Shape(Pluck(0.001f, 0.006f)), gain: 0.4f);
            sound.Add(knock, knocks[i], 1 - 0.12f * i);
        }
        return sound;
    }

    /// <summary>Someone chatting: a few murmured syllables with a voice's pitch and a vowel's colour, no words.</summary>
    static Sound StoreCustomerTalk()
    {
        var sound = new Sound(0.6f);
        (float At, float Length, float From, float To)[] syllables =
            [(0, 0.11f, 230, 250), (0.13f, 0.09f, 260, 240), (0.25f, 0.13f, 240, 270), (0.41f, 0.15f, 250, 200)];
        foreach (var (at, length, from, to) in syllables)
            sound.Add(Tone(length, from, to, Reedy).Filter(Biquad.BandPass(800, 1.2)).Shape(Swell(length, 0.3f)), at);
        return sound.Filter(Biquad.LowPass(2500));
    }

    /// <summary>Time is up: three gentle beeps, falling.</summary>
    static Sound StoreTimeout() => Notes(0.16f, 0.18f, 0.06f, Warm, A5, E5, A4);

    static Sound GemIncrement() =>
        Bell(0.35f, G6, 0.4f).Add(Bell(0.3f, C7, 0.4f), 0.06f, 0.8f).Add(Bell(0.25f, E7, 0.3f), 0.11f, 0.5f);

    static Sound GemDecrement() => Bell(0.3f, C7, 0.4f).Add(Bell(0.3f, G6, 0.4f), 0.07f, 0.8f).Add(Bell(0.3f, D6, 0.3f), 0.14f, 0.6f);

    /// <summary>Balls dissolving: an airy rising swish with a faint shimmer on top.</summary>
    static Sound Vanishing()
    {
        var sound = Noise(0.4f, 30).Filter(Biquad.BandPass(1800, 0.9)).Shape(Swell(0.4f, 0.4f));
        return sound.Add(Tone(0.4f, 1200, 2400, 1).Shape(Swell(0.4f, 0.5f)), gain: 0.15f);
    }

    static Sound VanishingChime() => Bell(0.8f, E7, 0.5f).Add(Bell(0.7f, G6, 0.4f), 0.05f, 0.6f);

    /// <summary>A bubble: a sine that jumps up in pitch as it bursts.</summary>
    static Sound SmallPop() => Tone(0.07f, 350, 950, 1).Shape(Pluck(0.002f, 0.015f));

    static Sound MicroTick() => Blip(0.02f, 3000, 2800, 0.003f, [1]);
}
