/*
 * Plays ordinary turns of the game through the interface and checks both the texts on screen and
 * the state behind them. A test builds a plant with a Plants method, walks a list of control paths
 * in order, and lets game time pass where research, building or production needs it. The first
 * theories take their cases from Tour.Stops, so a stop added there is checked for legibility, for
 * a way out and for explained refusals. Balances and prices are read before the click that changes
 * them, since afterwards the old figure is gone.
 */
using static Kerf.Game.Plant.Machines.MachineDescription.TypeOfMachine;
using static Kerf.Game.Staff.ManState;

namespace Kerf.Game.Tests.Journeys;

/// <summary>The everyday business of the plant, from the HUD and by pointer alone.</summary>
public sealed class MainLoopJourneys
{
    /// <summary>
    /// Yes is the left button of a dialog, the one that confirms. Paths given to Walk are clicked
    /// in order, so it follows directly after the click that raises the question.
    /// </summary>
    const string Machine = Tour.Machine, Yes = "dialog/left";

    /// <summary>
    /// Gives two cases for a stop, one in English and one in Chinese. Just the name is passed on,
    /// and the test looks the stop up again with Single, so two stops of the same name would make
    /// it throw.
    /// </summary>
    public static IEnumerable<object[]> Stops => Tour.Stops.SelectMany(stop => new object[][] { [stop.Name, "en"], [stop.Name, "zh"] });

    [Theory]
    [MemberData(nameof(Stops))]
    public void EveryWindowIsReachedIsLegibleAtEverySizeAndCanBeLeft(string name, string language)
    {
        var stop = Tour.Stops.Single(each => each.Name == name);
        var (width, height) = Tour.Sizes[0];
        using var game = TestGame.With(stop.Plant, new GameOptions { Language = language, Width = width, Height = height });
        stop.Walk(game);

        // Resizing the window with the stop open is what a player does, and it lays everything out again.
        var faults = Tour.Sizes.SelectMany(size => game.Resize(size.Width, size.Height).Settle().TextFaults().Concat(WindowsOnTheHud(game))
            .Select(fault => $"{size.Width}x{size.Height}: {fault}")).ToList();
        // Faults are gathered over all sizes before the check, so one failure lists them together
        // with the size at which each occurred.
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        // Escape closes windows, but an open cloud has to go by its own button first. Six presses
        // are the limit, so a window that refuses to close fails the check below instead of
        // looping for ever.
        for (var presses = 0; presses < 6 && WindowController.WindowCounter > 0; presses++)
            (game.Shows("cloud") ? game.Click("cloud/close") : game.Press(Key.Escape)).Settle();
        Assert.Equal(0, WindowController.WindowCounter);
    }

    public static IEnumerable<object[]> StopNames => Tour.Stops.Select(stop => new object[] { stop.Name });

    /// <summary>A control that is shown but can't be used says why, on hover and on a click.</summary>
    [Theory]
    [MemberData(nameof(StopNames))]
    public void EveryRefusedControlSaysWhy(string name)
    {
        var stop = Tour.Stops.Single(each => each.Name == name);
        using var game = TestGame.With(stop.Plant).Wait(1);

        // The HUD is seen in the hall, before the window comes over it.
        var silent = game.SilentRefusals().Concat(stop.Walk(game).SilentRefusals()).ToList();
        Assert.True(silent.Count == 0, string.Join('\n', silent));
    }

    /// <summary>The window refuses the HUD under it in the frame it opens, before the pointer is known to be over the window.</summary>
    [Theory]
    [InlineData("hud/products")]
    [InlineData("hud/statistics")]
    public void OpeningAWindowUnderTheRestingPointerFlashesNoReasonOverTheButtonThatOpenedIt(string button)
    {
        using var game = TestGame.With(Plants.OneRunningSawmill).Settle();
        game.Run.Input.Move(game.Find(button).Bounds.Center);
        game.Run.Input.Press();
        game.Run.Input.Release();
        // The frames are checked one at a time, because a reason that flashed for a single frame
        // would be missed by a look at the end.
        for (var frame = 0; frame < 10; frame++)
            Assert.False(game.Frames().Shows("refusal"), $"The reason was shown {frame + 1} frames after the click.");

        // Without this the test would also pass if the click had opened nothing.
        Assert.NotNull(WindowController.Top);
    }

