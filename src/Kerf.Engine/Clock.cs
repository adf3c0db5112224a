namespace Kerf.Engine;

/// <summary>The current run's time: the device's clock, a clock that can't be set, and frames.</summary>
public static class Clock
{
    public static DateTime Now => Source.GetLocalNow().DateTime;

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    public static TimeZoneInfo Zone => Source.LocalTimeZone;

    /// <summary>Real time since some fixed moment. It only ever grows, whatever is done to the device's clock.</summary>
    public static TimeSpan Monotonic => Source.GetElapsedTime(0);

    /// <summary>Seconds that the last frame took. Time spent paused belongs to no frame.</summary>
    public static float DeltaTime => Run.Current.DeltaTime;

    /// <summary>The seconds of all frames so far.</summary>
    public static double Time => Run.Current.Time;

    public static long FrameCount => Run.Current.FrameCount;

    static TimeProvider Source => Run.Current.Platform.Time;
}
