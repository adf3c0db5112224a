namespace Kerf.Game.Economy.Levels;

/// <summary>What the player is owed for new levels: those not shown yet, and those shown but not paid. None of it is saved.</summary>
public sealed class LevelUpRewards
{
    const int LastSilverLevel = 4;
    const string SilverTransaction = "TR_ID_9", GoldTransaction = "TR_ID_14";

    public static LevelUpRewards Instance => Run.Local<LevelUpRewards>();

    /// <summary>Level-ups reached but not shown yet.</summary>
    public int PendingLevels { get; private set; }

    public long UnpaidSilver { get; private set; }

    public long UnpaidGold { get; private set; }

    /// <summary>The last level that has been shown.</summary>
    public int CurrentLvl => GameDataManager.Instance.playerState.Lvl - PendingLevels;

    public static (Currency Currency, int Amount) RewardFor(int level) => level switch
    {
        2 => (Currency.RUB, 50_000),
        3 => (Currency.RUB, 100_000),
        LastSilverLevel => (Currency.RUB, 200_000),
        _ => (Currency.Gold, Math.Max(0, (2 * level - 8) * (int)Singleton.PROFIT_AU_FACTOR)),
    };

    /// <summary>The machines, products and staff that open at a level, in the order in which they are presented.</summary>
    public static List<ItemDescription> OpenedAt(int level) =>
        [.. AllItemsRepository.Instance.itemList.Where(item => item.playerLvl == level && item.ShowInLvlInfoWindow())
            .OrderBy(item => item.SortNum())];

    /// <summary>Tells the product list and the message centre what has opened.</summary>
    public static void Announce(IEnumerable<ItemDescription> opened)
    {
        var centre = StoryStateEdu.IsEduActive ? null : NotifCenterDataManager.Instance;
        foreach (var item in opened)
        {
            if (item is OrderDescription product)
            {
                product.UpdateWindowCellView();
                centre?.AddMessage(NotifCenterDataManager.MessageType.NewProductAvailable, item.itemId);
            }
            else if (item is MachineDescription)
            {
                centre?.AddMessage(NotifCenterDataManager.MessageType.MachineAvailableForResearch, item.itemId);
            }
        }
    }

    public void CountLevelUp() => PendingLevels++;

    /// <summary>Moves on to the next pending level, and adds its reward to the unpaid sums.</summary>
    public int TakeNextLevel()
    {
        PendingLevels--;
        var (currency, amount) = RewardFor(CurrentLvl);
        if (currency == Currency.Gold)
            UnpaidGold += amount;
        else
            UnpaidSilver += amount;

        return CurrentLvl;
    }

    public void DoubleUnpaid() => (UnpaidSilver, UnpaidGold) = (UnpaidSilver * 2, UnpaidGold * 2);

    public void PayUnpaid()
    {
        var (silver, gold) = (UnpaidSilver, UnpaidGold);
        UnpaidSilver = UnpaidGold = 0;
        if (silver > 0)
            GameDataManager.Instance.playerState.Credit(SilverTransaction, Currency.RUB, silver);

        if (gold > 0)
            GameDataManager.Instance.playerState.Credit(GoldTransaction, Currency.Gold, gold);
    }

    /// <summary>For quitting: the levels are about to be saved, so their rewards must be in the wallet by then.</summary>
    public void SettleAll()
    {
        while (PendingLevels > 0)
            Announce(OpenedAt(TakeNextLevel()));

        PayUnpaid();
    }

    /// <summary>For when another game takes this one's place.</summary>
    public void Clear() => (PendingLevels, UnpaidSilver, UnpaidGold) = (0, 0, 0);
}
