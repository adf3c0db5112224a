namespace Kerf.Engine.Outside;

/// <summary>
/// Adds up the playing voices for a sound device. A stop or a change of volume is ramped, so that the wave never jumps
/// further between two samples than it does in the sound itself.
/// </summary>
public sealed class AudioMixer
{
    const int MostVoices = 32;

    /// <summary>In seconds: how long the gain takes to go from silence to full volume, or back.</summary>
    const float RampTime = 0.005f;

    const float GainStep = 1f / (Sound.SampleRate * RampTime);

    readonly List<Voice> voices = [];
    readonly Lock gate = new();

    public void Play(Voice voice)
    {
        if (!voice.Sound.IsReady)
            _ = Task.Run(() => voice.Sound.Samples);

        lock (gate)
        {
            voices.RemoveAll(static other => other.IsSilent);
            if (voices.Count(static other => !other.IsOver) >= MostVoices && voices.Find(static other => !other.Loops && !other.IsOver) is { } oldest)
                oldest.IsOver = true;

            voices.Add(voice);
        }
    }

    /// <summary>Fills the buffer with the next mono samples.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Sound.IsReady)
                    Add(voice, buffer);
                else if (voice.IsOver)
                    voice.Gain = 0;
            }

            voices.RemoveAll(static voice => voice.IsSilent);
        }

        foreach (ref var sample in buffer)
            sample = Math.Clamp(sample, -1f, 1f);
    }

    static void Add(Voice voice, Span<float> buffer)
    {
        var samples = voice.Sound.Samples;
        foreach (ref var sample in buffer)
        {
            var target = voice.IsOver ? 0 : voice.Volume;
            if (voice.Gain != target)
                voice.Gain = voice.Gain < target ? MathF.Min(voice.Gain + GainStep, target) : MathF.Max(voice.Gain - GainStep, target);

            if (voice.IsSilent)
                return;

            if (voice.Position >= samples.Length)
            {
                voice.Position = 0;
                if (!voice.Loops || samples.Length == 0)
                {
                    (voice.IsOver, voice.Gain) = (true, 0);
                    return;
                }
            }

            sample += samples[voice.Position++] * voice.Gain;
        }
    }
}
