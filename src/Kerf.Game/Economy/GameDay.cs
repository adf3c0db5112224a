namespace Kerf.Game.Economy;

/// <summary>The day of the daily reward and the day tasks: it ends at the device's midnight, but is timed by the server's clock.</summary>
public static class GameDay
{
    /// <summary>
    /// Whole real seconds from now until midnight, minding a change to or from summer time. A day that ended a moment early would
    /// be followed by one a moment long, so this rounds up.
    /// </summary>
    public static int SecondsLeft() => Left().Seconds;

    /// <summary>
    /// The whole seconds left, and the moment from which they run out exactly at midnight: the server's present, less what
    /// rounding up added. A day reckoned so turns at midnight itself.
    /// </summary>
    public static (int Seconds, DateTime ServerFrom) Reckon()
    {
        var (seconds, roundedUpBy) = Left();
        return (seconds, Singleton.CurrentServerTime - roundedUpBy);
    }

    /// <summary>The day reckoned at <paramref name="serverFrom"/> with <paramref name="seconds"/> left has ended.</summary>
    public static bool HasEnded(DateTime serverFrom, int seconds) => ServerSecondsSince(serverFrom) >= seconds;

    static (int Seconds, TimeSpan RoundedUpBy) Left()
    {
        var midnight = Singleton.BeginOfNextDay(Singleton.CurrentDateTime);
        var left = midnight - Clock.Zone.GetUtcOffset(midnight) - Clock.UtcNow;
        var seconds = (int)Math.Ceiling(left.TotalSeconds);
        return (seconds, TimeSpan.FromSeconds(seconds) - left);
    }

    public static double ServerSecondsSince(DateTime serverTime) => (Singleton.CurrentServerTime - serverTime).TotalSeconds;
}
