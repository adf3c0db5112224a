using static Kerf.Game.Plant.Machines.MachineDescription.TypeOfMachine;

namespace Kerf.Testing;

/// <summary>Ready-made plants, to be built in a new game whose tutorial is done: <c>TestGame.With(Plants.Early)</c>.</summary>
public static partial class Plants
{
    /// <summary>Level 7, where cycles have their true length, a million silver, plenty of gold and rubies, and an empty hall.</summary>
    public static void Empty() => Build(level: 7, silver: 1_000_000, gold: 10_000, rubies: 1_000, () => { });

    /// <summary>As <see cref="Empty"/>, with a band sawmill that has a worker and an engineer but no order.</summary>
    public static void OneIdleSawmill() => Build(level: 7, silver: 1_000_000, gold: 10_000, rubies: 1_000, () =>
    {
        Unlock("1");
        Staff(Place(LP1, new Vector2(10, 10)));
    });

    /// <summary>As <see cref="OneIdleSawmill"/>, making rough boards. It has no breakdown planned.</summary>
    public static void OneRunningSawmill()
    {
        OneIdleSawmill();
        WithoutBreakdowns(Take("1"));
    }

    /// <summary>Level 12, with one hall that is full of different machines, all at work, and a repairer who waits outside.</summary>
    public static void FurnishedHall() => Build(level: 12, silver: 2_400_000, gold: 1_250, rubies: 40, () =>
    {
        Produce("1", "4", "5", "7", "10", "11", "13", "15", "17", "19", "22");
        Hire(ManState.ManType.Repairer);
    });

    /// <summary>The end of the first sitting: level 4 and five orders.</summary>
    public static void Early() => Build(level: 4, silver: 85_000, gold: 120, rubies: 0, () =>
    {
        ProductStoreDataManager.Instance.cellQty += 5;
        Produce("1", "2", "3", "5", "7");
        Hire(ManState.ManType.Repairer);
    });

    /// <summary>About a week in: level 12, three halls, some improvements and the first department heads.</summary>
    public static void Mid() => Build(level: 12, silver: 2_400_000, gold: 1_250, rubies: 40, () =>
    {
        ProductStoreDataManager.Instance.cellQty = 90;
        HireHead(HeadEmplDescription.HeadOfLaboratory, level: 1);
        HireHead(HeadEmplDescription.CFO);
        HireHead(HeadEmplDescription.HeadOfWarehouse);

        Produce("1", "2", "3", "5", "7", "9", "11");
        Enter(AddHall());
        Produce("12", "13", "15", "17", "18");
        Enter(AddHall());
        Produce("19", "20", "21", "22", "24");
        Hire(ManState.ManType.Repairer);
        Hire(ManState.ManType.Repairer, level: 1);

        foreach (var (index, machine) in MachineManager.Instance.GetMachineList().Index())
        {
            for (var step = 0; step < index % 7; step++)
                machine.AddLvl((MachineImprovementDescription.ImprovementType)(step % 3));
        }

        foreach (var (index, order) in GameDataManager.Instance.orderActiveList.Index())
            ResearchDataManager.Instance!.FinishProductResearch(order.itemId, 3 - index / 5, null, null);

        OrderManager.Instance.CalcOrderStopIntervalsAll();
        Enter(GameDataManager.Instance.workshopList[0]);
    });

    /// <summary>The most that the game allows: a hundred full halls, all at work.</summary>
    public static void Large() => FullHalls(WorkshopDescription.WORKSHOP_LIMIT);

    /// <summary>Level 30, with this many halls in which no further machine of any product fits, and a store that lasts for days.</summary>
    public static void FullHalls(int count) => Build(level: 30, silver: 2_000_000_000, gold: 500_000, rubies: 5_000, () =>
    {
        ProductStoreDataManager.Instance.cellQty = 2_500 * count;
        HireHead(HeadEmplDescription.CFO, HeadEmplDescription.LEVEL_MAX);

        var products = OrderItemRepository.Instance.GetProductList(OrderItemRepository.OrderFilter.Normal);
        for (var hall = 0; hall < count; hall++)
        {
            if (hall > 0)
                Enter(AddHall());

            // Each hall begins further along the catalogue, so that they differ.
            var first = hall * 7 % products.Count;
            foreach (var product in products.Skip(first).Concat(products.Take(first)).Where(Fits))
                Produce(product.OrderIdOrig);
        }

        Enter(GameDataManager.Instance.workshopList[0]);
    });

    /// <summary>Furnishes with money to spare, and then leaves the wallet as given, with no experience towards the next level.</summary>
    static void Build(int level, long silver, long gold, long rubies, Action furnish)
    {
        var player = GameDataManager.Instance.playerState;
        player.Lvl = level;
        player.MoneyRUB = player.MoneyGold = player.MoneyRb = int.MaxValue;
        furnish();
        (player.MoneyRUB, player.MoneyGold, player.MoneyRb, player.Experience) = (silver, gold, rubies, 0);
        GameDataManager.Instance.factoryStatsManager = new FactoryStatsManager();

        // Everybody is found at his post, as after a restart, and not on his way in from the door.
        GameManager.LoadWorkshop(Singleton.Instance.workshopState.workshopId);
        InfoPanelController.Instance.InitPanels();
    }
}
