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

    /// <summary>The operator's codes, read when first asked for and again once the file has changed.</summary>
    OperatorFile<Dictionary<string, (int Currency, int Amount)>>? codes;

    public override string Name => "promocode.php";

    public override string Schema => "CREATE TABLE IF NOT EXISTS used_codes (code TEXT PRIMARY KEY, used TEXT NOT NULL, purchase TEXT NOT NULL)";

    public override string Answer(Request request) =>
        Find(request) is var (code, currency, amount) ? Pay(request, code, currency, amount) : Refused;

    /// <summary>The codes are looked up before the turn, so that only a known code holds the database, and only to be paid.</summary>
    internal override Task<string> Serve(Request request, Turns turns, CancellationToken cancel) => Task.FromResult(
        Find(request) is var (code, currency, amount) ? turns.Take(() => Pay(request, code, currency, amount)) : Refused);

    (string Code, int Currency, int Amount)? Find(Request request)
    {
        var code = request.Form.Text("Promocode").ToUpperInvariant();
        codes ??= new(Path.Combine(request.DataFolder, FileName), Read, request.Time);
        return codes.Current.TryGetValue(code, out var pay) ? (code, pay.Currency, pay.Amount) : null;
    }

    static string Pay(Request request, string code, int currency, int amount)
    {
        var purchase = $"PC{Guid.NewGuid():N}";
        return request.Database.Execute($"INSERT OR IGNORE INTO used_codes VALUES ({code}, {request.Time.GetUtcNow()}, {purchase})") == 1
            ? FormattableString.Invariant($"1@OK@{currency}@{amount}@{purchase}")
            : Refused;
    }

    /// <summary>Comments, and lines that make no sense, hold no code. Of lines with the same code, the first counts.</summary>
    static Dictionary<string, (int Currency, int Amount)> Read(IEnumerable<string> lines)
    {
        var codes = new Dictionary<string, (int, int)>();
        foreach (var line in lines)
        {
            if (line.ToUpperInvariant().Split(';', StringSplitOptions.TrimEntries) is [[not '#', ..] listed, var name, var number]
                && Array.IndexOf(Currencies, name) is >= 0 and var currency
                && int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
                codes.TryAdd(listed, (currency, amount));
        }

        return codes;
    }
}
