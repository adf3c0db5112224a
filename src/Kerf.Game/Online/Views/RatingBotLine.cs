/*
 * Puts the figures and an information text on the same plate and shows one of them at a time.
 * Build makes the plate and attaches the component; Show picks the side by whether the player has
 * a position, and fills it. ShowCurrency needs no instance, so other rows can follow the same rule
 * for the icon.
 */
namespace Kerf.Game.Online.Views;

/// <summary>The player's own row under a rating, or the reason why there is none.</summary>
sealed class RatingBotLine : Component
{
    readonly Text position = Kit.Strong().Centered().Wide(112);
    readonly Image flag = Kit.Icon().Sized(60, 40);
    readonly Text name = Kit.Strong().Plain().Wide(560);
    readonly Text level = Kit.Strong();
    readonly Text value = Kit.Strong();
    readonly Image currencyIcon = Kit.Icon(size: 38);
    readonly Text info = Kit.Body().Wrapped().Aligned(Anchor.Center).Stretched(Kit.Gap, 0, Kit.Gap, 0);
    readonly SceneObject figures;

    /// <summary>
    /// Set in the constructor, because a field initialiser can't refer to the other instance
    /// fields.
    /// </summary>
    RatingBotLine() => figures =
        Kit.Row(position, flag, name, Kit.Cell(TableColumns.RatingLevel, level), Kit.Cell(TableColumns.RatingValue, currencyIcon, value))
            .Padded(Kit.Gap, 0).Stretched();

    public static RatingBotLine Build()
    {
        var line = new RatingBotLine();
        var plate = Kit.Plate("own", Palette.Backdrop).High(80).Holding(line.figures, line.info);
        (plate.BorderColor, plate.BorderWidth) = (Palette.Blue, 3);
        return plate.Owner.Add(line);
    }

    public void Show(RatingItemDescription rating)
    {
        // Position 0 stands for a player without a place; infoStr then takes the row. The figures
        // keep their old values but are hidden.
        var isRanked = rating.position != 0;
        figures.SetActive(isRanked);
        info.SetActive(!isRanked);
        if (!isRanked)
        {
            info.Value = rating.infoStr;
            return;
        }

        position.Value = Singleton.Int2Str(rating.position, true);
        flag.Sprite = RatingManager.GetFlagSprite(rating.country);
        name.Value = rating.ratingName;
        // A level of 0 or less leaves the text empty, while its cell stays in the row.
        level.Value = rating.ratingPlayerLvl > 0 ? Singleton.Int2Str(rating.ratingPlayerLvl, true) : "";
        value.Value = rating.RatingValueStr();
        ShowCurrency(currencyIcon, rating.currency);
    }

    /// <summary>A sum of money has its currency's icon before it; other values have none.</summary>
    public static void ShowCurrency(Image icon, Currency? currency)
    {
        // For null the icon is hidden and its sprite isn't touched, so a row that is used again
        // doesn't show the previous currency.
        icon.Owner.SetActive(currency is not null);
        if (currency is { } known)
            icon.Sprite = Kit.IconOf(known);
    }
}
