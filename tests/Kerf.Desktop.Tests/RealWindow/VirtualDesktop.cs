using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Kerf.Dev.Package;

namespace Kerf.Desktop.Tests.RealWindow;

/// <summary>
/// An X server of the test's own, with a real pointer and keyboard, for one window, of <see cref="Size"/> unless it is given another screen. A window manager, where
/// asked for, gives the window a frame and carries out full screen.
/// </summary>
sealed class VirtualDesktop : IDisposable
{
    public static readonly WindowSize Size = new(1280, 720);

    readonly Child server;
    readonly Child? manager;
    string window = "";

    public VirtualDesktop(bool withWindowManager = false, WindowSize? screen = null)
    {
        Screen = screen ?? Size;
        server = new(null, "Xvfb", "-displayfd", "1", "-noreset", "-nolisten", "tcp", "-screen", "0", $"{Screen}x24");
        server.WaitUntil(() => server.Lines.Any(IsNumber));
        Display = ":" + server.Lines.First(IsNumber);
        if (!withWindowManager)
            return;

        manager = new Child(Display, "openbox", "--sm-disable");
        manager.WaitUntil(() => Succeeds("get_num_desktops"));
    }

    public string Display { get; }

    public WindowSize Screen { get; }

    /// <summary>The id of the window that was last waited for, as xdotool takes it.</summary>
    public string Window => window;

    /// <param name="shown">Once it is on the screen, and then given the focus; otherwise as soon as the program has made it.</param>
    public void WaitForWindowOf(Child program, bool shown = true)
    {
        string[] search = shown ? ["search", "--onlyvisible", "--name", "^Kerf$"] : ["search", "--name", "^Kerf$"];
        program.WaitUntil(() => (window = Xdotool(search).FirstOrDefault(IsNumber) ?? "") != "");
        if (shown)
            Xdotool("windowfocus", window);
    }

    /// <summary>Waits for a message box of the program's, and answers it with Enter.</summary>
    /// <remarks>Its title is a UTF-8 name, which xdotool can read but not search for.</remarks>
    public void DismissBoxOf(Child program, string title)
    {
        var box = "";
        program.WaitUntil(() => (box = Xdotool("search", "--onlyvisible", "--class", "").FirstOrDefault(id => IsNumber(id) && Xdotool("getwindowname", id) is [var name] && name == title) ?? "") != "");
        Xdotool("windowfocus", box);
        Xdotool("key", "Return");
    }

    /// <summary>To a point as the engine counts it, from the lower left corner of the window's inside.</summary>
    public VirtualDesktop MoveTo(Vector2 point) =>
        Do("mousemove", "--window", window, $"{(int)point.X}", $"{Geometry().Height - (int)point.Y}");

    /// <summary>As a person clicks, holding the button for a moment.</summary>
    public VirtualDesktop Click(Vector2 point) => MoveTo(point).Do("mousedown", "1", "sleep", "0.08", "mouseup", "1");

    /// <summary>As remote desktops and automation click, sending the press and the release together.</summary>
    public VirtualDesktop ClickAtOnce(Vector2 point) => MoveTo(point).Do("click", "1");

    /// <summary>Stops the window manager for a while, as a busy machine can, so that it carries out what it was asked late.</summary>
    public VirtualDesktop StallManager(Action meanwhile) => Stall(manager!.Id, meanwhile);

    /// <summary>Stops a program while something is done, as a busy machine can; what happens meanwhile waits for it and then comes at once.</summary>
    public VirtualDesktop Stall(int program, Action meanwhile)
    {
        Signal("STOP", program);
        try
        {
            meanwhile();
        }
        finally
        {
            Signal("CONT", program);
        }

        return this;
    }

    static void Signal(string signal, int program)
    {
        using var kill = Process.Start("kill", [$"-{signal}", $"{program}"]);
        kill.WaitForExit();
    }

    public VirtualDesktop Do(params string[] command)
    {
        Xdotool(command);
        return this;
    }

    /// <summary>Does what a window manager does for the close button. There may be none here, and xdotool can't.</summary>
    public void CloseWindow() => XWindows.RequestClose(Display, nint.Parse(window, CultureInfo.InvariantCulture));

    /// <summary>Does what a window manager's maximise button does.</summary>
    public VirtualDesktop Maximise(bool maximised)
    {
        XWindows.RequestMaximised(Display, nint.Parse(window, CultureInfo.InvariantCulture), maximised);
        return this;
    }

    /// <summary>The window's inside, in the screen's pixels from its top left corner.</summary>
    public System.Drawing.Rectangle Geometry()
    {
        var values = Xdotool("getwindowgeometry", "--shell", window).Select(line => line.Split('='))
            .Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return new System.Drawing.Rectangle(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>Ends the X server under its programs, as the end of a session does.</summary>
    public void End()
    {
        if (server.HasExited)
            return;

        // Asked rather than killed, so that it removes its socket.
        using (var kill = new Child(null, "sh", "-c", $"kill {server.Id}"))
            kill.WaitForExit();

        server.WaitForExit();
    }

    public void Dispose()
    {
        manager?.Dispose();
        End();
        server.Dispose();
    }

    static bool IsNumber(string line) => line.Length > 0 && line.All(char.IsAsciiDigit);

    bool Succeeds(params string[] command)
    {
        using var xdotool = new Child(Display, "xdotool", command);
        return xdotool.WaitForExit() == 0;
    }

    IReadOnlyList<string> Xdotool(params string[] command)
    {
        using var xdotool = new Child(Display, "xdotool", command);
        xdotool.WaitForExit();
        return xdotool.Lines;
    }
}

/// <summary>A test that needs Xvfb.</summary>
sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs an X server.";
}

/// <summary>A table of cases that needs Xvfb.</summary>
sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs an X server.";
}
