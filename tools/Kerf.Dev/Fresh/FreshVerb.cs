using System.CommandLine;
using System.Diagnostics;

namespace Kerf.Dev.Fresh;

/// <summary>Tries ./play and ./test on a Debian that has only the SDK and git, as a new player's would. The script does the work.</summary>
static class FreshVerb
{
    public static Command Create()
    {
        var playOnly = new Option<bool>("--play-only") { Description = "Stop after ./play --help." };
        var command = new Command("fresh", "Make a minimal Debian of this machine's release with debootstrap, clone the project into it and run ./play and ./test there, as root.")
        {
            playOnly,
        };
        command.SetAction(parsed =>
        {
            using var script = Process.Start("bash", [Path.Combine(Repository.Root, "scripts", "fresh.sh"), .. parsed.GetValue(playOnly) ? ["--play-only"] : Array.Empty<string>()]);
            script.WaitForExit();
            return script.ExitCode;
        });
        return command;
    }
}
