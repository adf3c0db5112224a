using System.CommandLine;
using Kerf.Desktop;
using Kerf.Testing;

namespace Kerf.Dev.Sample;

/// <summary>Opens the sample screen in a real window, with its log on standard error.</summary>
static class SampleVerb
{
    public static Command Create()
    {
        var size = WindowSize.Option(WindowSize.Usual);
        var command = new Command("sample", "Try every widget of the engine in a real window.") { size };
        command.SetAction(parsed =>
        {
            using var folder = new TempFolder();
            var options = new Options(folder.Path, Server: null, parsed.GetValue(size), LogFile: "-");
            return DesktopHost.Play(options, (_, _) => new HttpWeb(new SocketsHttpHandler(), () => false), _ => SampleScreen.Show());
        });
        return command;
    }
}
