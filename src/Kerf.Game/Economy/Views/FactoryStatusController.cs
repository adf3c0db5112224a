/*
 * Builds and refreshes the factory panel: rank, stars, player name, two days of income and three
 * rating places. Create makes the component, lets it compose its own scene objects and attaches it
 * to them. InitView then fills everything at once. After that, Update polls the level, the
 * language and the income figures and redraws when one of them differs from the last drawn set.
 * The name and the rating places are outside that check, so they change only when their own Init
 * or Clear methods are called.
 */
namespace Kerf.Game.Economy.Views;

/// <summary>The content of the factory panel.</summary>
public sealed class FactoryStatusController : Component
{
    const string NoName = "LBLX0162", Income = "factory.income", Today = "factory.today", Yesterday = "factory.yesterday";
    const string Places = "factory.places", AllRatings = "factory.ratings";
    const int Stars = 3;

    readonly Image statusIcon = Kit.Icon();
    readonly Text statusText = Kit.Heading().Centered().Named("rank");
    readonly Image[] stars = [.. Enumerable.Range(0, Stars).Select(_ => Kit.Glyph(Glyphs.Star, 44))];
    readonly Image flagImage = Kit.Icon().Named("flag");
    readonly Text playerNameText = Kit.Strong().Plain().Named("name");
    readonly IconText rubToday = Kit.Amount(Currency.RUB), goldToday = Kit.Amount(Currency.Gold);
    readonly IconText rubYesterday = Kit.Amount(Currency.RUB), goldYesterday = Kit.Amount(Currency.Gold);
    readonly PlaceLine efficiency = new("factory.efficiency");
    readonly PlaceLine profitGold = new("factory.profitGold"), profitRub = new("factory.profitSilver");
    (int Level, int Language, double, double, double, double) drawn;

    public static FactoryStatusController Create()
    {
        var status = new FactoryStatusController();
        return status.Compose().Add(status);
    }

    /// <summary>
    /// Clears the remembered figures so that Update finds a difference and redraws, even if nothing
    /// has changed since the panel was last open. Update is called directly so that the rank and
    /// income are current when this method returns.
    /// </summary>
    public void InitView()
    {
        InitPlayerName();
        InitRatingCurrentValues();
        drawn = default;
        Update();
    }

    public void InitPlayerName()
    {
        // A null name and an empty one both fail the length pattern and fall back to the
        // translated text.
        playerNameText.Value = SettingManager.RatingName is { Length: > 0 } name ? name : LangManager.Translate(NoName);
        flagImage.Sprite = RatingManager.GetFlagSprite(SettingManager.RatingCountry);
        // Without a sprite for the country the flag is hidden, so that no empty image stands
        // beside the name.
        flagImage.SetActive(flagImage.Sprite is not null);
    }

    public void InitRatingCurrentValues()
    {
        var data = GameDataManager.Instance;
        // A banned player gets blank places whatever values are stored, and the early return keeps
        // the stored ones from being written over them.
        if (data.isRatingBanned)
        {
            ClearRatingValues();
            return;
        }

        efficiency.Show(data.efficiencyRatingValue, data.efficiencyRatingDiff);
        profitGold.Show(data.profitGoldRatingValue, data.profitGoldRatingDiff);
        profitRub.Show(data.profitRubRatingValue, data.profitRubRatingDiff);
    }

    /// <summary>
    /// Position 0 means no place: each line shows a dash and hides its change.
    /// </summary>
    public void ClearRatingValues()
    {
        efficiency.Show(0, 0);
        profitGold.Show(0, 0);
        profitRub.Show(0, 0);
    }

    protected override void Update()
    {
        var (books, level) = (GameDataManager.Instance.factoryStatsManager, GameDataManager.Instance.playerState.Lvl);
        // Holds what decides whether to redraw. The language counter is included because the rank
        // title must be drawn again after a language change, even when level and income stay the
        // same. Any further figure drawn below has to be added here and to the field's type, or it
        // will go stale.
        var current = (level, LangManager.Instance.ChangeCounter, books.profitRub, books.profitGold, books.profitRubYesterday,
            books.profitGoldYesterday);
        if (current == drawn)
            return;

        drawn = current;
        var rank = PlayerStatusManager.Instance.CurrentDescription;
        (statusIcon.Sprite, statusText.Value) = (rank.iconSprite, rank.tileTxt);
        // The stars count levels in cycles of three. Level 1 gives remainder 0 and one gold star,
        // level 3 gives 2 and three gold stars, and level 4 starts again with one.
        foreach (var (index, star) in stars.Index())
            star.Color = index <= (level - 1) % Stars ? Palette.Gold : Palette.Line;

        (rubToday.Text.Value, goldToday.Text.Value) = (books.ProfitRubStr, books.ProfitGoldStr);
        (rubYesterday.Text.Value, goldYesterday.Text.Value) = (books.ProfitRubYesterdayStr, books.ProfitGoldYesterdayStr);
    }

    SceneObject Compose()
    {
        var rename = Kit.IconButton("rename", Glyphs.Edit, () => RatingManager.Instance.EditPlayerNameOnClick(), size: Kit.SmallButtonHeight);
        var rank = Kit.Card(
            Kit.Well(statusIcon, Kit.LargeGap).Flexible(), statusText,
            Kit.Centered(stars[0], stars[1], stars[2]).Spaced(Kit.SmallGap), Kit.Divider(),
            Kit.Centered(flagImage, playerNameText, rename)).Wide(460);

        var income = Kit.Card(
            Kit.Heading(Income),
            Kit.Line(Today, Kit.Row(rubToday.Wide(280), goldToday.Wide(180)).Named("today")),
            Kit.Line(Yesterday, Kit.Row(rubYesterday.Wide(280), goldYesterday.Wide(180)).Named("yesterday")));

        var ratings = Kit.SecondaryButton("ratings", AllRatings, () => RatingManager.Instance.ShowRatingsWindow());
        var places = Kit.Card(
            Kit.Row(Kit.Heading(Places), Kit.Spacer(), ratings.Small()), efficiency.Row(), profitRub.Row(), profitGold.Row());
        return Kit.Panes(rank, Kit.Column(income, places.Named("places").Flexible()).Spaced(Kit.LargeGap)).High(520);
    }

    /// <summary>A place in one rating, and how it last moved.</summary>
    sealed class PlaceLine(string captionLabel)
    {
        readonly Text place = Kit.Strong(), change = Kit.Strong();

        public SceneObject Row() => Kit.Line(captionLabel, Kit.Row(place, change).Spaced(Kit.SmallGap));

        /// <summary>
        /// A position of 12 with a rise of 3 reads "12 (+3)" in the good colour, while a negative
        /// rise takes the bad one. The plus is added by hand for rises only. A rise of 0 also gets
        /// the bad colour, but it is never seen because the change is hidden then, as it is when
        /// there is no place.
        /// </summary>
        public void Show(int position, int rise)
        {
            place.Value = position > 0 ? Singleton.Int2Str(position, true) : "-";
            change.Value = $"({(rise > 0 ? "+" : "")}{Singleton.Int2Str(rise, true)})";
            change.Color = rise > 0 ? Kit.GoodText : Kit.BadText;
            change.SetActive(position > 0 && rise != 0);
        }
    }
}
