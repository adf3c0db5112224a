/*
 * Formats whole numbers and does small sums on amounts and dates for the rest of the game. The
 * number formatters share Whole, so that rounding, grouping and the sign of zero come out alike
 * for each type.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kerf.Game.Core;

public sealed partial class Singleton
{
    public const string STRING_INT_FORMAT = "0";
    public const string DATETIME_FORMAT_1 = "dd-MM-yyyy HH:mm:ss", DATETIME_FORMAT_2 = "dd-MM-yyyy HH:mm";

    public static string Int2Str(int value, bool grouped) => Whole(value, grouped);

    public static string Float2StrInt(float value, bool grouped) => Whole(value, grouped);

    public static string Double2StrInt(double value, bool grouped) => Whole(value, grouped);

    public static string Int2PercentStr(int value) => $"{Int2Str(value, true)}%";

    /// <summary>
    /// Raises zero and negative values to 1: -5 gives 1, and 8 stays 8.
    /// </summary>
    public static int CheckMoreZeroValueInt(int value) => Math.Max(value, 1);

    /// <summary>To the nearest multiple; an exact half goes to the even one.</summary>
    public static float RoundToIncrement(float x, float m) => MathF.Round(x / m) * m;

    /// <summary>No more than the experience that the player's level takes.</summary>
    public static int MaxExp(int amount) => Math.Min(amount, GameDataManager.Instance.playerState.GetExp4LvlUp());

    public static int Bool2Int(bool value) => value ? 1 : 0;

    /// <summary>
    /// Compares the year too, whatever the name suggests: 1 January 2023 and 1 January 2024 are
    /// different days.
    /// </summary>
    public static bool CompareDayOfYear(DateTime first, DateTime second) => first.Date == second.Date;

    public static DateTime BeginOfNextDay(DateTime date) => date.Date.AddDays(1);

    /// <summary>
    /// The midnight that ends the day: 5 March 14:00 gives 6 March 00:00.
    /// </summary>
    public static DateTime CalcMidNightDateTime(DateTime date) => BeginOfNextDay(date);

    public static string GetMd5Hash(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    static string Whole<T>(T value, bool grouped) where T : IFormattable
    {
        var digits = value.ToString(STRING_INT_FORMAT, CultureInfo.InvariantCulture);
        // A small negative fraction such as -0.3 rounds to "-0", which would show the player a
        // minus sign before nothing.
        if (digits == "-0")
            return "0";

        return grouped ? UIManager.AmountDelimiterStr(digits) : digits;
    }
}