    [Fact]
    public void AGreyControlSaysWhyInTheLanguageOfTheMomentAndStopsOnceItWorks()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill).Walk(Machine);
        Assert.Equal("The machine isn't broken.", game.Hover("machine/repair").TextOf("refusal"));

        // The pointer goes to another control first, so that the next hover is a new one and has
        // to fetch its text in the new language.
        game.Do(() => LangManager.Instance.ChangeLanguage(Language.ChineseSimplified)).Hover("machine/close").Frames(2);
        Assert.Equal("机器没有故障。", game.Hover("machine/repair").TextOf("refusal"));

        // Breaking the machine removes the reason for the refusal, so the button must work and Why
        // must answer with an empty text.
        game.Do(() => Plants.Break(game.FirstMachine)).Frames(2);
        Assert.True(game.Find("machine/repair").Get<Button>().Interactable);
        Assert.Equal("", game.Find("machine/repair").Get<Refusal>().Why());
    }

    /// <summary>A window that reaches the HUD's top row, whose balances and level stay in sight over every window.</summary>
    static IEnumerable<string> WindowsOnTheHud(TestGame game)
    {
        // Bounds are taken anew at each call, because the test resizes the screen between calls
        // and the HUD is laid out again. One overlap with one of the three is enough to report a
        // window.
        var pills = new[] { "hud/progress", "hud/money", "hud/settings" }.Select(path => game.Find(path).Bounds).ToList();
        return Scene.FindAll<WindowFrame>().Where(frame => frame.Owner.ActiveInHierarchy && pills.Exists(frame.Owner.Bounds.Overlaps))
            .Select(frame => $"{frame.Owner.Path} reaches the HUD's top row");
    }

    [Fact]
    public void AProductIsUnlockedEquippedStaffedStartedAndCollected()
    {
        using var game = TestGame.With(Plants.Empty).Walk("hud/products", "product1/unlock", "unlock/silver");
        // The three needs are a machine and two staff. Text and colour are compared as pairs, so a
        // right count in the wrong colour fails too.
        Assert.Equal([("0/1", Kit.BadText), ("0/1", Kit.BadText), ("0/1", Kit.BadText)], Counts(game));

        // The wait lets the machine's research end before the same need is used to buy it, and
        // bottomBar/ok then confirms its place in the hall.
        game.Walk("order/need1", "research/silver").Wait(10).Walk("info/silver", "bottomBar/ok");
        game.Walk("order/need2", "info/hire", "order/need3", "info/hire");
        Assert.Equal([("1/1", Kit.GoodText), ("1/1", Kit.GoodText), ("1/1", Kit.GoodText)], Counts(game));

        game.Walk("order/start", Machine).Wait(TimeSpan.FromMinutes(3)).Wait(1);
        // Both figures are read before the click on the coin, since collecting changes the wallet
        // and the machine's profit alike.
        var (silver, earned) = (game.Wallet.MoneyRUB, game.FirstMachine.ProfitRub);
        game.Click($"{game.FirstMachine.sceneObjectId}/reward");
        // With no profit the balance check below would hold even if the click did nothing.
        Assert.True(earned > 0);
        Assert.Equal(silver + (long)earned, game.Wallet.MoneyRUB);
        Assert.Equal("1", game.Walk("hud/products").TextOf("product1/running"));
    }

    [Fact]
    public void AMachineIsImprovedRestaffedStoppedStoredBroughtBackAndSold()
    {
        // The hired man has level 1 so that the search by level finds him as the first, apart from
        // the worker already at the machine.
        using var game = TestGame.With(() =>
        {
            Plants.OneRunningSawmill();
            Plants.Hire(ManType.Worker, level: 1);
        });
        var (machine, expert) = (game.FirstMachine, HRManager.Instance.GetEmpsList(ManType.Worker, 1)[0]);

        game.Walk(Machine, "machine/Performance/improve", "info/silver");
        Assert.Equal(1, machine.PerformanceLvl);

        game.Walk("machine/Worker");
        Assert.Equal("", game.TextOf($"choice/{expert.sceneObjectId}/hall"));
        // The id is kept now, because choosing the expert overwrites workerId, and the replaced
        // man must afterwards be on offer again.
        var apprentice = machine.workerId;
        game.Walk($"choice/{expert.sceneObjectId}/choose");
        Assert.True(game.Shows($"choice/{expert.sceneObjectId}/current") && game.Shows($"choice/{apprentice}/choose"));
        Assert.Contains(expert.ManDescription.tileTxt, game.Walk("choice/close").TextOf("machine/Worker"));

        // The machine is stopped before it is stored, and both steps ask for confirmation.
        // Afterwards neither an active order nor a machine in the hall may remain.
        game.Walk("machine/stop", Yes, "machine/toStore", Yes);
        Assert.Equal((0, 0), (game.Data.orderActiveList.Count, game.Hall.machinesInsideList.Count));
        Assert.Equal("In the warehouse", game.Walk("hud/machines").TextOf("machineList/status"));

        game.Walk("machineList/manage", "store/LP1/toHall", "bottomBar/ok");
        // The improvement bought above has to survive the trip to the warehouse and back.
        Assert.Equal(1, game.FirstMachine.PerformanceLvl);

        // The expected balance is worked out while the machine still exists. The cast drops the
        // fraction of the price, as the wallet holds whole silver.
        var worth = game.Wallet.MoneyRUB + (long)game.FirstMachine.CalcSellPrice();
        game.Walk("hud/machines", "machineList/manage", "machine/sell", Yes);
        Assert.Equal((worth, false), (game.Wallet.MoneyRUB, game.Shows("machineList/manage")));
    }

    /// <summary>
    /// One obstacle is set at a time, so each has to block both selling and storing by itself.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void NeitherABrokenMachineNorTheTutorialsCanBeSoldOrStored(bool isBroken, bool isTutorials)
    {
        using var game = TestGame.With(Plants.OneIdleSawmill);
        // The tutorial's hold on the machine is represented by this flag alone.
        game.Data.isOrderPorfitLocked = isTutorials;
        game.Do(() => game.FirstMachine.SetBrokeValue(isBroken)).Walk("hud/machines", "machineList/manage");

        Assert.Equal((false, false), (IsEnabled(game, "machine/sell"), IsEnabled(game, "machine/toStore")));
    }

    [Fact]
    public void AQualityLevelIsResearchedWhileItsGoldPriceFallsAndThenFinishedForGold()
    {
        using var game = TestGame.With(Plants.OneIdleSawmill).Walk("hud/products", "product1", "order/quality1/silver");
        var (atFirst, profit) = (Price(), game.TextOf("order/profitSilver"));
        // Half the research time has passed, so the gold price must have dropped below the first
        // one but can't have reached zero.
        game.Wait(TimeSpan.FromSeconds(Plants.Product("1").GetQualityResearchTime(1) / 2)).Wait(1);
        Assert.InRange(Price(), 1, atFirst - 1);

        var gold = game.Wallet.MoneyGold;
        game.Walk("order/quality1/gold", Yes);
        Assert.Equal(1, Plants.Product("1").QualityLevel());
        // The price may fall further between reading and paying, so the charge is held to a range
        // and not to an exact figure.
        Assert.InRange(gold - game.Wallet.MoneyGold, 1, atFirst - 1);
        Assert.NotEqual(profit, game.TextOf("order/profitSilver"));
        // The finished level loses its gold button, and the next one can now be researched for
        // silver.
        Assert.Equal((false, true), (game.Shows("order/quality1/gold"), game.Shows("order/quality2/silver")));

        int Price() => int.Parse(game.TextOf("order/quality1/gold"), CultureInfo.InvariantCulture);
    }

    [Fact]
    public void AFullStoreStopsProductionUntilCellsAreBought()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill);
        // The store is filled by hand to just short of its limit, so that a few minutes of
        // production are enough to stop the machine.
        game.Do(() => ProductStoreDataManager.Instance.AddProduct(3_499)).Wait(TimeSpan.FromMinutes(5)).Wait(1).Walk("hud/store");
        Assert.Equal(("100%", MachineState.Status.FullStore), (game.TextOf("store/load"), game.FirstMachine.status));

        // The cloud is closed first to get at the store's button. Buying cells alone must set the
        // machine working again, with no new start by the player.
        game.Walk("cloud/close", "store/buyCells", Yes);
        Assert.Equal(("Cells: 36", MachineState.Status.Work), (game.TextOf("store/cells"), game.FirstMachine.status));
    }

    [Fact]
    public void BoughtWarehouseCellsGoToTheEndOfTheList()
    {
        using var game = TestGame.With(Plants.Empty).Walk("hud/store", "store/machines", "store/buyCells");
        // The first purchase takes ten cells by the slider, the second whatever the dialog
        // proposes. Both go in during the same visit, so the list must grow while it is open.
        game.Do(() => InfoActionDialogController.Instance.slider.Value = 10).Walk(Yes, "store/buyCells", Yes);

        Assert.Equal((12, 12), (game.Data.machineStoreList.Count, game.FindAll("store/slot/empty").Count));
        // Twelve slots at three to a tile make four tiles. More would mean that a purchase had
        // begun a new tile and left a gap in the one before.
        Assert.Equal(4, Scene.FindAll<WindowTileIniterMachineStoreList>().Count);
    }

    [Fact]
    public void AManIsPaidRenamedAndDismissed()
    {
        using var game = TestGame.With(Plants.OneIdleSawmill);
        var man = game.FirstMachine.GetEmplState(ManType.Worker)!;
        game.Do(() => man.AddSalaryDebt(1)).Walk("hud/staff");
        // The debt is read before paying clears it, and its fraction is dropped as in the wallet.
        var silver = game.Wallet.MoneyRUB - (long)man.salaryDebt;
        game.Walk("staff/pay");
        Assert.Equal((silver, false), (game.Wallet.MoneyRUB, IsEnabled(game, "staff/pay")));

        Assert.Equal(0, game.Walk("staff/rename").Find("rename/typed").AnchoredPosition.X);
        // The name looks like markup on purpose. It must be stored and shown letter by letter, not
        // turned into bold text.
        game.Fill("rename/name", "<b>Ann</b>").Walk("rename/save");
        Assert.Equal(("<b>Ann</b>", "<b>Ann</b>"), (man.name, game.TextOf("staff/name")));

        game.Walk("staff/dismiss", Yes);
        Assert.False(game.Shows("staff/dismiss"));
        // The machine stays when its worker goes, so the summary counts nobody present and one man
        // short.
        Assert.Equal("0 (short: 1)", game.Walk("staff/summary").TextOf("staff/summary/workers/count"));
    }

    [Fact]
    public void WhenNobodyIsWaitingTheSearchIsHurriedForGold()
    {
        var stop = Tour.Stops.Single(each => each.Name == "hiring-search");
        using var game = TestGame.With(stop.Plant);
        stop.Walk(game).Walk("search/gold", Yes);

        // Paying gold ends the search at once, with the full number of candidates and a button to
        // hire them.
        Assert.Equal("6/6", game.TextOf("hiring/Worker0/candidates"));
        Assert.True(game.Shows("hiring/Worker0/hire"));
    }

    /// <summary>
    /// The cases vary the time of day and the way to the button. The last path in a row is the hire
    /// button itself, and isConfirmed says whether a question follows it.
    /// </summary>
    [Theory]
    [InlineData("10:00", false, "hud/products", "product1", "order/need2", "info/hire")]
    [InlineData("18:30", false, "hud/products", "product1", "order/need3", "info/hire")]
    [InlineData("20:00", true, "hud/hiring", "hiring/Worker0/hire")]
    [InlineData("06:00", true, "hud/hiring", "hiring/engineers", "hiring/Engineer0/hire")]
    public void AHireButtonSaysWhatHiringTakes(string at, bool isConfirmed, params string[] clicks)
    {
        using var game = TestGame.With(() =>
        {
            Plants.Empty();
            Plants.Unlock("1");
        }, at: at);
        var hire = clicks[^1];
        // The walk stops one click short, so that the price on the button and the balance can be
        // read before hiring.
        var (said, silver) = (game.Walk(clicks[..^1]).TextOf(hire), game.Wallet.MoneyRUB);

        // Where no question comes first, the card tells why the price is not a day's salary.
        Assert.Equal(!isConfirmed, game.Shows("info/advance"));
        game.Walk(isConfirmed ? [hire, Yes] : [hire]);
        // What left the wallet, formatted as the button formats it, must be the very text the
        // button showed.
        Assert.Equal(said, Singleton.Int2Str((int)(silver - game.Wallet.MoneyRUB), true));
    }

    [Fact]
    public void EveryoneAProductLacksIsHiredAtOnce()
    {
        using var game = TestGame.With(() =>
        {
            Plants.Empty();
            Plants.Unlock("4");
        });
        game.Walk("hud/products", "product4", "order/need3");
        var (said, silver) = (game.TextOf("info/hireAll"), game.Wallet.MoneyRUB);
        Assert.EndsWith(" x2", said);

        game.Walk("info/hireAll");
        Assert.Equal(("2/2", false), (game.TextOf("order/need3/count"), game.Shows("info")));
        // The sum beside "x2" is what both men cost together, since it must equal the whole drop
        // in the balance.
        Assert.Equal(said, $"{Singleton.Int2Str((int)(silver - game.Wallet.MoneyRUB), true)} x2");
    }

    [Fact]
    public void AHallIsBoughtBuiltWhileClosedRepaintedAndEntered()
    {
        using var game = TestGame.With(Plants.Empty).Walk("hud/halls", "halls/build", "hallShop/silver", Yes);
        // The offer to hurry shows that the hall is still being built when the game is closed.
        Assert.True(game.Shows("halls/hall2/hurry"));

        // Building goes on while the game is closed, so after two hours the hall can be painted
        // and entered. Entering must also close the windows, which the counter of 0 checks.
        game.Quit().Relaunch(after: TimeSpan.FromHours(2)).Walk("hud/halls", "halls/hall2/color", "repaint/Red/gold", Yes, "halls/hall2/enter");
        Assert.Equal(("2", WorkshopState.WSColor.Red, 0), (game.Hall.workshopId, game.Hall.Color, WindowController.WindowCounter));

        game.Walk("hud/halls");
        Assert.Equal((false, true), (game.Shows("halls/hall1/current"), game.Shows("halls/hall2/current")));
    }

    [Fact]
    public void HallsAreDemolishedOneAfterAnother()
    {
        using var game = TestGame.With(() =>
        {
            Plants.Empty();
            Plants.AddHall();
            Plants.AddHall();
        });
        // Both halls go in one visit to the window, so the second click meets the list as the
        // first left it.
        game.Walk("hud/halls", "halls/hall1/delete", Yes, "halls/1/delete", Yes);

        Assert.Equal("2", Assert.Single(game.Data.workshopList).workshopId);
        Assert.Single(game.FindAll("halls/delete"));
    }

    [Fact]
    public void AHeadIsHiredAndTrained()
    {
        using var game = TestGame.With(Plants.Empty).Walk("hud/experience", "heads/HeadOfLaboratory", "head/silver", Yes);
        Assert.Equal("Level 0", game.TextOf("head/level"));

        // What the head promises for the next level must, once he is trained, stand word for word
        // as his present bonus.
        var next = game.TextOf("head/next");
        game.Walk("head/silver", Yes);
        Assert.Equal(("Level 1", next), (game.TextOf("head/level"), game.TextOf("head/now")));
        Assert.True(game.Walk("head/close").Shows("heads/HeadOfLaboratory/bonus"));
    }

    [Fact]
    public void AMessageLeadsToItsSubjectAndOnlyThoseSeenCountAsRead()
    {
        using var game = TestGame.With(Plants.Empty);
        var centre = NotifCenterDataManager.Instance!;
        // Messages from the start of the game are removed, so that the nine added here are the
        // whole list.
        game.Do(centre.ClearMessageList);
        for (var i = 0; i < 9; i++)
            game.Do(() => centre.AddMessage(NotifCenterDataManager.MessageType.NewProductAvailable, Plants.Product("2").itemId));

        game.Walk("hud/messages", "messages/close");
        // Of nine messages, opening the list shows four to six, and just those become read. The
        // range leaves room for a partly visible one.
        Assert.InRange(centre.MessageUnreadCounter, 3, 5);

        // Deleting one leaves eight. Opening another leads to the unlock window, because the
        // product it names is still locked.
        game.Walk("hud/messages", "messages/delete", "messages/open");
        Assert.Equal(8, centre.messageList.Count);
        Assert.True(game.Shows("unlock"));
    }

    [Fact]
    public void AGreyButtonSaysWhyOnHoverAndOnClick()
    {
        const string Research = "shop/KO2/research";
        using var game = TestGame.With(() =>
        {
            Plants.Empty();
            PlayerState.Instance.Lvl = 1;
        }).Walk("hud/shop");
        var model = Plants.Model(KO2);
        var why = LangManager.Format("shop.opens-at-level", model.PlayerLvlStrNotZero());
        // The button is grey but keeps its usual text with the price. The reason appears in the
        // refusal alone.
        Assert.False(IsEnabled(game, Research));
        Assert.Equal(LangManager.Format("shop.research-for", Singleton.Int2Str(model.ItemResearchPrice(Currency.RUB), true)), game.TextOf(Research));

        Assert.Equal(why, game.Hover(Research).TextOf("refusal"));
        // The pointer moves to a control that gives no reason, so the last one must vanish with
        // it.
        Assert.False(game.Hover("shop/LP1/research").Shows("refusal"));

        // Without a pointer to rest, a click says it, and it stays for a moment.
        game.ClickAt(game.Reach(game.Find(Research))!.Value).Hover("shop/LP1/research");
        Assert.Equal(why, game.TextOf("refusal"));
        // A reason called up by a click outlasts the pointer's leaving, but must be gone after
        // this wait.
        Assert.False(game.Wait(5).Shows("refusal"));
    }

    [Fact]
    public void AModelAboveThePlayersLevelStaysLockedOnceResearched()
    {
        using var game = TestGame.With(() =>
        {
            Plants.Empty();
            Plants.Place(SG3);
            PlayerState.Instance.Lvl = 1;
        });
        game.Walk("hud/shop");
        // Research doesn't override the level: the lock stays in sight and neither currency can
        // buy the model.
        Assert.Equal((true, false, false), (game.Shows("shop/SG3/lock"), IsEnabled(game, "shop/SG3/silver"), IsEnabled(game, "shop/SG3/gold")));
    }

    /// <summary>
    /// Each row leads up to the step that would take the money. The offer of the bank then replaces
    /// the purchase, and the test accepts it with one more Yes.
    /// </summary>
    [Theory]
    [InlineData("hud/products", "product2/unlock", "unlock/silver")]
    [InlineData("hud/products", "product2/unlock", "unlock/gold", Yes)]
    [InlineData("hud/products", "product1", "order/quality1/silver")]
    [InlineData("hud/shop", "shop/LP1/silver")]
    [InlineData("hud/shop", "shop/KO2/research", "research/silver")]
    [InlineData("hud/hiring", "hiring/Worker0/hire")]
    [InlineData(Machine, "machine/Durability/improve", "info/silver")]
    [InlineData("hud/store", "store/buyCells", Yes)]
    [InlineData("hud/store", "store/machines", "store/buyCells", Yes)]
    [InlineData("hud/halls", "halls/color", "repaint/Red/gold")]
    [InlineData("hud/halls", "halls/build", "hallShop/silver")]
    [InlineData("hud/experience", "heads/HeadOfLaboratory", "head/silver")]
    public void WithoutMoneyAPurchaseOffersTheBankAndChangesNothing(params string[] clicks)
    {
        using var game = TestGame.With(Plants.OneIdleSawmill);
        game.Wallet.MoneyRUB = game.Wallet.MoneyGold = 0;
        var before = Holdings();

        game.Walk(clicks).Walk(Yes);
        Assert.True(game.Shows("bank"));
        Assert.Equal(before, Holdings());

        // Puts into one string the figures these purchases would change, so a single comparison
        // shows that nothing was gained or lost. A new kind of purchase among the cases needs its
        // own figure here, or a change would go unseen.
        string Holdings() => string.Join(' ',
            game.Wallet.MoneyRUB, game.Wallet.MoneyGold, game.Wallet.Experience, game.Data.workshopList.Count, game.Hall.Color,
            game.Hall.machinesInsideList.Count, game.FirstMachine.DurabilityLvl, HRManager.Instance.GetEmpsList().Count,
            game.Data.machineStoreList.Count, ProductStoreDataManager.Instance.CellQty, Plants.Product("2").IsUnlocked,
            ResearchDataManager.Instance!.productResearchList.Count, ResearchDataManager.Instance.machineResearchList.Count,
            HeadEmplDescription.HeadOfLaboratory.State.IsActive);
    }

    /// <summary>
    /// The bars stand for the staff present and the gap to the number needed. 3 of 5 fits and gives
    /// 3 and 2. For 30 against 10 the gap is 20, and 18 is shared as 30 to 20: 10.8 and 7.2. For
    /// 100 against 99 the gap's share would be about 0.18, so it is raised to 1 and the other bar
    /// gets 17. With nobody present the first bar still has length 1.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3, 2)]
    [InlineData(0, 0, 1, 0)]
    [InlineData(30, 10, 10.8f, 7.2f)]
    [InlineData(100, 99, 17, 1)]
    [InlineData(0, 40, 1, 17)]
    public void TheSummarysBarsShareTheirLengthOnceTheyNoLongerFit(int staff, int needed, float present, float difference)
    {
        var bars = EmplInfoContentPanelController.InitGraphLine(staff, needed, length: 18);
        Assert.Equal(present, bars.Main, 0.01f);
        Assert.Equal(difference, bars.Add, 0.01f);
    }

    static bool IsEnabled(TestGame game, string path) => game.Find(path).Get<Button>().Interactable;

    /// <summary>
    /// Gives the counts in the order FindAll meets them, which the callers' lists rely on.
    /// </summary>
    static (string, Color)[] Counts(TestGame game) =>
        [.. game.FindAll("order/count").Select(count => count.Get<Text>()).Select(text => (text.Value, text.Color))];
}
