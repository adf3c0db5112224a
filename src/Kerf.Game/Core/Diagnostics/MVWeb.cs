namespace Kerf.Game.Core.Diagnostics;

/// <summary>Posts reports of slow work, each with the saved game that was slow. A report that fails is dropped.</summary>
public sealed class MVWeb : Component
{
    public const string DIAGNOSTIC_PHP_FILENAME = "error.php";
    public const string ANR_METHOD_NAME = "ANR";

    public static MVWeb Instance => Scene.Get<MVWeb>();

    public static string GetSavedData() => GameDataManager.Loaded?.GetSaveString(true) ?? "";

    /// <param name="time">In milliseconds.</param>
    public void SendDiagnosticMessage(string label, string comment, int time) =>
        StartRoutine(SendWebRequest(BuildFormDiagnosticMessage(label, comment, time), DIAGNOSTIC_PHP_FILENAME));

    static WebForm BuildFormDiagnosticMessage(string label, string comment, int time) => new()
    {
        { "Method", ANR_METHOD_NAME },
        { "DeviceId", Run.Device.Id },
        { "AppVersion", Run.Device.AppVersion },
        { "AndroidVersion", Run.Device.OperatingSystem },
        { "ErrorCode", label },
        { "DelayTime", time },

        // The id is all that it takes to read or replace the player's cloud copy, so only its digest is sent.
        { "UserId", GSManager.Instance.PlayerId is { Length: > 0 } id ? CryptoStr.CreateMD5Str(id) : "" },
        { "Level", GameDataManager.Loaded?.playerState.Lvl ?? 0 },
        { "Message", comment },
        { "SavedData", GetSavedData() },
    };

    static IEnumerable<Wait> SendWebRequest(WebForm form, string scriptName)
    {
        var request = WebRequest.Post(Singleton.BuildRequestURL(scriptName), form);
        yield return request;
        if (!ServerApi.IsAnswer(request.Reply))
            DebugZarv.LogWarning(request.Reply.Error);
    }
}
