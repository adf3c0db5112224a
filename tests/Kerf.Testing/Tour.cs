/*
 * Catalogues the game's screens as stops, each with a name, an action that prepares the plant and
 * the clicks that open the screen from there. The private set-ups build on a stock plant and
 * change what one screen needs to show. Walk turns a list of clicks into input on a running game,
 * and it does not prepare the plant, so the stop's Plant must already have been run in that game.
 */
namespace Kerf.Testing;

/// <summary>Every window, tab and card of the main loop, empty and full, with the clicks that lead to it, and the window sizes to see it at.</summary>
public static class Tour
{
    /// <summary>In a list of clicks, the first machine of the hall.</summary>
    public const string Machine = "the machine";

    /// <summary>In a list of clicks, a second's wait, for what the HUD shows only once the plant has ticked.</summary>
    public const string Tick = "a tick";

    /// <summary>The usual shapes, and the narrowest, tallest, widest and smallest windows that the game allows.</summary>
    public static IReadOnlyList<(int Width, int Height)> Sizes { get; } =
    [
        (1920, 1080), (1280, 720), (1024, 768), ScreenShapes.TallestSize, ScreenShapes.WidestSize,
        (ScreenShapes.SmallestWidth, ScreenShapes.SmallestHeight),
    ];

    /// <summary>
    /// The plants are method references, so building this list runs none of them. Clicks are in
    /// order, and each later path belongs to what the earlier ones opened: "order-researching"
    /// opens the products, then product2, and only then can it press order/quality1/silver.
    /// </summary>
    public static IReadOnlyList<Stop> Stops { get; } =
    [
        new("products", Plants.Early, "hud/products"),
        new("products-premium", Plants.Mid, "hud/products", "products/premium"),
        new("unlock", Plants.Empty, "hud/products", "product2/unlock"),
        new("order", Plants.OneIdleSawmill, "hud/products", "product1"),
        new("order-researching", Plants.Early, "hud/products", "product2", "order/quality1/silver"),
        new("order-improved", Plants.Mid, "hud/products", "product7"),
        new("order-buy-all", WithAProductToEquip, "hud/products", "product4", "order/buyAll"),
        new("research", Plants.Empty, "hud/shop", "shop/LP1/research"),
        new("researching", Plants.Empty, "hud/shop", "shop/LP1/research", "research/silver"),
        new("shop", Plants.Early, "hud/shop"),
        new("shop-premium", Plants.Mid, "hud/shop", "shop/premium"),
        new("shop-card", Plants.Early, "hud/shop", "shop/LP1/well"),
        new("hiring", Plants.Early, "hud/hiring"),
        new("hiring-repairers", Plants.Mid, "hud/hiring", "hiring/repairers"),
        new("hiring-card", Plants.Mid, "hud/products", "product2", "order/need2"),
        new("hiring-search", WithoutCandidates, "hud/hiring", "hiring/Worker0/actions/search"),
        new("staff-empty", Plants.Empty, "hud/staff"),
        new("staff", Plants.Mid, "hud/staff"),
        new("staff-summary", Plants.Mid, "hud/staff", "staff/summary"),
        new("staff-rename", Plants.Early, "hud/staff", "staff/rename"),
        new("machine", Plants.OneRunningSawmill, Machine),
        new("machine-broken", WithABreakdown, "hud/machines", "machineList/manage"),
        new("machine-improvement", Plants.OneIdleSawmill, Machine, "machine/Reliability/improve"),
        new("machine-choice", Plants.Mid, "hud/machines", "machineList/manage", "machine/Worker"),
        new("machines-empty", Plants.Empty, "hud/machines"),
        new("machines", Plants.Mid, "hud/machines"),
        new("store", WithGoods, "hud/store"),
        new("warehouse", Plants.OneIdleSawmill, Machine, "machine/toStore", "dialog/left", "hud/store", "store/machines"),
        new("halls", WithAHallGoingUp, "hud/halls"),
        new("halls-colours", Plants.Mid, "hud/halls", "halls/color"),
        new("halls-shop", Plants.Mid, "hud/halls", "halls/build"),
        new("halls-card", Plants.Mid, "hud/halls", "halls/build", "hallShop/well"),
        new("heads", Plants.Mid, "hud/experience"),
        new("head-vacant", Plants.Mid, "hud/experience", "heads/HR"),
        new("head-hired", Plants.Mid, "hud/experience", "heads/HeadOfLaboratory"),
        new("messages", WithABreakdown, "hud/messages"),
        new("ranks", Plants.Mid, "hud/level"),
        new("factory", Plants.Mid, "hud/factory"),
        new("statistics", Plants.Mid, "hud/statistics"),
        new("tasks", Plants.Mid, "hud/tasks"),
        new("tasks-week", Plants.Mid, "hud/tasks", "tasks/tab/week"),
        new("tasks-month", Plants.Mid, "hud/tasks", "tasks/tab/month"),
        new("tasks-play-time", Plants.Mid, "hud/tasks", "tasks/tab/playTime"),
        new("ratings", Plants.Mid, "hud/ratings"),
        new("settings", Plants.Mid, "hud/settings"),
        new("settings-profile", Plants.Mid, "hud/settings", "settings/tab/profile"),
        new("settings-language", Plants.Mid, "hud/settings", "settings/tab/language"),
        new("bank-silver", Plants.Mid, "hud/silver"),
        new("bank-gold", Plants.Mid, "hud/gold"),
        new("bank-rubies", Plants.Mid, "hud/rubies"),
        new("bank-free", Plants.Mid, "hud/freeCoins"),
        new("speed-up", Plants.Mid, Tick, "hud/speedUp"),
        new("repair-all", WithABreakdown, "bulk/repairAll"),
    ];



