namespace Kerf.Engine.Animation;

/// <summary>Maps the share of the time that has passed to the share of the way that is done.</summary>
public delegate float Easing(float t);

/// <summary>The easings that animations choose from, each taking 0 to 0 and 1 to 1 unless it says otherwise.</summary>
public static class Ease
{
    public static float Linear(float t) => t;

    public static float In(float t) => t * t;

    public static float Out(float t) => 1 - (1 - t) * (1 - t);

    public static float InOut(float t) => t * t * (3 - 2 * t);

    /// <summary>Overshoots a little and settles.</summary>
    public static float OutBack(float t) => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f);

    /// <summary>From 0 up to 1 and back to 0, for loops.</summary>
    public static float Pulse(float t) => (1 - MathF.Cos(t * MathF.Tau)) / 2;
}
