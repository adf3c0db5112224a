namespace Kerf.Game.Economy;

/// <summary>The day of the daily reward and the day tasks: it ends at the device's midnight, but is timed by the server's clock.</summary>
public static class GameDay
{
    /// <summary>
    /// Real seconds from now until midnight has surely passed. A day that ended a moment early would be followed by one a moment
    /// long, so this rounds up, allows for the server telling its time in whole seconds, and minds a change to or from summer time.
    /// </summary>
    public static int SecondsLeft()
    {
        var midnight = Singleton.BeginOfNextDay(Singleton.CurrentDateTime);
        var midnightUtc = midnight - Clock.Zone.GetUtcOffset(midnight);
        return (int)Math.Ceiling((midnightUtc - Clock.UtcNow).TotalSeconds) + 1;
    }

    public static double ServerSecondsSince(DateTime serverTime) => (Singleton.CurrentServerTime - serverTime).TotalSeconds;
}
