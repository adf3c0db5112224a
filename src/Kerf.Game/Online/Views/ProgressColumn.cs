/*
 * Build lays out the card and attaches the component that owns its texts; Show then fills them
 * from a player's state and can be called again for new figures. ProfileSyncDialog keeps two of
 * these, one for the device and one for the cloud.
 */
namespace Kerf.Game.Online.Views;

/// <summary>A card that sums up one saved game, to be compared with another beside it.</summary>
sealed class ProgressColumn : Component
{
    /// <summary>
    /// The balances are created in this order and Show pairs them with it by position, so adding a
    /// currency here is enough to give it a row.
    /// </summary>
    static readonly Currency[] Currencies = [Currency.RUB, Currency.Gold, Currency.Rb];

    readonly Text title = Kit.Heading(), date = Kit.Muted().Plain();
    readonly Text level = Kit.Label("", Kit.BodySize, Color.White, bold: true).Named("level").Centered(), experience = Kit.Strong();
    readonly IconText[] balances = [.. Currencies.Select(currency => Kit.Amount(currency))];

    public static ProgressColumn Build(string name, Image icon, SceneObject button)
    {
        var column = new ProgressColumn();
        var badge = Kit.Plate("badge", Palette.Blue, Box.Pill).Sized(60, 60).Holding(column.level.Stretched(4));
        return Kit.Card(
        [
            Kit.Row(icon, column.title.Flexible()),
            column.date,
            Kit.Divider(),
            Kit.Row(badge, column.experience.Flexible()),
            .. column.balances.Select(balance => balance.Owner),
            Kit.Spacer(),
            button,
        ]).Spaced(12).Named(name).Add(column);
    }

    public void Show(string name, string savedOn, PlayerState player)
    {
        (title.Value, date.Value, level.Value) = (name, savedOn, Singleton.Int2Str(player.Lvl, true));
        // Reads as the experience held and the amount that GetExp4LvlUp gives, such as "150 /
        // 400".
        experience.Value = $"{Singleton.Int2Str(player.Experience, true)} / {Singleton.Int2Str(player.GetExp4LvlUp(), true)}";
        foreach (var (currency, balance) in Currencies.Zip(balances))
            balance.Text.Value = Singleton.Double2StrInt(player.GetMoneyValue(currency), true);
    }
}
