using Kerf.Engine.Outside;

namespace Kerf.Art.Synthesis;

/// <summary>A length of sound that notes are mixed into. In a loop, whatever rings past the end comes round to the start.</summary>
sealed class Track(float seconds, bool loops = false)
{
    const float FadeSeconds = 0.02f;

    readonly float[] samples = new float[(int)(seconds * Sound.SampleRate)];

    public Track Add(float at, float[] voice, float volume = 1)
    {
        var start = (int)(at * Sound.SampleRate);
        var count = loops ? voice.Length : Math.Min(voice.Length, samples.Length - start);
        for (var i = 0; i < count; i++)
            samples[(start + i) % samples.Length] += voice[i] * volume;
        return this;
    }

    /// <summary>Plays notes one after another, evenly spaced.</summary>
    public Track Run(float at, float step, Func<int, float[]> instrument, float volume, params int[] notes)
    {
        for (var i = 0; i < notes.Length; i++)
            Add(at + i * step, instrument(notes[i]), volume);
        return this;
    }

    /// <summary>A few quiet repeats, which put the sound in a room.</summary>
    public Track Echo(float delay, float strength)
    {
        var dry = (float[])samples.Clone();
        return Add(delay * 0.23f, dry, strength * 0.6f).Add(delay, dry, strength).Add(delay * 2, dry, strength * strength);
    }

    /// <summary>The finished samples, scaled so that the loudest is <paramref name="peak"/>.</summary>
    public float[] Mix(float peak)
    {
        var gain = peak / samples.Max(MathF.Abs);
        var fade = loops ? 1 : FadeSeconds * Sound.SampleRate;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain * Math.Min(1, (samples.Length - i) / fade);
        return samples;
    }
}
