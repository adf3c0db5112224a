using System.Globalization;
using Kerf.Game.Core.Assets;
using Kerf.Game.Core.Localisation;

namespace Kerf.Desktop;

/// <summary>The words of a refusal to start, in the system's language: the language that the player chose is in the settings, which may be what can't be read.</summary>
static class StartupText
{
    public static string Format(string key, params object[] values)
    {
        var name = LangManager.REPOSITORY_PATH + (DesktopShell.Language == "zh" ? LangManager.XFONT9 : LangManager.XFONT2);
        using var lines = new StreamReader(new MemoryStream(ShippedFiles.Read($"{name}.txt")));
        return string.Format(CultureInfo.InvariantCulture, TextTable.Read(name, lines)[key], values);
    }
}
