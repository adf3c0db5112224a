using System.Net;
using System.Net.Sockets;
using Kerf.Backend;
using Microsoft.AspNetCore.Http;

namespace Kerf.Server;

/// <summary>
/// Says why the server won't start, for the operator, in one line: an option that makes no sense, or a port or a folder that
/// it can't have. The process then ends with the code of the game's own refusals.
/// </summary>
static class Refusal
{
    const int ExitCode = 2;

    /// <summary>Answers the code to exit with.</summary>
    /// <param name="reason">Begins in lower case, as it follows the program's name on the line.</param>
    public static int Say(string reason)
    {
        Console.Error.WriteLine($"Kerf.Server: {reason}");
        return ExitCode;
    }

    static readonly string[] Options = ["--urls", "--data", "--proxy"];

    /// <summary>
    /// Why the options are not the server's, or null when they are: each of its own at most once, with a value after it or
    /// after "=". A mistyped one would otherwise be passed over, and the server would keep its data in another folder or
    /// believe no proxy.
    /// </summary>
    public static string? OfOptions(string[] args)
    {
        var given = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (var at = 0; at < args.Length; at++)
        {
            var name = args[at].Split('=', 2)[0];
            if (!Options.Contains(name, StringComparer.OrdinalIgnoreCase))
                return $"knows only {string.Join(", ", Options[..^1])} and {Options[^1]}, and not \"{args[at]}\".";

            if (!given.Add(name))
                return $"{name} is given twice.";

            if (!args[at].Contains('=') && (++at == args.Length || args[at].StartsWith("--", StringComparison.Ordinal)))
                return $"{name} wants a value after it.";
        }

        return null;
    }

    /// <summary>
    /// Whether each address is one that the server can listen on: http or https, with a port that there can be, at an IP address,
    /// localhost, or * for every address.
    /// </summary>
    public static bool AreAddresses(string urls) =>
        urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) is [_, ..] and var each && each.All(IsAddress);

    /// <summary>Does what takes a folder of the operator's. Answers, when the machine won't let it, why in its own words.</summary>
    public static string? Try(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception failure) when (Outcome.Of(failure).Kind == Outcome.Kinds.MachineFault)
        {
            return failure.Message;
        }
    }

    /// <summary>
    /// Starts to listen. Answers, in the words of the web server, why not when an address can't be had, being taken or not the
    /// machine's, or when it lacks what it needs, such as a certificate for https.
    /// </summary>
    public static async Task<string?> Try(Func<CancellationToken, Task> listen)
    {
        try
        {
            await listen(CancellationToken.None);
            return null;
        }
        catch (Exception failure) when (failure is IOException or SocketException or InvalidOperationException)
        {
            // Past its first line, the web server's word is advice for developers.
            return failure.Message.Split('\n')[0].Trim();
        }
    }

    /// <summary>
    /// The web server listens on every address of the machine for any other host, so a mistyped address such as 999.1.1.1 would
    /// open the server to every network that the machine is on.
    /// </summary>
    static bool IsHost(string host) =>
        host is "localhost" or "*" or "+" || IPAddress.TryParse(host.TrimStart('[').TrimEnd(']'), out _);

    static bool IsAddress(string url)
    {
        try
        {
            var address = BindingAddress.Parse(url);
            return address.IsUnixPipe || address.IsNamedPipe
                || (address.Scheme is "http" or "https" && address.Port is >= 0 and <= 65535 && IsHost(address.Host));
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
