using Microsoft.Extensions.Time.Testing;

namespace Kerf.Testing.Outside;

/// <summary>A device's clock that moves only when told to, and that can be set wrong without changing the true time.</summary>
public sealed class SteppedClock(DateTime start, TimeZoneInfo zone) : TimeProvider
{
    /// <summary>The true time: what a server's clock reads.</summary>
    public FakeTimeProvider Truth { get; } = new(new DateTimeOffset(start, zone.GetUtcOffset(start)).ToUniversalTime());

    /// <summary>How far the device's clock is ahead of the true time.</summary>
    public TimeSpan Error { get; set; }

    public override TimeZoneInfo LocalTimeZone => zone;

    public override long TimestampFrequency => Truth.TimestampFrequency;

    public override DateTimeOffset GetUtcNow() => Truth.GetUtcNow() + Error;

    public override long GetTimestamp() => Truth.GetTimestamp();

    public void Advance(TimeSpan time) => Truth.Advance(time);
}
