namespace Kerf.Game.Online;

/// <summary>Hears a reply, on the main thread. The window that asked may have closed by then.</summary>
/// <param name="ok">The reply is the server's own answer (<see cref="ServerApi.IsAnswer"/>); otherwise it couldn't be reached.</param>
public delegate void ServerResponseProcessor(bool ok, WebReply reply);

/// <summary>Posts forms to the server's scripts. Nothing is queued or tried again.</summary>
public sealed class ServerApi : Component
{
    enum SaveMethod { Upload = 1, Summary = 2, Download = 3, GetField = 5, SetField = 6 }

    public static ServerApi Instance => Scene.Get<ServerApi>();

    static PlayerState Wallet => GameDataManager.Instance.playerState;

    public static string BuildRequestUrl(string phpFileName) => Singleton.BuildRequestURL(phpFileName);

    public static string BuildSavedDataUrl() => BuildRequestUrl("user.php");

    public static string BuildErrorMessageUrl() => BuildRequestUrl("error.php");

    public static string BuildPTaskAnalyticsUrl() => BuildRequestUrl("analytics.php");

    /// <summary>
    /// Whether the reply is the server's own answer, which alone may say anything about what was asked: its scripts answer in
    /// plain text with 200. Anything else is as if the server couldn't be reached, and decides nothing: no answer, the server
    /// turning the request away (busy, failed, or a form it can't read), or what a proxy or a network's portal sends in its place.
    /// </summary>
    public static bool IsAnswer(WebReply reply) => reply is { Status: 200, MediaType: "text/plain" };

    /// <summary>
    /// Whether the server has judged what it was sent, for good: its own answer, or its refusal of the form itself (plain text
    /// below 500), which the same form would meet again. Busy, failed, unreached or a stranger's page judges nothing.
    /// </summary>
    public static bool IsVerdict(WebReply reply) => IsAnswer(reply) || reply is { Status: >= 400 and < 500, MediaType: "text/plain" };

    public static string bool2str(bool value) => value ? "1" : "0";

    public static bool str2bool(string? value) => value == "1";

    /// <param name="type">1 registers, 2 logs in.</param>
    public static WebForm BuildWWWFormCloud(int type, string email, string password) =>
        new() { { "Method", type }, { "Email", email }, { "Password", CryptoStr.CreateMD5Str(password) } };

    public void SendPostRequest(string uri, WebForm form, ServerResponseProcessor? processor = null)
    {
        var request = WebRequest.Post(uri, form);
        if (processor is not null)
            StartRoutine(Deliver(request, processor));
    }

    public void ZarvCloudRequest(string serverFileName, WebForm wwwForm, ServerResponseProcessor? processor) =>
        SendPostRequest(BuildRequestUrl(serverFileName), wwwForm, processor);

    /// <summary>Saves the game and uploads it. When it can't be saved, that is a failed upload: the cloud keeps its good copy.</summary>
    public void SendSavedDataAll(ServerResponseProcessor? processor)
    {
        var game = GameDataManager.Instance;
        if (game.GetSaveString(true) is not { Length: > 0 } savedData)
        {
            processor?.Invoke(false, WebReply.NetworkError("The game could not be saved."));
            return;
        }

        AskAboutSave(SaveMethod.Upload, processor, new()
        {
            { "Guid", SettingManager.RatingGuid },
            { "Level", Wallet.Lvl },
            { "Xp", Wallet.Experience },
            { "Currency1", (long)Wallet.MoneyRUB },
            { "Currency2", (long)Wallet.MoneyGold },
            { "LastSave", SettingManager.DateTime2Str(Clock.Now, true) },
            { "ActualDate", game.GameDateTimeStr },
            { "AutoSave", bool2str(SettingManager.Instance.CloudSaveEnabled) },
            { "Settings", JsonObjectSettingsData.PackSettingsJson() },
            { "SavedData", savedData },
            { "Compression", 1 },
        });
    }

    public void GetSavedDataSummary(ServerResponseProcessor? processor) => AskAboutSave(SaveMethod.Summary, processor, []);

    public void GetSavedDataAll(ServerResponseProcessor? processor) => AskAboutSave(SaveMethod.Download, processor, []);

    public void GetSavedDataField(string fieldName, ServerResponseProcessor? processor) =>
        AskAboutSave(SaveMethod.GetField, processor, new() { { "Field", fieldName } });

    public void SendSavedDataField(string fieldName, string fieldValue, ServerResponseProcessor? processor) =>
        AskAboutSave(SaveMethod.SetField, processor, new() { { "Field", fieldName }, { "Value", fieldValue } });

    public void SendErrorMessage(string method, string errorCode, string message) => SendPostRequest(BuildErrorMessageUrl(), new()
    {
        { "Method", method },
        { "DeviceId", Run.Device.Id },
        { "AppVersion", Run.Device.AppVersion },
        { "AndroidVersion", Run.Device.OperatingSystem },
        { "ErrorCode", errorCode },
        { "Message", message },
    });

    /// <param name="taskData">Whether each task is done, by its name.</param>
    public void SendPTaskAnalytics(IEnumerable<KeyValuePair<string, bool>> taskData, PlayerTaskManager.PlayerTaskAnalyticsType taskType)
    {
        var form = new WebForm
        {
            { "Method", "PlayerTask" },
            { "TaskType", (int)taskType },
            { "DeviceId", Run.Device.Id },
            { "AppVersion", Run.Device.AppVersion },
            { "InstallDate", SettingManager.InstallDate },
            { "PlayDay", (Singleton.CurrentServerTime - SettingManager.InstallDateDT).Days },
        };
        if (GSManager.Instance is { UserIsAuthenticated: true } account)
        {
            form.Add("Platform", account.NativeUserIdRequestParmName);
            form.Add("UserId", CryptoStr.CreateMD5Str(account.PlayerId));
        }

        form.Add("Level", Wallet.Lvl);
        form.Add("Xp", Wallet.Experience);
        form.Add("Ag", (long)Wallet.MoneyRUB);
        form.Add("Au", (long)Wallet.MoneyGold);
        form.Add("Rb", 0);
        foreach (var (task, isDone) in taskData)
            form.Add(task, bool2str(isDone));

        SendPostRequest(BuildPTaskAnalyticsUrl(), form);
    }

    static IEnumerable<Wait> Deliver(WebRequest request, ServerResponseProcessor processor)
    {
        yield return request;
        processor(IsAnswer(request.Reply), request.Reply);
    }

    void AskAboutSave(SaveMethod method, ServerResponseProcessor? processor, WebForm fields)
    {
        var form = new WebForm { { "Method", (int)method }, { GSManager.Instance.NativeUserIdRequestParmName, GSManager.Instance.PlayerId } };
        foreach (var (name, value) in fields)
            form.Add(name, value);

        SendPostRequest(BuildSavedDataUrl(), form, processor);
    }
}