    /// <summary>
    /// Hires until nobody of the first worker kind is left, which is the state the "hiring-search"
    /// stop needs for its Worker0 card. The loop relies on each RunBuy lowering AvailableQty.
    /// </summary>
    public static void WithoutCandidates()
    {
        Plants.Empty();
        var kind = ManDescription.Find(ManState.ManType.Worker, 0)!;
        while (kind.AvailableQty() > 0)
            kind.RunBuy();
    }

    /// <summary>Silver pays for the crew, and runs short before the machines, which gold pays for.</summary>
    static void WithAProductToEquip()
    {
        // The product unlocked here has to match the product4 click of "order-buy-all". The
        // balance is assigned last, so it is exactly 6,000 whatever the earlier steps did to it.
        Plants.Empty();
        Plants.Unlock("4");
        ResearchDataManager.Instance!.FinishMachineResearch(MachineDescription.TypeOfMachine.LP1, null);
        ResearchDataManager.Instance.FinishMachineResearch(MachineDescription.TypeOfMachine.KO2, null);
        GameDataManager.Instance.startedOrderCounter = 1;
        GameDataManager.Instance.playerState.MoneyRUB = 6_000;
    }

    /// <summary>
    /// Shared by the stops for a broken machine, the messages and the repair of all machines.
    /// </summary>
    static void WithABreakdown()
    {
        // Has to come first, because it supplies the machine at index 0 that is then broken. With
        // an empty hall the index would throw.
        Plants.Early();
        Plants.Break(Singleton.Instance.workshopState.machinesInsideList[0]);
    }

    /// <summary>
    /// Adds the goods on top of the early plant, so that the store has something to list.
    /// </summary>
    static void WithGoods()
    {
        Plants.Early();
        ProductStoreDataManager.Instance.AddProduct(2_500);
    }

    static void WithAHallGoingUp()
    {
        // The plant comes before the purchase, so that the new hall is added to a factory that is
        // already running.
        Plants.Mid();
        WorkshopDescription.Find(WorkshopDescription.Type.DefaultWorkshop)!.DoBuy(Currency.RUB);
        // Closes whatever the purchase left open, so that the walk begins at the bare HUD and its
        // first click reaches hud/halls.
        UIManager.CloseAllWindows();
    }

    /// <summary>Clicks one thing after another.</summary>
    public static TestGame Walk(this TestGame game, params string[] clicks)
    {
        // "warehouse" shows the order at work: it clicks the first machine, sends it to the store,
        // answers the dialog, and then opens the store on its machines tab.
        foreach (var path in clicks)
        {
            // The two markers are compared as plain text, so no real path may be spelt like them.
            // The machine's id is looked up only when its turn comes, since it belongs to the
            // running game, and the hall must hold a machine by then.
            if (path == Tick)
                game.Wait(1);
            else
                game.Click(path == Machine ? game.FirstMachine.sceneObjectId : path);
        }

        // Settles once, after the last click, so the caller gets the screen at rest. An empty list
        // of clicks only settles.
        return game.Settle();
    }

    /// <summary>
    /// Clicks is an array, which record equality compares by reference, so two stops with equal
    /// paths in separate arrays are not equal.
    /// </summary>
    public sealed record Stop(string Name, Action Plant, params string[] Clicks)
    {
        /// <summary>
        /// Calls the extension method above with this stop's clicks; Plant is left to the caller.
        /// </summary>
        public TestGame Walk(TestGame game) => game.Walk(Clicks);
    }
}
