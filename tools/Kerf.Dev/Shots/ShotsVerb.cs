/*
 * Defines the command that draws the galleries' shots into PNG files. Create declares the
 * arguments and hands their values to Write, which gathers the shots from every gallery found,
 * keeps those asked for and has TryWrite save them in parallel.
 */
using System.CommandLine;
using Kerf.Desktop;
using SkiaSharp;

namespace Kerf.Dev.Shots;

/// <summary>Draws every named screen, headless, into a folder.</summary>
static class ShotsVerb
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var language = new Option<string>("--language") { DefaultValueFactory = _ => "en" }.AcceptOnlyFromAmong("en", "zh");
        var size = WindowSize.Option(new WindowSize(1920, 1080));
        var only = new Option<string[]>("--only") { Description = "Only the pictures whose names start with this. May be repeated." };

        var command = new Command("shots", "Write a PNG of each named screen.") { folder, language, size, only };
        command.SetAction(parsed =>
        {
            var options = new ShotOptions(parsed.GetValue(language)!, parsed.GetValue(size).Width, parsed.GetValue(size).Height);
            return Write(parsed.GetValue(folder)!, options, parsed.GetValue(only) ?? []);
        });
        return command;
    }

    static int Write(DirectoryInfo folder, ShotOptions options, string[] prefixes)
    {
        folder.Create();
        // Without prefixes all shots are kept. Case counts: "ui-" keeps "ui-hud", but "UI-" keeps
        // nothing.
        var shots = Discovery.All<IGallery>()
            .SelectMany(gallery => gallery.Shots(options))
            .Where(shot => prefixes.Length == 0 || prefixes.Any(prefix => shot.Name.StartsWith(prefix, StringComparison.Ordinal)));

        // Count visits every shot, where All could stop at the first failure. The exit code is 1
        // if any failed, and 0 even when no name matched.
        return shots.AsParallel().Count(shot => !TryWrite(shot, folder)) == 0 ? 0 : 1;
    }

    /// <summary>
    /// Catches whatever a shot throws and reports it by name, so that one failure doesn't end the
    /// parallel query and lose the others.
    /// </summary>
    static bool TryWrite(Shot shot, DirectoryInfo folder)
    {
        var path = Path.Combine(folder.FullName, shot.Name + ".png");
        try
        {
            using var image = shot.Take();
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, png.Span);
            Console.WriteLine(path);
            return true;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{shot.Name}: {failure}");
            return false;
        }
    }
}
