using System.Text;

namespace Kerf.Game.Ui;

// One look for amounts, durations and coloured words.
public sealed partial class UIManager
{
    const int GroupLength = 3, LongestGrouped = 300;
    const string SilverProfitColor = "98E261FF", GoldProfitColor = "FFBA13FF";

    public static string GetDelimiter() => GetDelimiter(LangManager.Instance.CurrentLanguage);

    public static string GetDelimiter(Language language) => language switch
    {
        Language.French or Language.Russian => "\u00A0",
        Language.English or Language.Japanese or Language.Korean => ",",
        Language.Chinese or Language.ChineseSimplified or Language.ChineseTraditional => ",",
        _ => ".",
    };

    /// <summary>Groups digits by three. A minus sign stays with the first group.</summary>
    public static string AmountDelimiterStr(string amountStr)
    {
        if (amountStr.Length is <= GroupLength or > LongestGrouped)
            return amountStr;

        var (grouped, delimiter, firstDigit) = (new StringBuilder(amountStr), GetDelimiter(), amountStr[0] == '-' ? 1 : 0);
        for (var cut = amountStr.Length - GroupLength; cut > firstDigit; cut -= GroupLength)
            grouped.Insert(cut, delimiter);

        return grouped.ToString();
    }

    /// <summary>Seconds as "25:01:01", or as "25:01". Days are folded into the hours.</summary>
    public static string Int2TimeStrWithNoDays(int intTime, bool showSec)
    {
        var hoursAndMinutes = $"{TimePartStr(intTime / Singleton.SEC_IN_HOUR)}:{TimePartStr(intTime % Singleton.SEC_IN_HOUR / Singleton.SEC_IN_MIN)}";
        return showSec ? $"{hoursAndMinutes}:{TimePartStr(intTime % Singleton.SEC_IN_MIN)}" : hoursAndMinutes;
    }

    public static string TimePartStr(int part) => part.ToString(CultureInfo.InvariantCulture).PadLeft(2, '0');

    /// <param name="color">RRGGBBAA.</param>
    public static string BuildTextColor(string text, string color, bool applyColor = true) => applyColor ? $"<color=#{color}>{text}</color>" : text;

    /// <summary>An order's profit in silver, and in gold if it has any. The colours are for a dark ground.</summary>
    public static string BuildProfitOrderTextMultiColor(OrderDescription orderDescription, string delimiter, bool withCurrencySymbols)
    {
        var silver = Fragment(Singleton.Currency.RUB, SilverProfitColor);
        return Profit(Singleton.Currency.Gold) > 0 ? silver + delimiter + Fragment(Singleton.Currency.Gold, GoldProfitColor) : silver;

        int Profit(Singleton.Currency currency) => orderDescription.Profit(currency, null, true);

        string Fragment(Singleton.Currency currency, string color) =>
            BuildTextColor(Singleton.Int2Str(Profit(currency), true) + (withCurrencySymbols ? $" {currency.ToDescription()}" : ""), color);
    }
}
