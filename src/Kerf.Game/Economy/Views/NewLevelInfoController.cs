namespace Kerf.Game.Economy.Views;

/// <summary>The window of a new level: it shows what the level opens and what it pays, and pays when it is closed.</summary>
public sealed class NewLevelInfoController : WindowController
{
    const string Title = "levelup.title", RewardCaption = "levelup.reward", OpenedCaption = "levelup.opened";
    const float LeastWidth = 1074, HeightWithItems = 940, HeightAlone = 440;

    /// <summary>With its cards it is higher than the other windows, and stands this much lower, clear of the HUD's top row.</summary>
    const float Lowered = (HeightWithItems - Kit.WindowHeight) / 2;
    const int MostInView = 5;

    public static readonly Template Template = new("level-up", () => new NewLevelInfoController().Compose());

    readonly Text lvlText = Kit.Label("", 68, Color.White, bold: true).Centered().Named("level");
    readonly Text rankText = Kit.Heading().Named("rank");
    readonly IconText rewardContent = Kit.Amount(null, Kit.TitleSize).Named("reward");

    /// <summary>The silver of the earlier levels, where a later one pays gold: both are paid on closing, so both are shown.</summary>
    readonly IconText silverContent = Kit.Amount(Icons.Silver, Kit.TitleSize).Named("silverReward");
    readonly Text newItemsLabel = Kit.Heading(OpenedCaption).Centered();
    readonly WindowContentScrollHController scrollHController =
        WindowContentScrollHController.Build(area => new WindowContentScrollHController(area));
    readonly WindowTabContentScrollH content = new()
    {
        itemPrefabType = ItemDescription.ItemPrefabType.NewLvlInfo,
        needReinit = true,
        ScaleTileBigScreen = 1,
        ScaleTileSmallScreen = 1,
    };
    readonly RewardDoubling doubling;
    readonly KitButton collectButton;

    /// <summary>What every level shown since the window opened has opened, as all of them are paid at once.</summary>
    readonly List<ItemDescription> opened = [];
    bool isActivated;

    NewLevelInfoController()
    {
        doubling = new(Currency.Gold, () =>
        {
            Rewards.DoubleUnpaid();
            InitRewardText();
        });
        collectButton = Kit.PrimaryButton("collect", CommonText.Collect, CloseWindow);
    }

    public static NewLevelInfoController Instance => Scene.Get<NewLevelInfoController>();

    public static bool NeedToShow => Rewards.PendingLevels > 0;

    /// <summary>From the first level shown until the window closes.</summary>
    public static bool IsActivated => Scene.Find<NewLevelInfoController>() is { isActivated: true };

    /// <summary>Something to tell the player that must not cover this window.</summary>
    public string MessageAfterClosing { get; set; } = "";

    static LevelUpRewards Rewards => LevelUpRewards.Instance;

    /// <summary>Shows the pending levels as one: their rewards add up, and the last of them stays on screen.</summary>
    public static void ShowLevelInfoWindow()
    {
        if (!NeedToShow || Scene.Find<NewLevelInfoController>() is not { } window)
            return;

        if (!window.isActivated)
            window.opened.Clear();

        while (NeedToShow)
        {
            var items = LevelUpRewards.OpenedAt(Rewards.TakeNextLevel());
            LevelUpRewards.Announce(items);
            window.opened.AddRange(items);
        }

        window.ShowLevelInfo(Rewards.CurrentLvl);
    }

    /// <summary>Other screens hold back their dialogs from the moment a level is reached, not only once it is shown.</summary>
    public override bool IsActive() => NeedToShow || base.IsActive();

    /// <summary>In the tutorial, collecting is what begins the step of the new level.</summary>
    public override void InitEduView()
    {
        if (StoryStateEdu.IsEduActive && StoryState.FindOrCreate(typeof(StoryStateEdu_NewLvl)) is { IsPointedAt: true } step)
            StoryStateView.ActivateForObject<StoryStateViewClickBite>(collectButton.Owner, step);
    }

