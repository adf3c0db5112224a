/*
 * Posts three kinds of report through ServerApi and keeps those that the server hasn't judged.
 * Messages and path reports that fail go into two lists, which a routine begun in Start empties
 * and sends again every few seconds; a further failure puts them back. Salary logs pass through
 * the same Upload but are never queued. The lists are held in memory only, so what still waits is
 * gone when the component is.
 */
namespace Kerf.Game.Online;

/// <summary>Sends reports to the server. Messages and path reports are sent again for as long as the network fails them.</summary>
public sealed class ReportUploader : Component
{
    const float ResendSeconds = 3;
    const string Missing = "Null";

    readonly List<string> messageList = [];
    readonly List<WebForm> pathErrorList = [];

    public static ReportUploader Instance => Scene.Get<ReportUploader>();

    /// <summary>
    /// A message is queued as text, and each attempt builds the form anew, so a repeat carries the
    /// level of that moment, or 0 while no game is loaded.
    /// </summary>
    public void SendMessage2Server(string message) => Upload("message.php", "Message", new()
    {
        { "Message", message },
        { "DeviceId", Run.Device.Id },
        { "AppVersion", Run.Device.AppVersion },
        { "Level", GameDataManager.Loaded?.playerState.Lvl ?? 0 },
        { "Platform", Singleton.Platform.ToString() },
    }, delivered =>
    {
        // Removing first keeps equal texts to one entry: the same message failing twice waits
        // once, and delivery of either copy clears it.
        messageList.Remove(message);
        if (!delivered)
            messageList.Add(message);
    });

    /// <summary>
    /// The form is built once and queued whole, so a repeat sends the same fields. A missing path
    /// or error code goes as the word in Missing, a missing comment as empty text.
    /// </summary>
    public void SendPathError(string? oldPath, string? newPath, string? comment, string? errorCode) => SendPathError(new WebForm
    {
        { "PathError", 1 },
        { "OldPath", oldPath ?? Missing },
        { "NewPath", newPath ?? Missing },
        { "AndroidVersion", Run.Device.OperatingSystem },
        { "Comment", comment ?? "" },
        { "DeviceId", Run.Device.Id },
        { "AppVersion", Run.Device.AppVersion },
        { "InstallDate", SettingManager.InstallDate },
        { "ErrorCode", errorCode ?? Missing },
    });

    /// <summary>
    /// Sent once; a failure is only logged. The first two times are converted to the game's time
    /// zone and the paydays are written as given. Offset is that of currentDateTime before
    /// conversion, in hours: 5.5 for +05:30.
    /// </summary>
    public void SendSalaryLogError(
        DateTimeOffset currentDateTime, DateTimeOffset preCurrentDateTime, DateTime lastPayDateTime, DateTime preLastPayDateTime) =>
        Upload("salaryLog.php", "SalaryLog", new()
        {
            { "CurrentDateTime", LocalText(currentDateTime) },
            { "PreCurrentDateTime", LocalText(preCurrentDateTime) },
            { "LastPayDateTime", SettingManager.DateTime2Str(lastPayDateTime, false) },
            { "PreLastPayDateTime", SettingManager.DateTime2Str(preLastPayDateTime, false) },
            { "Offset", currentDateTime.Offset.TotalHours.ToString(CultureInfo.InvariantCulture) },
            { "DeviceId", Run.Device.Id },
            { "AppVersion", Run.Device.AppVersion },
            { "InstallDate", SettingManager.InstallDate },
        }, _ => { });

    protected override void Start() => StartRoutine(PurchInfoRepeatSender());

    static string LocalText(DateTimeOffset moment) => SettingManager.DateTime2Str(TimeZoneInfo.ConvertTime(moment, Clock.Zone).DateTime, false);

    /// <summary>A report leaves its queue before it is sent, so it is never under way twice.</summary>
    static void Resend<T>(List<T> queue, Action<T> send)
    {
        // The copy lets the queue be emptied before sending, so a report that fails again can be
        // added without disturbing the loop over the copy.
        var waiting = queue.ToList();
        queue.Clear();
        waiting.ForEach(send);
    }

    /// <summary>
    /// A report is delivered once the server has judged it, taken or refused: sending a refused one again would meet the same
    /// refusal. Until then it is sent again.
    /// </summary>
    static void Upload(string script, string kind, WebForm form, Action<bool> whenDone) =>
        ServerApi.Instance.SendPostRequest(Singleton.BuildRequestURL(script), form, (_, reply) =>
        {
            // A plain-text 200 or 404 ends the matter; a 503, a web page sent with 200 or no
            // answer at all counts as not delivered.
            var delivered = ServerApi.IsVerdict(reply);
            DebugZarv.Log(delivered ? $"{kind} Form upload complete!" : $"{kind} Form upload failed: HTTP {reply.Status} {reply.Error}");
            whenDone(delivered);
        });

    /// <summary>
    /// Needs no removal on success, unlike messages: Resend has already taken the form out of the
    /// list.
    /// </summary>
    void SendPathError(WebForm form) => Upload("pathAndroid.php", "PathError", form, delivered =>
    {
        if (!delivered)
            pathErrorList.Add(form);
    });

    IEnumerable<Wait> PurchInfoRepeatSender()
    {
        // Runs as long as the component's routine does. The pause is fixed, and a report still
        // awaiting its reply is in neither list, so a slow server doesn't get it twice.
        while (true)
        {
            if (pathErrorList.Count + messageList.Count > 0)
            {
                Resend(pathErrorList, SendPathError);
                Resend(messageList, SendMessage2Server);
            }

            yield return Wait.Seconds(ResendSeconds);
        }
    }
}
