/*
 * Draws one rank in relation to the rank the player holds now. Compose lays the row out for the
 * template, and Init fills it from the item description. The sign of the difference between the
 * two ranks picks the look: above zero is greyed with a lock, zero has the star, below zero has a
 * check.
 */
namespace Kerf.Game.Economy.Views;

/// <summary>One rung of the ladder of ranks.</summary>
public sealed class WindowTileIniterPlayerStatus : WindowTileIniter
{
    const string FromLevel = "ranks.level", Current = "ranks.current";

    public static readonly Template Template = new("tile", () => new WindowTileIniterPlayerStatus().Compose());

    readonly Image iconImage = Kit.Icon(size: 112);
    readonly Text statusNameText = Kit.Heading().Named("name"), levelText = Kit.Muted();
    readonly ProgressBar progress = Kit.Bar(height: 16);
    readonly IconText star = Kit.Chip(Current, Palette.Green, Glyphs.Star).Named("current");
    readonly Image mark = Kit.Glyph(Glyphs.Check);

    public override void Init()
    {
        base.Init();
        var rank = (PlayerStatusDescription)itemDescription!;
        var ahead = rank.statusType - PlayerStatusManager.Instance.CurrentStatus;
        (iconImage.Sprite, iconImage.IsGrey, iconImage.Owner.Opacity) = (rank.iconSprite, ahead > 0, ahead > 0 ? 0.6f : 1);
        (statusNameText.Value, statusNameText.Color) = (rank.tileTxt, ahead > 0 ? Palette.Muted : Palette.Ink);
        // The floor of 1 keeps a rank that starts at level 0 from being announced as level 0.
        levelText.Value = LangManager.Format(FromLevel, Math.Max(1, PlayerStatusManager.GetStartLvlOfStatus(rank.statusType)));
        (mark.Sprite, mark.Color) = ahead > 0 ? (Glyphs.Lock, Palette.Muted) : (Glyphs.Check, Palette.Green);
        mark.SetActive(ahead != 0);
        star.SetActive(ahead == 0);

        // The last rank leads nowhere, so there is nothing for a bar to show.
        progress.SetActive(ahead == 0 && PlayerStatusManager.Instance.GetNextStatus() != rank.statusType);
        // This is the player's own progress, so it is the same number in each row; only the
        // current rank's row lets the bar be seen.
        progress.Value = PlayerStatusManager.Instance.GetProgressFillAmount();
    }

    SceneObject Compose() =>
        Kit.TableRow(152, iconImage, Kit.Column(statusNameText, levelText, progress).Spaced(6).Flexible(), star, mark, Kit.Space(0))
            .With(this);
}
