/*
 * Writes each event as one JSON line at the end of a file, and moves that file aside when the next
 * line would make it too large. The line is built whole in memory first, so a value that can't be
 * converted throws before the files are touched.
 */
using System.Buffers;
using System.Text.Json;

namespace Kerf.Game.Online;

/// <summary>The analytics events, a line of JSON each, in the data folder. Only this file and the one before it are kept.</summary>
public static class AnalyticsLog
{
    public const int LargestFile = 256 << 10;

    public const string FilePath = "analytics.jsonl";

    public const string OlderFilePath = "analytics.old.jsonl";

    /// <param name="values">Numbers and texts.</param>
    public static void Record(string eventName, IEnumerable<KeyValuePair<string, object>> values)
    {
        var line = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it into the buffer, so this block must end before the line
        // break is added.
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", SettingManager.DateTime2Str(Clock.Now, false));
            json.WriteString("event", eventName);
            foreach (var (key, value) in values)
            {
                if (value is string text)
                    json.WriteString(key, text);
                else
                    json.WriteNumber(key, Convert.ToDouble(value, CultureInfo.InvariantCulture));
            }

            json.WriteEndObject();
        }

        line.Write("\n"u8);
        var files = Run.Files;
        // With 262,100 bytes in the file, a line of 100 would pass the limit of 262,144, so it
        // starts a new file.
        if (files.Exists(FilePath) && files.Length(FilePath) + line.WrittenCount > LargestFile)
            files.Move(FilePath, OlderFilePath);

        files.Append(FilePath, line.WrittenSpan);
    }
}
