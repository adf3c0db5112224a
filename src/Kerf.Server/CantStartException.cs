using System.Net.Sockets;
using Kerf.Backend;
using Microsoft.AspNetCore.Http;

namespace Kerf.Server;

/// <summary>
/// Why the server won't start, for the operator, in one line: an option that makes no sense, or a port or a folder that it
/// can't have. The process then ends with the code of the game's own refusals.
/// </summary>
sealed class CantStartException(string reason) : Exception(reason)
{
    public const int ExitCode = 2;

    /// <summary>Each address is one that the server can listen on: http or https, with a port that there can be.</summary>
    public static void CheckUrls(string urls)
    {
        var each = urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (each is [] || !each.All(IsAddress))
            throw new CantStartException($"--urls takes addresses such as http://127.0.0.1:8080, with a port up to 65535, and not \"{urls}\".");
    }

    /// <summary>Does what takes a folder of the operator's, and refuses in its own words when the machine won't let it.</summary>
    public static void Try(string what, Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure) when (Faults.IsForeseen(failure))
        {
            throw new CantStartException($"{what}: {failure.Message}");
        }
    }

    /// <summary>
    /// Starts to listen, and refuses in the words of the web server when an address can't be had, being taken or not the
    /// machine's, or when it lacks what it needs, such as a certificate for https.
    /// </summary>
    public static async Task Try(string urls, Func<CancellationToken, Task> listen)
    {
        try
        {
            await listen(CancellationToken.None);
        }
        catch (Exception failure) when (failure is IOException or SocketException or InvalidOperationException)
        {
            // Past its first line, the web server's word is advice for developers.
            throw new CantStartException($"can't listen on {urls}: {failure.Message.Split('\n')[0].Trim()}");
        }
    }

    static bool IsAddress(string url)
    {
        try
        {
            var address = BindingAddress.Parse(url);
            return address.IsUnixPipe || address.IsNamedPipe || (address.Scheme is "http" or "https" && address.Port is >= 0 and <= 65535);
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
