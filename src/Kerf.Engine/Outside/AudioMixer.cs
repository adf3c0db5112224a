namespace Kerf.Engine.Outside;

/// <summary>Adds up the playing voices for a sound device.</summary>
public sealed class AudioMixer
{
    const int MostVoices = 32;

    readonly List<Voice> voices = [];
    readonly Lock gate = new();

    public void Play(Voice voice)
    {
        if (!voice.Sound.IsReady)
            _ = Task.Run(() => voice.Sound.Samples);

        lock (gate)
        {
            voices.RemoveAll(other => other.IsOver);
            if (voices.Count >= MostVoices && voices.Find(other => !other.Loops) is { } oldest)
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
                if (!voice.IsOver && voice.Sound.IsReady)
                    Add(voice, buffer);
            }
        }

        foreach (ref var sample in buffer)
            sample = Math.Clamp(sample, -1f, 1f);
    }

    static void Add(Voice voice, Span<float> buffer)
    {
        var samples = voice.Sound.Samples;
        foreach (ref var sample in buffer)
        {
            if (voice.Position >= samples.Length)
            {
                voice.Position = 0;
                if (!voice.Loops || samples.Length == 0)
                {
                    voice.IsOver = true;
                    return;
                }
            }

            sample += samples[voice.Position++] * voice.Volume;
        }
    }
}