    public override void CloseWindow()
    {
        isActivated = false;
        if (Rewards.UnpaidGold + Rewards.UnpaidSilver > 0)
            RewardFlight.Launch(rewardContent, ShownReward.Currency);

        if (silverContent.Owner.ActiveSelf)
            RewardFlight.Launch(silverContent, Currency.RUB);

        Rewards.PayUnpaid();
        base.CloseWindow();
        if (MessageAfterClosing != "")
            InfoActionDialogController.Instance.ShowMessage(MessageAfterClosing);

        MessageAfterClosing = "";
        StoryStateEdu.ActivateStoryEdu(typeof(StoryStateEdu_NewLvl), true);
        StoryStateHintManager.ShowHint(StoryStateHintManager.HintType.MachineImprovementPerformance, true, false);
    }

    /// <summary>When both are owed, the gold comes first and the silver under it.</summary>
    static (Currency Currency, long Amount) ShownReward =>
        Rewards.UnpaidGold > 0 ? (Currency.Gold, Rewards.UnpaidGold) : (Currency.RUB, Rewards.UnpaidSilver);

    void ShowLevelInfo(int level)
    {
        isActivated = true;
        lvlText.Value = Singleton.Int2Str(level, false);
        rankText.Value = PlayerStatusManager.Instance.CurrentDescription.tileTxt;
        doubling.Offer();
        InitRewardText();
        ListItems(opened);
        ShowWindow(0);
        SoundManager.Instance(false)?.PlayNewLevel();
    }

    void InitRewardText()
    {
        var (currency, amount) = ShownReward;
        rewardContent.Icon.Sprite = Kit.IconOf(currency);
        rewardContent.Text.Value = $"+{Singleton.Double2StrInt(amount, true)} {currency.ToDescription()}";
        rewardContent.Text.Color = currency == Currency.Gold ? Kit.GoldText : Palette.Ink;
        var bothOwed = currency == Currency.Gold && Rewards.UnpaidSilver > 0;
        silverContent.Owner.SetActive(bothOwed);
        if (bothOwed)
            silverContent.Text.Value = $"+{Singleton.Double2StrInt(Rewards.UnpaidSilver, true)} {Currency.RUB.ToDescription()}";
        doubling.Button.SetActive(!doubling.IsUsed);
    }

    /// <summary>Where the window stands without its cards.</summary>
    float? standing;

    void ListItems(List<ItemDescription> opened)
    {
        content.scrollItemList.InitFromList(opened);
        scrollHController.Init(this, content);
        newItemsLabel.SetActive(opened.Count > 0);
        scrollHController.SetActive(opened.Count > 0);

        // The window fits itself around its cards. Too few for the narrowest are centred, and too many for the widest scroll.
        var width = Math.Min(opened.Count, MostInView) * (WindowTileIniterNewLvlInfo.Width + Kit.LargeGap) - Kit.LargeGap
            + 2 * Kit.WindowPadding;
        Owner.Sized(Math.Max(width, LeastWidth), opened.Count > 0 ? HeightWithItems : HeightAlone);
        standing ??= Owner.AnchoredPosition.Y;
        Owner.AnchoredPosition = Owner.AnchoredPosition with { Y = standing.Value - (opened.Count > 0 ? Lowered : 0) };
    }

    SceneObject Compose()
    {
        var medal = Kit.Plate("medal", Palette.Blue, Box.Pill).Sized(128, 128).Holding(lvlText.Stretched(Kit.Gap));
        var reward = Kit.Column(
                Kit.Muted(RewardCaption).Aligned(Anchor.Right), rewardContent.Owner.Aligned(Anchor.Right),
                silverContent.Owner.Aligned(Anchor.Right))
            .Spaced(0).Wide(440);
        var summary = Kit.Card(Kit.Row(medal, rankText.Flexible(), reward).Spaced(Kit.LargeGap));
        var actions = Kit.Centered(doubling.Button, collectButton.Wide(360)).Spaced(Kit.LargeGap);
        var items = scrollHController.Named("items").Flexible();
        return Kit.Window("level-up", Title, LeastWidth, HeightAlone, summary, newItemsLabel, items, actions).With(this);
    }
}
