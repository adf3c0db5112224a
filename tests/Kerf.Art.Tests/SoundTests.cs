/*
 * Measures the peak, the loudness and the two ends of the samples, by reflection over the
 * catalogue of sounds, and the music second by second.
 */
using Kerf.Engine.Outside;

namespace Kerf.Art.Tests;

public class SoundTests
{
    [Fact]
    public void NoSoundIsSilentOrClipsOrEndsOnAClick()
    {
        Assert.All(typeof(Sounds).GetProperties().Select(property => (Sound)property.GetValue(null)!), sound =>
        {
            Assert.InRange(sound.Samples.Max(MathF.Abs), 0.2f, 0.95f);
            Assert.InRange(Loudness(sound.Samples), 0.03, 0.4);
            // Compares the ends with each other, not with zero.
            Assert.InRange(sound.Samples[0] - sound.Samples[^1], -0.02f, 0.02f);
        });
    }

    [Fact]
    public void MusicPlaysForOverAMinuteWithNoGap()
    {
        var seconds = Sounds.Music.Samples.Chunk(Sound.SampleRate).Select(Loudness).ToList();

        Assert.True(seconds.Count >= 60);
        Assert.All(seconds, loudness => Assert.InRange(loudness, 0.02, 0.2));
    }

    /// <summary>
    /// The root of the mean square, so negative samples don't cancel positive ones.
    /// </summary>
    static double Loudness(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));
}
