using System.CommandLine;
using System.CommandLine.Help;

namespace Kerf.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="Server">Ends in a slash. Null for the built-in server.</param>
/// <param name="LogFile">"-" for standard error, null for no log.</param>
public sealed record Options(string DataFolder, Uri? Server, WindowSize Size, string? LogFile)
{
    const int BadUsage = 2;

    /// <summary>The size was asked for, and wins over where the window was left.</summary>
    public bool IsSizeGiven { get; init; }

    /// <summary>Reads the arguments and plays with them, unless they ask for help or the version, or are wrong.</summary>
    public static int Run(string[] args, Func<Options, int> play)
    {
        var folder = new Option<string>("--data-dir")
        {
            Description = "Where saves and settings are kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Desktop.DataFolder.Usual,
        };
        var server = new Option<Uri?>("--server")
        {
            Description = "Use a Kerf server in place of the built-in one.",
            HelpName = "URL",
            CustomParser = ParseServer,
        };
        var size = WindowSize.Option(WindowSize.Usual);
        var log = new Option<string>("--log") { Description = "Write a log to this file, or with - to standard error.", HelpName = "FILE" };

        // Named as the player types it, and not after the assembly, as a root command would be.
        var command = new Command(OperatingSystem.IsWindows() ? "Kerf.exe" : "kerf", "Kerf: run a wood-processing plant.")
        {
            folder, server, size, log, new HelpOption(), new VersionOption(),
        };
        command.SetAction(given => play(new Options(given.GetValue(folder)!, given.GetValue(server), given.GetValue(size), given.GetValue(log))
        {
            IsSizeGiven = given.GetResult(size) is { Implicit: false },
        }));

        var parsed = command.Parse(OperatingSystem.IsMacOS() ? WithoutFinderArguments(args) : args);
        if (parsed.Errors is not [var first, ..])
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });

        Refusal.Say($"{first.Message} See --help.");
        return BadUsage;
    }

    /// <summary>
    /// Takes out what the Mac's Finder adds to the first start of a downloaded program that the player has let open, a
    /// -psn_ argument that names the process to the system and means nothing to the game.
    /// </summary>
    public static string[] WithoutFinderArguments(string[] args) => [.. args.Where(arg => !arg.StartsWith("-psn_", StringComparison.Ordinal))];

    static Uri? ParseServer(System.CommandLine.Parsing.ArgumentResult result)
    {
        if (!Uri.TryCreate(result.Tokens[0].Value.TrimEnd('/') + "/", UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            result.AddError("--server takes an http or https address.");
        else if (address is { Scheme: "http", IsLoopback: false })
            result.AddError("--server must be https unless the server is on this computer, because passwords travel to it.");

        return address;
    }
}
