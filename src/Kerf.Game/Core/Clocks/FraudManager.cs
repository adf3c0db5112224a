namespace Kerf.Game.Core.Clocks;

/// <summary>Keeps the server's time, for the rules that must not follow the device's clock.</summary>
public sealed class FraudManager : Component
{
    public const string TIME_FILE_NAME_PHP = "datetime.php";
    public const string DEVICE_DATE_TIME_PARM = "DeviceDateTime";
    public const char RESPONCE_DELIMITER = '|';

    const string ServerFormat = "dd.MM.yyyy HH:mm:ss";

    // In seconds.
    const double retryInterval = 60, responseInterval = 10, reserveRequestInterval = 5;

    readonly Attempt main = new(), reserve = new();
    double retryCounter;

    /// <summary>When the last reply was accepted, on the clock that can't be set.</summary>
    TimeSpan? syncMoment;

    public static FraudManager Instance => Scene.Get<FraudManager>();

    /// <summary>What the server said in the last accepted reply.</summary>
    public DateTime ServerDateTime { get; private set; }

    public bool IsServerDateTimeInited { get; private set; }

    bool IsWanted => !IsServerDateTimeInited && RemoteConfigManager.Instance.UseFraundManagerV2;

    public static string BuildRequestUrlMain(string scriptName) => Singleton.BuildRequestURL(scriptName);

    public static string BuildRequestUrlReserve(string scriptName) => RemoteConfigManager.Instance.TimeServerUrlReserve + scriptName;

    /// <summary>The real time since the last accepted reply; without one, since the minimum date in UTC.</summary>
    public TimeSpan CalcSpentTime() => syncMoment is { } moment ? Clock.Monotonic - moment : Clock.UtcNow - DateTime.MinValue;

    /// <summary>Forgets the server's time and asks for it again.</summary>
    public void GetCurrentServerTime()
    {
        IsServerDateTimeInited = false;
        ServerDateTime = DateTime.MinValue;
        RunServerTimeRequestMain();
    }

    public void ResetIsInited()
    {
        IsServerDateTimeInited = false;
        ServerDateTime = DateTime.MinValue;
        syncMoment = null;
    }

    public void RunServerTimeRequestMain() => Begin(main, BuildRequestUrlMain(TIME_FILE_NAME_PHP), reply =>
    {
        if (ServerApi.IsAnswer(reply))
            ParseDateTimeStr(reply.Text);

        if (IsServerDateTimeInited)
            StopReserveRequest();
        else
            RunServerTimeRequestReserve();
    });

    public void RunServerTimeRequestReserve() => Begin(reserve, BuildRequestUrlReserve(TIME_FILE_NAME_PHP), reply =>
    {
        if (!ServerApi.IsAnswer(reply))
            return;

        ParseDateTimeStr(reply.Text);
        StopMainRequest();
    });

    /// <summary>Stops waiting for it. Its reply is still heard if one comes.</summary>
    public void StopMainRequest() => main.IsUnderWay = false;

    /// <inheritdoc cref="StopMainRequest"/>
    public void StopReserveRequest() => reserve.IsUnderWay = false;

    /// <summary>Takes a reply of the form "the device's time as it was sent|the server's time".</summary>
    public void ParseDateTimeStr(string reply)
    {
        if (IsServerDateTimeInited)
            return;

        if (reply.Split(RESPONCE_DELIMITER) is not [var echo, var serverText] || !IsFresh(echo) || !TryReadServerTime(serverText, out var time))
        {
            ResetIsInited();
            return;
        }

        ServerDateTime = time;
        syncMoment = Clock.Monotonic;
        IsServerDateTimeInited = true;
        EveryDayRewardState.ActivateIfLoaded(false);
    }

    protected override void Update()
    {
        if (GameDataManager.IsNull || !IsWanted)
            return;

        if (!main.IsUnderWay && !reserve.IsUnderWay && (retryCounter += Clock.DeltaTime) > retryInterval)
        {
            retryCounter = 0;
            RunServerTimeRequestMain();
            return;
        }

        if (main.IsUnderWay)
        {
            main.KeepWaiting();
            if (!reserve.IsUnderWay && main.Waited > reserveRequestInterval)
                RunServerTimeRequestReserve();
        }

        if (reserve.IsUnderWay)
            reserve.KeepWaiting();
    }

    static bool IsFresh(string echo)
    {
        var age = (Clock.Now - SettingManager.Str2DateTime(echo, SettingManager.DATETIME_FORMAT_SECONDS)).TotalSeconds;
        return age >= 0 && age <= RemoteConfigManager.Instance.FraudDiffServerTimeInverval;
    }

    // The calendar's last year is refused as well: adding the time spent to it would overflow.
    static bool TryReadServerTime(string text, out DateTime time)
    {
        time = SettingManager.Str2DateTime(text, ServerFormat);
        return time != DateTime.MinValue && time.Year != DateTime.MaxValue.Year;
    }

    void Begin(Attempt attempt, string url, Action<WebReply> handle)
    {
        if (IsWanted && !attempt.IsUnderWay)
            StartRoutine(Ask(attempt, url, handle));
    }

    static IEnumerable<Wait> Ask(Attempt attempt, string url, Action<WebReply> handle)
    {
        attempt.IsUnderWay = true;
        var request = WebRequest.Post(url, new() { { DEVICE_DATE_TIME_PARM, SettingManager.DateTime2Str(Clock.Now, false) }, { "DateTime", 1 } });
        yield return request;
        handle(request.Reply);
        attempt.IsUnderWay = false;
    }

    /// <summary>The requests to one address. The wait runs on from one request to the next until it times out.</summary>
    sealed class Attempt
    {
        public bool IsUnderWay { get; set; }
        public double Waited { get; private set; }

        public void KeepWaiting()
        {
            if ((Waited += Clock.DeltaTime) > responseInterval)
                (IsUnderWay, Waited) = (false, 0);
        }
    }
}
