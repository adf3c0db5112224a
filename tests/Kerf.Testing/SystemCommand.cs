using System.Diagnostics;

namespace Kerf.Testing;

/// <summary>Runs a program of the system's, such as a mount, for the tests and trials that set up disks of their own.</summary>
public static class SystemCommand
{
    /// <summary>Waits for it to end, and throws with what it said when it fails or is missing.</summary>
    public static void Run(string program, params string[] arguments)
    {
        string said;
        int code;
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
            var output = process.StandardOutput.ReadToEndAsync();
            said = process.StandardError.ReadToEnd().Trim();
            process.WaitForExit();
            output.Wait();
            code = process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception missing)
        {
            (said, code) = (missing.Message, -1);
        }

        if (code != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {said}");
    }
}
