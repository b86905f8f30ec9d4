using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Vornix.Engine;
using static SDL.SDL3;

namespace Vornix.Desktop;

/// <summary>
/// The sound card, fed from the engine's output on the audio thread. When there is none, the game runs silent and the
/// output ends its sounds by the game clock instead.
/// </summary>
public sealed unsafe class AudioDevice : IDisposable
{
    /// <summary>The rate the mix is made at; the device converts it to its own.</summary>
    public const int SampleRate = 48000;

    const int Channels = 2;

    static float[] buffer = new float[4096];

    readonly SDL_AudioStream* stream;

    AudioDevice(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Opens the default playback device, or returns null, having logged why, when there is none.</summary>
    public static AudioDevice? Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"No audio device ({SDL_GetError()}); the game runs silent.");
            return null;
        }
        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Feed, IntPtr.Zero);
        if (stream is null)
        {
            Log.Info($"No audio device ({SDL_GetError()}); the game runs silent.");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        AudioOutput.Main.IsPulled = true;
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream);
    }

    /// <summary>Called on the audio thread whenever the device wants more; an exception here would end the process.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        try
        {
            var samples = additionalBytes / sizeof(float);
            if (samples <= 0)
                return;
            samples -= samples % Channels;
            if (buffer.Length < samples)
                buffer = new float[samples];
            var span = buffer.AsSpan(0, samples);
            AudioOutput.Main.Mix(span, SampleRate);
            fixed (float* data = span)
                SDL_PutAudioStreamData(stream, (IntPtr)data, samples * sizeof(float));
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        AudioOutput.Main.IsPulled = false;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
