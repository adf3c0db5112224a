/*
 * Synthesises single notes and noises as arrays of samples. Struck instruments pass their
 * overtones to Strike, while Pad and Brush supply their own waves; all go through Render, which
 * asks a wave for its value at each sample's time in order. Nothing is clipped here, so values may
 * pass 1 until a Track scales its mix.
 */
using Kerf.Engine.Outside;

namespace Kerf.Art.Synthesis;

/// <summary>Single notes, by MIDI number (60 is middle C). Most are a few sine overtones, each dying away at its own rate.</summary>
static class Instruments
{
    public static float[] Marimba(int note) => Strike(note, 1.3f, 0.003f, (1, 1, 4.5f), (3.99f, 0.22f, 17), (9.9f, 0.04f, 45));

    public static float[] Kalimba(int note) => Strike(note, 2.2f, 0.004f, (1, 1, 2.4f), (2, 0.16f, 4), (3, 0.06f, 7), (5.9f, 0.05f, 24));

    public static float[] Chime(int note) => Strike(note, 0.7f, 0.002f, (1, 1, 8), (2.76f, 0.25f, 15), (5.4f, 0.07f, 28));

    public static float[] Bass(int note) => Strike(note, 2f, 0.012f, (1, 1, 2), (2, 0.45f, 3.2f), (3, 0.14f, 5));

    public static float[] Woodblock(int note) => Strike(note, 0.14f, 0.001f, (1, 1, 55), (1.58f, 0.5f, 80), (2.7f, 0.22f, 130));

    public static float[] Thud(int note) => Strike(note, 0.4f, 0.003f, (1, 1, 15), (1.6f, 0.6f, 22), (2.9f, 0.35f, 38));

    /// <summary>A soft held tone that swells and fades.</summary>
    public static float[] Pad(int note, float seconds) => Render(seconds, time =>
    {
        var angle = Math.Tau * Frequency(note) * time;
        // The second sine is 0.3% sharp, so it drifts against the first: at 220 Hz they beat about
        // 0.66 times a second.
        var tone = Math.Sin(angle) + 0.6 * Math.Sin(angle * 1.003) + 0.15 * Math.Sin(angle * 2);
        return tone * Math.Pow(Math.Sin(Math.PI * time / seconds), 2);
    });

    /// <summary>A brush of noise, like one stroke of sandpaper. Brightness runs from 0 to 1.</summary>
    public static float[] Brush(float seconds, float brightness)
    {
        // These carry over from sample to sample, so the wave must be asked once for each, in
        // order.
        var (index, smooth, rumble) = (0, 0.0, 0.0);
        return Render(seconds, time =>
        {
            smooth += (Shapes.Scatter(index++) * 2 - 1 - smooth) * brightness;
            // Follows the smoothed noise at a quarter of its rate; subtracting it below takes out
            // the lowest frequencies.
            rumble += (smooth - rumble) * brightness / 4;
            // The square root puts the peak a quarter of the way through, for a quick swell and a
            // longer fade.
            return (smooth - rumble) * Math.Pow(Math.Sin(Math.PI * Math.Sqrt(time / seconds)), 2);
        });
    }

    static float[] Strike(int note, float seconds, float attack, params (float Ratio, float Level, float Decay)[] overtones)
    {
        var pitch = Frequency(note);
        return Render(seconds, time =>
        {
            var sum = 0.0;
            foreach (var (ratio, level, decay) in overtones)
                sum += level * Math.Exp(-decay * time) * Math.Sin(Math.Tau * pitch * ratio * time);
            // Rises over the attack and falls to zero over the last quarter, so neither end
            // clicks.
            return sum * Math.Min(1, time / attack) * Math.Min(1, 4 * (1 - time / seconds));
        });
    }

    /// <summary>
    /// Twelve notes double the frequency: 69 gives 440 Hz and 81 gives 880.
    /// </summary>
    static double Frequency(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);

    static float[] Render(float seconds, Func<double, double> wave)
    {
        var samples = new float[(int)(seconds * Sound.SampleRate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)wave((double)i / Sound.SampleRate);
        return samples;
    }
}
