/*
 * Shows one leaderboard entry. Compose lays out the cells once for the template, and Init writes
 * every cell and the frame from the row's RatingItemDescription, so nothing of an earlier entry
 * remains when Init runs again.
 */
namespace Kerf.Game.Economy.Views;

/// <summary>One row of a leaderboard. The player's own has a red frame.</summary>
public sealed class WindowTileIniterRatingLine : WindowTileIniter
{
    public static readonly Template Template = new("tile", () => new WindowTileIniterRatingLine().Compose());

    readonly Text positionText = Kit.Strong().Centered(), nameText = Kit.Body().Plain(), lvlText = Kit.Body().Centered();
    readonly Text ratingValueText = Kit.Strong().Centered();
    readonly Image flagImage = Kit.Icon(size: 56);
    readonly Box frame = new() { Color = Color.Clear, Radius = Kit.ButtonRadius, BorderColor = Palette.Red, BorderWidth = 4 };

    public override void Init()
    {
        base.Init();
        var row = (RatingItemDescription)itemDescription!;
        positionText.Value = Singleton.Int2Str(row.position, true);
        flagImage.Sprite = RatingManager.GetFlagSprite(row.country);
        nameText.Value = row.ratingName;
        // A level of 0 or less leaves the cell blank instead of printing the number.
        lvlText.Value = row.ratingPlayerLvl > 0 ? Singleton.Int2Str(row.ratingPlayerLvl, false) : "";
        ratingValueText.Value = row.RatingValueStr();
        frame.SetActive(row.isCurrentPlayer);
    }

    /// <summary>
    /// The frame is stretched over the whole row and floats outside the layout, so it lets clicks
    /// through to what lies beneath.
    /// </summary>
    SceneObject Compose() => Kit.TableRow(
        88, positionText.Wide(110), flagImage, nameText.Flexible(), lvlText.Wide(200), Kit.Space(72), ratingValueText.Wide(280),
        new SceneObject("frame").Stretched().Floating().ClickThrough().With(frame)).With(this);
}
