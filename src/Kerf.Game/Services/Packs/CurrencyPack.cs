namespace Kerf.Game.Services.Packs;

/// <summary>A product of the store. Its amount is in whole units of the wallet.</summary>
public sealed record CurrencyPack(string ProductId, Currency Currency, int Amount)
{
    /// <summary>Products are numbered from 1 in the order of their amounts here. Some are earlier packs that are no longer on display.</summary>
    public static IReadOnlyList<CurrencyPack> All { get; } =
    [
        .. Series("pack.au.", Currency.Gold, 50, 110, 300, 500, 1_000, 5_000, 2_000, 100, 500, 1_500, 2_700, 5_000, 10_000, 30_000),
        .. Series("pack.ag.", Currency.RUB, 50_000, 110_000, 300_000, 500_000, 1_000_000, 5_000_000, 2_000_000, 100_000),
        .. Series("pack.rb.", Currency.Rb, 250, 420, 840, 2_100, 4_200, 15_000),
    ];

    public static CurrencyPack? Find(string productId) => All.FirstOrDefault(pack => pack.ProductId == productId);

    static IEnumerable<CurrencyPack> Series(string prefix, Currency currency, params int[] amounts) =>
        amounts.Select((amount, index) => new CurrencyPack(FormattableString.Invariant($"{prefix}{index + 1}"), currency, amount));
}
