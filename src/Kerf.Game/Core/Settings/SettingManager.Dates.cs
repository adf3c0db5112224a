/*
 * Turns dates into the texts that the preferences hold and back, independent of the device's
 * culture, with the minimum date standing for no usable text.
 */
namespace Kerf.Game.Core.Settings;

public sealed partial class SettingManager
{
    public const string DATETIME_FORMAT_SECONDS = "yyyy-MM-dd HH:mm:ss";
    public const string DATETIME_FORMAT_MILLISECONDS = "yyyy-MM-dd HH:mm:ss.fff";

    const int DateLength = 10;

    public static string DateTime2Str(DateTime dateTime, bool millisecond) =>
        dateTime.ToString(millisecond ? DATETIME_FORMAT_MILLISECONDS : DATETIME_FORMAT_SECONDS, CultureInfo.InvariantCulture);

    public static string Date2Str(DateTime dateTime) => FormattableString.Invariant($"{dateTime.Year}-{dateTime:MM-dd}");

    public static string StrAddZero(string text, int length) => text.PadLeft(length, '0');

    /// <summary>A text with milliseconds reads under any format. What can't be read gives the minimum date, which means "never".</summary>
    public static DateTime Str2DateTime(string? text, string format)
    {
        if (string.IsNullOrEmpty(text))
            return DateTime.MinValue;

        // The seconds format is 19 characters long, so a 23-character text such as "2024-01-02
        // 03:04:05.678" switches to the milliseconds format. A text of another length keeps the
        // caller's format.
        if (text.Length != format.Length && text.Length == DATETIME_FORMAT_MILLISECONDS.Length)
            format = DATETIME_FORMAT_MILLISECONDS;

        // A failed parse leaves DateTime.MinValue in parsed, so the return below serves both
        // outcomes.
        if (!DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed))
            DebugZarv.LogWarning($"SettingManager.Str2DateTime The text is not a date of the form {format}.");

        return parsed;
    }
}
