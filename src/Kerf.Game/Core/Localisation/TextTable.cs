namespace Kerf.Game.Core.Localisation;

/// <summary>Reads a language's table, which has a "key;text" to each line.</summary>
public static class TextTable
{
    /// <summary>The first text of a key stands. A line without a separator ends the table.</summary>
    public static Dictionary<string, string> Read(string name, TextReader lines)
    {
        var texts = new Dictionary<string, string>();
        while (lines.ReadLine()?.Split(ItemRepository.CSV_DELIMITER) is [var key, var text, ..])
        {
            if (text != "" && !texts.TryAdd(key, WithLineBreaks(text)))
                DebugZarv.LogError($"В языковом файле {name} дублируется метка {key}");
        }

        return texts;
    }

    public static string WithLineBreaks(string text) => text.Replace(@"\n", "\n", StringComparison.Ordinal);
}
