/*
 * Shows one leaderboard entry. The template builds a tile and Compose lays out its widgets a
 * single time, while Init copies the values of a RatingItemDescription into those same widgets.
 * Init sets each value whatever the item holds, so a second call leaves nothing of an earlier
 * player behind.
 */
namespace Kerf.Game.Online.Views;

/// <summary>One row of a leaderboard. The player's own has a red frame.</summary>
public sealed class WindowTileIniterRatingLine : WindowTileIniter
{
    public static readonly Template Template = new("tile", () => new WindowTileIniterRatingLine().Compose());

    readonly Text positionText = Kit.Strong().Centered(), nameText = Kit.Body().Plain(), lvlText = Kit.Body();
    readonly Text ratingValueText = Kit.Strong();
    readonly Image currencyIcon = Kit.Icon(size: 38);
    readonly Image flagImage = Kit.Icon().Sized(60, 40);
    readonly Box frame = new() { Color = Color.Clear, Radius = Kit.ButtonRadius, BorderColor = Palette.Red, BorderWidth = 4 };

    public override void Init()
    {
        base.Init();
        // The item must be a RatingItemDescription; the cast throws for another kind.
        var row = (RatingItemDescription)itemDescription!;
        positionText.Value = Singleton.Int2Str(row.position, true);
        flagImage.Sprite = RatingManager.GetFlagSprite(row.country);
        nameText.Value = row.ratingName;
        // A level of 0 or less leaves the cell blank instead of printing the number.
        lvlText.Value = row.ratingPlayerLvl > 0 ? Singleton.Int2Str(row.ratingPlayerLvl, false) : "";
        ratingValueText.Value = row.RatingValueStr();
        RatingBotLine.ShowCurrency(currencyIcon, row.currency);
        frame.SetActive(row.isCurrentPlayer);
    }

    SceneObject Compose() => Kit.TableRow(
        88, positionText.Wide(112), flagImage, nameText.Wide(560),
        Kit.Cell(TableColumns.RatingLevel, lvlText), Kit.Cell(TableColumns.RatingValue, currencyIcon, ratingValueText),
        new SceneObject("frame").Stretched().Floating().ClickThrough().With(frame)).With(this);
}
