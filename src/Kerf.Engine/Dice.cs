namespace Kerf.Engine;

/// <summary>The current run's random numbers.</summary>
public static class Dice
{
    static Random Source => Run.Current.Platform.Random;

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>. An empty range gives its start.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Source.NextSingle());

    /// <summary>A version-4 UUID, for naming things. It is no secret.</summary>
    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Source.NextBytes(bytes);
        bytes[6] = (byte)(bytes[6] & 0x0F | 0x40);
        bytes[8] = (byte)(bytes[8] & 0x3F | 0x80);
        return new Guid(bytes, bigEndian: true);
    }
}
