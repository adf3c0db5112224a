using System.Globalization;

namespace Kerf.Backend.Scripts;

/// <summary>Pays out the operator's codes from promocodes.txt, where each line is "code;currency;amount". A code pays once.</summary>
sealed class PromoCodeScript : Script
{
    const string FileName = "promocodes.txt";

    /// <summary>The same for a code that is unknown and one that is spent.</summary>
    const string Refused = "0@Refused";

    /// <summary>By the number that the game knows each by.</summary>
    static readonly string[] Currencies = ["SILVER", "GOLD", "RUBIES"];

    public override string Name => "promocode.php";

    public override string Schema => "CREATE TABLE IF NOT EXISTS used_codes (code TEXT PRIMARY KEY, used TEXT NOT NULL, purchase TEXT NOT NULL)";

    public override string Answer(Request request)
    {
        var code = request.Form.Text("Promocode").ToUpperInvariant();
        if (Find(Path.Combine(request.DataFolder, FileName), code) is not var (currency, amount))
            return Refused;

        var purchase = $"PC{Guid.NewGuid():N}";
        return request.Database.Execute($"INSERT OR IGNORE INTO used_codes VALUES ({code}, {request.Time.GetUtcNow()}, {purchase})") == 1
            ? FormattableString.Invariant($"1@OK@{currency}@{amount}@{purchase}")
            : Refused;
    }

    /// <summary>Comments, and lines that make no sense, hold no code.</summary>
    static (int Currency, int Amount)? Find(string file, string code)
    {
        foreach (var line in File.Exists(file) ? File.ReadLines(file) : [])
        {
            if (line.ToUpperInvariant().Split(';', StringSplitOptions.TrimEntries) is [[not '#', ..] listed, var name, var number]
                && listed == code
                && Array.IndexOf(Currencies, name) is >= 0 and var currency
                && int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
                return (currency, amount);
        }

        return null;
    }
}
