/*
 * Start times lie in one dictionary under the caller's key until the matching end call takes them
 * out, and the elapsed milliseconds are then held against the limit from the remote configuration.
 * Neither end does anything while the diagnostic is switched off.
 */
namespace Kerf.Game.Core.Diagnostics;

/// <summary>Times named stretches of work, and reports those that hold the game up to the server.</summary>
public sealed class MVDiagnostic
{
    public const int MAX_COUNT = 1000;

    const string Failure = "MVDiagnostic | {0}";

    readonly Dictionary<string, TimeSpan> timeList = [];

    public static MVDiagnostic Instance => Run.Local<MVDiagnostic>();

    public static bool ANRDiagnosticEnabled => Scene.Find<RemoteConfigManager>() is { ANRDiagnosticEnabled: true };

    public static void IStartKey(string key) => Guard.Try(Failure, key, static key => Instance.StartKey(key));

    public static void IEndKey(string key, string message = "")
    {
        // Asked here as well as in EndKey, because the limit is read from the configuration before
        // EndKey is entered.
        if (ANRDiagnosticEnabled)
            Guard.Try(Failure, (key, message), static end => Instance.EndKey(end.key, end.message, RemoteConfigManager.Instance.ANRTime));
    }

    public void StartKey(string key)
    {
        if (!ANRDiagnosticEnabled)
            return;

        var isNew = timeList.TryAdd(key, Clock.Monotonic);
        if (!isNew)
            DebugZarv.LogWarning($"MVDiagnostic: {key} was started twice");

        // A key started twice, or a 1001st open key, empties the whole list, the new entry
        // included. The end calls for all of those then find nothing and report nothing.
        if (!isNew || timeList.Count > MAX_COUNT)
            timeList.Clear();
    }

    /// <param name="intervalLog">In milliseconds: work that took this long or longer is reported.</param>
    public void EndKey(string key, string message, float intervalLog)
    {
        if (!ANRDiagnosticEnabled || !timeList.Remove(key, out var start))
            return;

        var elapsed = (Clock.Monotonic - start).TotalMilliseconds;
        if (elapsed < intervalLog)
            return;

        DebugZarv.LogWarning(FormattableString.Invariant($"MVDiagnostic_LongTime: key - <{key}>, diff - <{elapsed}>, message - <{message}>"));
        MVWeb.Instance.SendDiagnosticMessage(key, message, (int)elapsed);
    }
}
