using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Kerf.Dev.Package;

/// <summary>
/// An X server of its own, with a window manager, whose screen can be read as a picture: a desktop on which a packaged game is tried
/// as a player would run it.
/// </summary>
sealed class XScreen : IDisposable
{
    public const int Width = 1280, Height = 720;
    const string ScreenFile = "Xvfb_screen0";

    readonly string pictures = Directory.CreateTempSubdirectory("kerf-screen-").FullName;
    readonly Process server, manager;

    public XScreen()
    {
        server = Process.Start(new ProcessStartInfo("Xvfb",
            ["-displayfd", "1", "-noreset", "-nolisten", "tcp", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", pictures])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        Display = ":" + (server.StandardOutput.ReadLine() ?? throw new PackagingException("Xvfb did not start."));
        manager = Process.Start(new ProcessStartInfo("openbox", ["--sm-disable"])
        {
            Environment = { ["DISPLAY"] = Display },
            RedirectStandardError = true,
        })!;
        manager.ErrorDataReceived += (_, _) => { };
        manager.BeginErrorReadLine();
        Until(() => Xdotool("get_num_desktops") is not null, TimeSpan.FromSeconds(20), "the window manager did not start");
    }

    public string Display { get; }

    /// <summary>A window of that name that is on the screen, or null.</summary>
    public string? Visible(string name) => Xdotool("search", "--onlyvisible", "--name", $"^{name}$")?.Split('\n')[0];

    public void Key(string window, string keys)
    {
        Xdotool("windowactivate", "--sync", window);
        Xdotool("key", "--clearmodifiers", keys);
    }

    /// <summary>Does what a window's close button does.</summary>
    public void Close(string window) => XWindows.RequestClose(Display, nint.Parse(window, CultureInfo.InvariantCulture));

    /// <summary>How many colours the screen shows, in a sample of its pixels: a handful for a blank or loading screen.</summary>
    public int Colours()
    {
        var (pixels, bytesPerLine) = ReadDump();
        var colours = new HashSet<int>();
        for (var y = 0; y < Height; y += 4)
            for (var x = 0; x < Width; x += 4)
                colours.Add(BinaryPrimitives.ReadInt32LittleEndian(pixels.AsSpan(y * bytesPerLine + x * 4)) & 0xFFFFFF);

        return colours.Count;
    }

    public void Save(string path)
    {
        using var picture = Picture();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    public static void Until(Func<bool> condition, TimeSpan patience, string failure)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); System.Threading.Thread.Sleep(50))
            if (waited.Elapsed > patience)
                throw new PackagingException(failure + ".");
    }

    public void Dispose()
    {
        foreach (var process in (Process[])[manager, server])
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        Directory.Delete(pictures, recursive: true);
    }

    SKBitmap Picture()
    {
        var (pixels, bytesPerLine) = ReadDump();
        var bitmap = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var rows = bitmap.GetPixelSpan();
        for (var y = 0; y < Height; y++)
            pixels.AsSpan(y * bytesPerLine, Width * 4).CopyTo(rows.Slice(y * bitmap.RowBytes, Width * 4));

        return bitmap;
    }

    /// <summary>
    /// The server keeps its screen in a file as an X window dump: a big-endian header and a colour map, then the pixels, blue first.
    /// </summary>
    (ArraySegment<byte> Pixels, int BytesPerLine) ReadDump()
    {
        var dump = File.ReadAllBytes(Path.Combine(pictures, ScreenFile));
        var header = BinaryPrimitives.ReadInt32BigEndian(dump);
        var (bitsPerPixel, bytesPerLine, colourMap) = (BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(44)),
            BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(48)), BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(76)));
        if (bitsPerPixel != 32)
            throw new PackagingException($"the screen has {bitsPerPixel} bits to a pixel.");

        return (new ArraySegment<byte>(dump, header + colourMap * 12, dump.Length - header - colourMap * 12), bytesPerLine);
    }

    /// <summary>What xdotool printed, or null if it failed.</summary>
    string? Xdotool(params string[] arguments)
    {
        using var xdotool = Process.Start(new ProcessStartInfo("xdotool", arguments)
        {
            Environment = { ["DISPLAY"] = Display },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var output = xdotool.StandardOutput.ReadToEnd().Trim();
        xdotool.StandardError.ReadToEnd();
        xdotool.WaitForExit();
        return xdotool.ExitCode == 0 ? output : null;
    }
}
