namespace Kerf.Game.Economy;

public sealed partial class PlayerState
{
    // Saved games depend on this table. It keeps out the idly curious and nobody else.
    const string Digits = "0123456789-";
    const string Letters = "kqWzTmRxbHv";
    const int LongestNumber = 20;

    public static string Encrypt(long num) => string.Concat(num.ToString(CultureInfo.InvariantCulture).Select(Num2Char));

    /// <summary>What can't be decoded is logged and reads as 0. The money counters call this every frame.</summary>
    public static long Decrypt(string? str)
    {
        if (string.IsNullOrEmpty(str))
            return 0;

        if (str.Length <= LongestNumber)
        {
            Span<char> digits = stackalloc char[str.Length];
            for (var i = 0; i < str.Length; i++)
                digits[i] = Char2Num(str[i]);

            if (long.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
                return number;
        }

        DebugZarv.LogError("PlayerState.Decrypt() | The stored value is not a number.");
        return 0;
    }

    static char Num2Char(char digit) => Letters[Digits.IndexOf(digit)];

    static char Char2Num(char letter) => Letters.IndexOf(letter) is >= 0 and var index ? Digits[index] : '?';
}
