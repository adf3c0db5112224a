using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Kerf.Desktop;

/// <summary>
/// On Windows the game is a program of the desktop, which the system gives no console. Started from a prompt, it writes its
/// help, its refusals and <c>--log -</c> to that prompt's console all the same; where its output was sent elsewhere, it goes there.
/// </summary>
static partial class ParentConsole
{
    const uint OfTheParent = unchecked((uint)-1);
    const int StandardOutput = -11, StandardError = -12;
    const uint ReadAndWrite = 0xC0000000, ShareReadAndWrite = 3, OpenExisting = 3;

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows() || Has(StandardOutput) || Has(StandardError) || !AttachConsole(OfTheParent))
            return;

        // The handles that the system lends a program of the desktop on attaching are not always usable ones.
        var console = CreateFileW("CONOUT$", ReadAndWrite, ShareReadAndWrite, 0, OpenExisting, 0, 0);
        if (console is 0 or -1)
            return;

        SetStdHandle(StandardOutput, console);
        SetStdHandle(StandardError, console);
    }

    [SupportedOSPlatform("windows")]
    static bool Has(int stream) => GetStdHandle(stream) is not (0 or -1);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint process);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int stream);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int stream, nint handle);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16, SetLastError = true)]
    private static partial nint CreateFileW(string name, uint access, uint share, nint security, uint creation, uint flags, nint template);
}
