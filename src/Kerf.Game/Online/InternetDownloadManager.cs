/*
 * Fetches a text file by HTTP, stores it in the download folder and then lets the caller process
 * it. DownloadOrderFile uses this for the order table, which it keeps under the FONT_MAP name.
 */
using System.Text;

namespace Kerf.Game.Online;

/// <summary>Downloads a newer order table into the data folder.</summary>
public sealed class InternetDownloadManager : Component
{
    public const string DOWNLOAD_DIR_NAME = "downloadVUSK";
    public const string FONT_MAP = "FontMap.txt";

    public static string ORDER_FILE_URL => Singleton.BuildRequestURL("orders/OrderList.csv");

    public static string FilePath(string fileName) => Path.Combine(DOWNLOAD_DIR_NAME, fileName);

    public void DownloadOrderFile() =>
        StartRoutine(DownloadFileHttp(ORDER_FILE_URL, FONT_MAP, () => Singleton.Instance.orderItemRepository.ReloadFromDownloadedFile()));

    /// <summary>A download that fails leaves the stored file as it was.</summary>
    public static IEnumerable<Wait> DownloadFileHttp(string url, string fileName, Action? fileProcessingAction)
    {
        var request = WebRequest.Get(url);
        yield return request;
        if (!ServerApi.IsAnswer(request.Reply))
        {
            DebugZarv.LogError($"InternetDownloadManager.DownloadFileHttp() error | {request.Reply.Error}");
            // Ends the routine before the write, so the processing action doesn't run either.
            yield break;
        }

        Run.Files.Write(FilePath(fileName), Encoding.UTF8.GetBytes(request.Reply.Text));
        // Comes after the write because the order table is reloaded from the stored file.
        fileProcessingAction?.Invoke();
    }
}
