/*
 * Shows one day of the daily reward as a tile. Create assembles the scene objects once, and
 * UpdateView then sets their look by comparing the tile's fixed day with the current reward day:
 * earlier days are ticked and faded, the equal one gets the green border, later ones stay plain.
 * Create leaves the day label empty, so UpdateView has to run before the tile can be read.
 */
namespace Kerf.Game.Economy.Views;

/// <summary>One step of the daily reward's ladder.</summary>
public sealed class WindowTileIniterEveryDayReward : Component
{
    const string Day = "daily.day";

    static readonly Color Reached = Color.Lerp(Palette.Green, Color.White, 0.78f);

    readonly int dayNum;
    readonly Box background = new() { Radius = Kit.ButtonRadius };
    readonly Text dayNumText = Kit.Label("", Kit.MutedSize, Palette.Muted, bold: true).Centered();
    readonly Image paidMark = Kit.Glyph(Glyphs.Check, 28, Kit.GoodText);

    WindowTileIniterEveryDayReward(int dayNum) => this.dayNum = dayNum;

    public IconText Reward { get; } = new(Kit.Icon(size: 64), Kit.Strong().Centered());

    public static WindowTileIniterEveryDayReward Create(int dayNum)
    {
        var tile = new WindowTileIniterEveryDayReward(dayNum);
        var reward = Kit.Column(tile.Reward.Icon, tile.Reward.Text).Spaced(Kit.SmallGap).With(tile.Reward);
        return Kit.Column(Kit.Centered(tile.paidMark, tile.dayNumText).Spaced(4), reward).Named($"day{dayNum}")
            .Spaced(Kit.SmallGap).Padded(Kit.SmallGap, 0).Aligned(Anchor.Center).With(tile.background).Add(tile);
    }

    public void UpdateView(int currentRewardDay, bool isDoubled)
    {
        var isToday = dayNum == currentRewardDay;
        dayNumText.Value = LangManager.Format(Day, dayNum);
        dayNumText.Color = dayNum <= currentRewardDay ? Kit.GoodText : Palette.Muted;
        paidMark.SetActive(dayNum < currentRewardDay);

        Reward.Icon.Sprite = Kit.IconOf(EveryDayRewardState.GetRewardCurrency(dayNum));
        // Only the current day doubles: with day 3 current and isDoubled set, day 3 shows twice
        // its value while days 2 and 4 show their own.
        Reward.Text.Value = Singleton.Int2Str(EveryDayRewardState.GetRewardValueByDayNum(dayNum) * (isToday && isDoubled ? 2 : 1), true);
        Reward.Owner.Opacity = dayNum < currentRewardDay ? 0.55f : 1;

        background.Color = dayNum <= currentRewardDay ? Reached : Palette.Card;
        (background.BorderColor, background.BorderWidth) = isToday ? (Palette.Green, 6) : (Palette.Line, 2);
    }
}
