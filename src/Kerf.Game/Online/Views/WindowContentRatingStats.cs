/*
 * Draws the saved name, flag and four place graphs at once, then asks the server for newer
 * positions. The request hands nothing back to this tab: replies show up as changed times in the
 * saved data. Update compares those times with the ones last drawn and calls UpdateView when they
 * differ, so a rename made in another window appears here too.
 */
namespace Kerf.Game.Online.Views;

/// <summary>The first tab of the ratings: the player's name and flag, and how their four places have moved.</summary>
public sealed class WindowContentRatingStats : WindowContentController
{
    const string NoName = "LBLX0162";

    public static readonly Template Template = new("ratingStats", () => new WindowContentRatingStats().Compose());

    readonly Text playerNameText = Kit.Heading().Named("name").Plain();
    readonly Image flagImage = Kit.Icon().Sized(72, 48);
    readonly WindowContentRatingGraphController silver = new("rating.place-silver"), gold = new("rating.place-gold");
    readonly WindowContentRatingGraphController efficiency = new("rating.place-efficiency"), overall = new("rating.place-overall");
    (DateTime, DateTime) shownReplies;

    static GameDataManager Saved => GameDataManager.Instance;

    /// <summary>Changes whenever the server has accepted a name or sent positions.</summary>
    static (DateTime, DateTime) LatestReplies => (Saved.lastPlayerNameChangeRequest, Saved.lastGetPlayerRatingValuesRequest);

    public override void Init(WindowController windowController, WindowTabContent windowTabContent)
    {
        base.Init(windowController, windowTabContent);
        UpdateView();
        // Sent after the first drawing, so the player sees the saved places while the reply is on
        // its way.
        RatingManager.Instance.RunGetPlayerRatingValues();
    }

    public override void UpdateView()
    {
        // Remembers which replies this drawing stands for. Without it Update would find a
        // difference, and redraw, on every frame.
        shownReplies = LatestReplies;
        // A null or empty name gives way to the translated NoName text.
        playerNameText.Value = SettingManager.RatingName is { Length: > 0 } name ? name : LangManager.Translate(NoName);
        flagImage.Sprite = RatingManager.GetFlagSprite(SettingManager.RatingCountry);
        // Without a sprite for the country the image is hidden, so that no blank picture stands
        // before the name.
        flagImage.SetActive(flagImage.Sprite is not null);

        var stats = Saved.ratingStatsManager;
        // Each graph gets the current place for its header and the earlier ones for its line. The
        // arrays are newest first; Init turns them round and drops unfilled entries.
        silver.Init(stats.ratingPosProfitAgCur, stats.ratingPosProfitAgArray);
        gold.Init(stats.ratingPosProfitAuCur, stats.ratingPosProfitAuArray);
        efficiency.Init(stats.ratingPosEffectiveCur, stats.ratingPosEffectiveArray);
        overall.Init(stats.ratingPosCommonCur, stats.ratingPosCommonArray);
    }

    protected override void Update()
    {
        // Tuples compare by value, so a change in either time is enough, be it a new name or new
        // positions.
        if (shownReplies != LatestReplies)
            UpdateView();
    }

    SceneObject Compose() => Kit.Column(
        Kit.Row(
            flagImage,
            playerNameText.Flexible(),
            Kit.QuietButton("rename", "rating.rename", static () => RatingManager.Instance.EditPlayerNameOnClick()).WithGlyph(Glyphs.Edit).Small()),
        Kit.Panes(silver.Build("silver", Icons.RatingSilver), gold.Build("gold", Icons.RatingGold)).Flexible(),
        Kit.Panes(efficiency.Build("efficiency", Icons.RatingTechnology), overall.Build("overall", Icons.RatingOverall)).Flexible())
        .Spaced(Kit.LargeGap).With(this);
}
