namespace Kerf.Game.Screens.Hud;

// The uploader stands apart from the panel, so that reports also go out while the panel is hidden or has failed to start.
public sealed partial class InfoPanelController
{
    public static void SendMessage2Server(string message) => ReportUploader.Instance.SendMessage2Server(message);

    public static void SendPathError(string? oldPath, string? newPath, string? comment, string? errorCode) =>
        ReportUploader.Instance.SendPathError(oldPath, newPath, comment, errorCode);

    public static void SendSalaryLogError(DateTimeOffset current, DateTimeOffset preCurrent, DateTime lastPay, DateTime preLastPay) =>
        ReportUploader.Instance.SendSalaryLogError(current, preCurrent, lastPay, preLastPay);
}
