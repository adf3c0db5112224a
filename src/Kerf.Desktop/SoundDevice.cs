/*
 * Opens one playback stream on the default device and lets SDL pull the sound: whenever the stream
 * runs short, SDL calls Feed, which has the mixer fill it. The constructor ends either with a
 * stream or with a reason for silence, which is kept until ReportSilence is called. From then on a
 * null stream stands for silence, and playing, pausing and disposal each check for it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kerf.Engine;
using Kerf.Engine.Outside;
using SDL;
using static SDL.SDL3;

namespace Kerf.Desktop;

/// <summary>Feeds the system's sound output from a mixer. Where there is no output, it does nothing, and says why once.</summary>
sealed unsafe class SoundDevice : IAudio, IDisposable
{
    const int ChunkSamples = 512;

    readonly AudioMixer mixer = new();
    readonly SDL_AudioStream* stream;
    readonly (LogLevel Level, string Text)? whySilent;
    GCHandle<AudioMixer> mixerHandle;

    public SoundDevice()
    {
        // Native code can't hold a managed reference, so Feed gets the mixer back from this
        // handle, which also keeps it alive.
        mixerHandle = new GCHandle<AudioMixer>(mixer);
        if (!HasHardware)
        {
            whySilent = (LogLevel.Info, "No sound card or sound server was found, so the game plays without sound.");
            return;
        }

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            whySilent = (LogLevel.Warning, $"The sound system could not be started, so the game plays without sound: {SDL_GetError()}");
            return;
        }

        // Must match what Feed writes, mono 32-bit floats; SDL converts them to the device's own
        // format.
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = Sound.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioMixer>.ToIntPtr(mixerHandle));
        // SDL opens the device paused, so without the resume below nothing would be heard.
        if (stream is null)
            whySilent = (LogLevel.Warning, $"The sound device could not be opened, so the game plays without sound: {SDL_GetError()}");
        else
            SetPaused(false);
    }

    public bool HasDevice => stream is not null;

    /// <summary>On a Linux with neither a sound card nor a sound server, asking anyway fills the terminal with complaints.</summary>
    static bool HasHardware => !OperatingSystem.IsLinux() || Directory.Exists("/dev/snd")
        || Array.Exists(["XDG_RUNTIME_DIR", "PULSE_SERVER", "SDL_AUDIO_DRIVER"], name => Environment.GetEnvironmentVariable(name) is not null);

    public void Play(Voice voice)
    {
        // Nothing pulls from the mixer without a stream, so the voice would never come to its end
        // there.
        if (stream is null)
            voice.IsOver = true;
        else
            mixer.Play(voice);
    }

    /// <summary>The device is made before the run that has the log, so the run asks for this once it stands.</summary>
    public void ReportSilence()
    {
        if (whySilent is not var (level, text))
            return;

        if (level == LogLevel.Warning)
            Log.Warning(text);
        else
            Log.Info(text);
    }

    public void SetPaused(bool paused)
    {
        if (stream is not null)
            _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // The stream goes first, as Feed may be called until then and needs the handle.
        if (stream is not null)
            SDL_DestroyAudioStream(stream);

        mixerHandle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesAtMost)
    {
        var chunk = stackalloc float[ChunkSamples];
        // Whole chunks only: for 3000 bytes wanted it puts two of 2048, and the surplus waits in
        // the stream. Zero wanted puts none.
        for (; bytesWanted > 0; bytesWanted -= ChunkSamples * sizeof(float))
        {
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
