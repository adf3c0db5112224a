using Kerf.Backend.Room;
using Microsoft.Extensions.Time.Testing;

namespace Kerf.Backend.Tests;

/// <summary>What the throttle counts and whom it knows, on a clock whose date the test sets either way, as an operator may.</summary>
public sealed class LoginThrottleTests
{
    const string Owner = "ann's home", Guesser = "guesser", Address = "ann@mill.org";

    readonly SetClock time = new();

    /// <summary>Wrong passwords count for a quarter of an hour as it passes, whatever the server's date says meanwhile.</summary>
    [Theory]
    [InlineData(24 * 60, 0, 14, 1)]
    [InlineData(24 * 60, 0, 15, 0)]
    [InlineData(0, 24 * 60, 1, 1)]
    [InlineData(0, -24 * 60, 14, 1)]
    [InlineData(0, -24 * 60, 15, 0)]
    public void WrongPasswordsCountForAQuarterOfAnHourWhateverTheDate(int aheadWhileGuessing, int aheadAfter, int minutesLater, int waitSeconds)
    {
        var throttle = new LoginThrottle(new RoomOptions(), time);
        time.Ahead = TimeSpan.FromMinutes(aheadWhileGuessing);
        for (var i = 0; i < 5; i++)
            throttle.End(throttle.Begin(Guesser, Address)!, wrong: true);

        time.Ahead = TimeSpan.FromMinutes(aheadAfter);
        time.Passes(TimeSpan.FromMinutes(minutesLater));

        Assert.Equal(TimeSpan.FromSeconds(waitSeconds), throttle.Begin(Guesser, Address)!.Wait);
    }

    /// <summary>A sender is known for 30 days after its last right login as they pass, whatever the server's date says meanwhile.</summary>
    [Theory]
    [InlineData(31, 0, new[] { 29 }, true)]
    [InlineData(31, 0, new[] { 30 }, false)]
    [InlineData(0, 31, new[] { 1 }, true)]
    [InlineData(0, 0, new[] { 20, 20 }, true)]
    [InlineData(0, 0, new[] { 20, 10, 20 }, true)]
    [InlineData(0, 0, new[] { 20, 10, 30 }, false)]
    public void ASenderIsKnownFor30DaysAfterItsLastRightLogin(int aheadWhenKnown, int aheadAfter, int[] daysBetweenLogins, bool known)
    {
        var throttle = new LoginThrottle(new RoomOptions(), time);
        time.Ahead = TimeSpan.FromDays(aheadWhenKnown);
        throttle.Know(Owner, Address);
        time.Ahead = TimeSpan.FromDays(aheadAfter);
        foreach (var (days, i) in daysBetweenLogins.Select((days, i) => (days, i)))
        {
            time.Passes(TimeSpan.FromDays(days));
            if (i < daysBetweenLogins.Length - 1)
                throttle.Know(Owner, Address);
        }

        Assert.Equal(known, Begin(throttle, Owner, Address).IsKnown);
    }

    /// <summary>
    /// Registering many accounts, from one address, a thousand or each from an address of its own, forgets no owner's pair:
    /// each is kept with its account.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(1_000)]
    [InlineData(120_000)]
    public void RegistrationsFromAnyNumberOfSendersForgetNoOwner(int strangers)
    {
        const int Registrations = 120_000;
        var throttle = new LoginThrottle(new RoomOptions(), time);
        throttle.Know(Owner, Address);
        throttle.Know("bob's home", "bob@mill.org");
        throttle.Know("bob's home", "bob's shop@mill.org");
        for (var i = 0; i < Registrations; i++)
            throttle.Know($"stranger {i % strangers}", $"{i}@strangers.org");

        Assert.All(
            ((string, string)[])[(Owner, Address), ("bob's home", "bob@mill.org"), ("bob's home", "bob's shop@mill.org")],
            pair => Assert.True(Begin(throttle, pair.Item1, pair.Item2).IsKnown));
        Assert.True(Begin(throttle, $"stranger {(Registrations - 1) % strangers}", $"{Registrations - 1}@strangers.org").IsKnown);
    }

    /// <summary>An account keeps its last few senders: past them it forgets the one that it saw last the longest ago.</summary>
    [Fact]
    public void AnAccountForgetsItsOwnOldestSenderPastItsFew()
    {
        var throttle = new LoginThrottle(new RoomOptions { KnownPerAccount = 3 }, time);
        foreach (var sender in (string[])["home", "shop", "phone", "home", "cafe"])
        {
            throttle.Know(sender, Address);
            time.Passes(TimeSpan.FromMinutes(1));
        }

        Assert.Equal([true, false, true, true], ((string[])["home", "shop", "phone", "cafe"]).Select(sender => Begin(throttle, sender, Address).IsKnown));
    }

    static LoginThrottle.Try Begin(LoginThrottle throttle, string sender, string address)
    {
        var attempt = throttle.Begin(sender, address)!;
        throttle.End(attempt, wrong: false);
        return attempt;
    }

    /// <summary>A monotonic clock that the test moves on, under a date that it may set ahead or back of it.</summary>
    sealed class SetClock : TimeProvider
    {
        readonly FakeTimeProvider monotonic = new(new DateTimeOffset(2024, 5, 1, 7, 0, 5, TimeSpan.Zero));

        public TimeSpan Ahead { get; set; }

        public override long TimestampFrequency => monotonic.TimestampFrequency;

        public override DateTimeOffset GetUtcNow() => monotonic.GetUtcNow() + Ahead;

        public override long GetTimestamp() => monotonic.GetTimestamp();

        public void Passes(TimeSpan span) => monotonic.Advance(span);
    }
}
