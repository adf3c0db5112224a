/*
 * Checks the paid services: that each charges what its card or button says and then does its work.
 * The constructor starts a plant with one running sawmill, and a test brings about the need, opens
 * the card and pays through Pay, which compares the label with the money that left the wallet.
 * Amounts are triples of silver, gold and rubies spent, so income appears as a negative number.
 * Some tests go on through an advert or a relaunch to see what the service remembers.
 */
using Kerf.Game.Tests.Services;
using static Kerf.Game.Plant.Machines.MachineDescription.TypeOfMachine;
using static Kerf.Game.Services.Payable.PayableServiceItemDescription;

namespace Kerf.Game.Tests.Journeys;

public sealed class ServiceJourneys : ServiceTest
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case begins with a plant of its
    /// own.
    /// </summary>
    public ServiceJourneys() => Start(Plants.OneRunningSawmill);

    [Fact]
    public void BuyAllChargesTheSumShownAndStartsTheOrder()
    {
        OpenBuyAll();
        Assert.Equal("5 Gold + 10,188 Silver", CostShown());
        Assert.Equal((10_188, 5, 0), Pay("gold"));
        AssertSays("LBLW0146");
        // The sawmill's running order is at index 0, and the one just bought comes after it.
        Assert.Equal(OrderActiveState.Status.Process, Data.orderActiveList[1].curStatus);
        Assert.All(Hall.machinesInsideList, machine => Assert.NotNull(machine.MachineController));
    }

    public static IEnumerable<object[]> Sizes => Tour.Sizes.Select(size => new object[] { size.Width, size.Height });

    [Theory]
    [MemberData(nameof(Sizes))]
    public void BuyAllBringsWhatItPlacedIntoViewClearOfTheHud(int width, int height)
    {
        // A copy is needed, because the purchase adds to the hall's own list and Except must tell
        // the new machines from the old.
        var before = Hall.machinesInsideList.ToList();
        // The view is first moved to the edge of the camera's range, so that the new machines come
        // into sight through the purchase and not by chance.
        Game.Resize(width, height).Do(() => UIManager.FocusCameraOnItemController!.Place(CamController.Borders.Min, 1.8f));
        OpenBuyAll();
        Pay("gold");
        // The first wait gives the view time to move. The three minutes let the new machines earn
        // something, since the coin checked below exists only with a profit.
        Game.Wait(1).Wait(TimeSpan.FromMinutes(3));

        string[] hud =
        [
            "hud/progress", "hud/halls", "hud/machines", "hud/headcount", "hud/money", "hud/settings", "hud/messages", "hud/products",
            "bulk/collectAll", "bulk/overhaulAll",
        ];
        var covers = hud.Select(path => Game.Find(path).Bounds).ToList();
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var placed = Hall.machinesInsideList.Except(before).ToList();
        Assert.NotEmpty(placed);
        Assert.All(placed, machine =>
        {
            var spot = Camera.Main!.WorldToScreen(machine.MachineController!.FocusCameraPos());
            Assert.True(screen.Contains(spot) && !covers.Exists(cover => cover.Contains(spot)), $"{machine.sceneObjectId} is at {spot}");

            // The whole of it, and the coin over it.
            var area = TestGame.AreaOnScreen(Game.Find(machine.sceneObjectId));
            Assert.True(machine.HasProfit());
            var coin = TestGame.AreaOnScreen(Game.Find($"{machine.sceneObjectId}/reward"));
            // Machine and coin are joined into one rectangle, so the HUD may cover no part of
            // either.
            area = Rect.Between(Vector2.Min(area.Min, coin.Min), Vector2.Max(area.Max, coin.Max));
            var under = hud.Where((_, i) => covers[i].Overlaps(area));
            Assert.True(screen.Contains(area.Min) && screen.Contains(area.Max) && !under.Any(),
                $"{machine.sceneObjectId} lies at {area} on {screen}, under {string.Join(", ", under)}");
        });
    }

    [Fact]
    public void BuyAllWithoutCandidatesLeadsToTheSearchWhichAnAdvertEndsAndThenComesBack()
    {
        var worker = ManDescription.Find(ManState.ManType.Worker, 0)!;
        // Exactly one candidate is left and then recruited, so the service finds nobody to hire
        // and has to point to the search.
        Data.hrDataManager.emplAvailableDict[worker.DictKey()] = 1;
        Data.hrDataManager.RecruitEmpl(worker);
        OpenBuyAll();
        Assert.True(Game.Shows("service/note"));

        Game.Click("service/gold").Click("dialog/left").Click("info/advert").Wait(6.5);
        Assert.Equal(1, worker.AvailableQty());

        Game.Click("info/close");
        Assert.False(Game.Shows("service/note"));
        // The card comes back by itself, its note gone, and asks the same price as when candidates
        // were there from the start.
        Assert.Equal((10_188, 5, 0), Pay("gold"));
    }

    [Theory]
    [InlineData("repair", true, "5 Gold", 0, 5)]
    [InlineData("repair", false, "5 Gold", 0, 5)]
    [InlineData("overhaul", true, "10 Gold", 0, 10)]
    [InlineData("overhaul", false, "5 Gold + 4,000 Silver", 4_000, 5)]
    public void TheBulkBarMendsMachinesAtOnceOrByRepairersAndRemembersWhich(string action, bool atOnce, string cost, int silver, int gold)
    {
        // A repairer is hired in both modes, so the difference in price comes from the switch and
        // not from a lack of men.
        Plants.Hire(ManState.ManType.Repairer);
        Game.Do(() => Damage(action)).Wait(1.5).Click($"bulk/{action}All");
        // Turning the switch off and relaunching shows that the choice is saved: the card opened
        // afterwards must already have the other price.
        if (!atOnce)
            Game.Click("service/premium").Click("info/close").Quit().Relaunch().Wait(1.5).Click($"bulk/{action}All");

        Assert.Equal(cost, CostShown());
        Assert.Equal((silver, gold, 0), Pay("gold"));
        // Mending at once leaves nothing to do. Otherwise the payment just starts the work, so the
        // sawmill still needs its repairer and is under repair.
        Assert.Equal((!atOnce, !atOnce), (Sawmill.NeedsRepairer, Sawmill.isRepaired));
        Assert.False(Game.Shows("info"));
    }

    /// <summary>The price as the card shows it, each figure followed by the name of the icon before it.</summary>
    string CostShown() => string.Join(' ', Game.Find("service/cost").Children.Where(part => part.ActiveSelf).Select(
        part => part.Find<IconText>() is { } amount ? $"{amount.Text.Value} {amount.Icon.Sprite?.Name}" : part.Get<Text>().Value));

    [Theory]
    [InlineData("repair", "fastRepair")]
    [InlineData("overhaul", "fastOverhaul")]
    public void TheMachinesAtOnceButtonNamesWhatItsCardCharges(string needs, string button)
    {
        Data.repairButtonInfoShown = true;
        Game.Do(() => Damage(needs)).Walk(Tour.Machine);
        var named = Game.Settle().TextOf($"machine/{button}");

        Game.Click($"machine/{button}");
        // The label may contain a thousands separator, so parsing allows one, in the invariant
        // culture to be independent of the computer's settings.
        Assert.Equal((0, int.Parse(named, NumberStyles.AllowThousands, CultureInfo.InvariantCulture), 0), Pay("gold"));
    }

    [Fact]
    public void WithoutARepairerTheSwitchSpringsBack()
    {
        Game.Do(() => Damage("repair")).Wait(1.5).Click("bulk/repairAll").Click("service/premium");
        AssertSays("LBLY0301");
        // Both the switch on screen and the saved setting must be back on, or the two would
        // disagree after the refusal.
        Assert.True(Game.Find("service/premium").Get<Toggle>().IsOn && Data.isPremiumRepairServiceActive);
    }

    [Fact]
    public void AllSalariesArePaidAtOnceAndTheButtonGoesWhenNothingIsOwed()
    {
        Game.Wait(TimeSpan.FromHours(9.1)).Wait(1.5).Click("bulk/payAll");
        Assert.Equal((2_500, 5, 0), Pay("gold"));

        // One man is owed something again so that the card can open. PayEverybody then settles it
        // behind the card, whose button must go dead.
        Game.Do(() => Data.workshopList[0].workersInsideList[0].AddSalaryDebt(1)).Do(PayAllSalaryMEMessage).Do(PayEverybody);
        Assert.False(Game.Find("service/gold").Get<Button>().Interactable);
    }

    [Fact]
    public void AnAdvertDoublesOneCollectionOfAllProfit()
    {
        Game.Wait(3.2 * Cycle).Wait(1.5).Click("bulk/collectAll").Click("service/double").Wait(5.2);
        Assert.Equal((false, true), (Game.Shows("service/double"), Game.Shows("service/doubled")));

        var earned = (int)Sawmill.ProfitRub;
        // The spending is negative because silver comes in: twice the profit, for 10 gold. The
        // store is emptied with it.
        Assert.Equal((-2 * earned, 10, 0), Pay("gold"));
        Assert.Equal(0, Store.ProductQty, 0.01);

        earned = (int)Game.Wait(Cycle).FirstMachine.ProfitRub;
        Game.Wait(1.5).Click("bulk/collectAll");
        // The doubling was used up by the first collection, so this one brings the plain profit.
        Assert.Equal((-earned, 10, 0), Pay("gold"));

        // With everything just collected there is nothing to offer, and no card may open.
        Assert.False(Game.Do(GetAllProfitMEMessage).Shows("info"));
    }

    [Fact]
    public void AnAdvertPaysTheDailyRewardOnceMore()
    {
        Game.Quit().Relaunch(after: TimeSpan.FromDays(1)).Until(() => Game.Shows("daily-reward")).Click("daily-reward/double").Wait(5.2);
        Assert.Equal((-20_000, 0, 0), Spent(() => Game.Click("dialog/left").Click("daily-reward/collect")));
    }

    [Fact]
    public void EachSingleServiceDoesItsWorkForThePriceOnItsButton()
    {
        Game.Do(() => Damage("repair")).Do(() => FastRepairMachineMEMessage(Sawmill));
        Assert.Equal((0, 5, 0), Pay("gold"));
        Assert.False(Sawmill.isBroken);

        var premium = Plants.Place(RP6);
        Game.Do(() => Plants.WearOut(premium)).Do(() => OverhaulMachineMEMessage(premium));
        Assert.Equal((0, 0, 150), Pay("rubies"));
        Assert.False(premium.IsFullDegradation);

        Plants.Hire(ManState.ManType.Repairer);
        Game.Do(() => Damage("overhaul")).Do(() => OverhaulMachineRUBMEMessage(Sawmill));
        Assert.Equal((4_000, 0, 0), Pay("silver"));
        Assert.True(Sawmill.isRepaired);

        var worker = Plants.Hire(ManState.ManType.Worker);
        // The worker gets just the experience his next level requires, which the dialog then
        // sells.
        Game.Do(() => worker.AddExp(worker.ManDescription.lvlUpExp)).Do(worker.LvlUpDialog);
        Assert.Equal((0, 5, 0), Pay("gold"));
        Assert.Equal(1, worker.lvl);

        var hall = Plants.AddHall();
        hall.isConstructed = false;
        Game.Do(() => AccelerateConstructingWorkshopService().Show(hall));
        Assert.Equal((0, 250, 0), Pay("gold"));
        Assert.True(hall.isConstructed);

        Game.Do(() => Plants.HireHead(HeadEmplDescription.CFO, level: 3)).Do(HeadEmplDescription.CFO.PayPremium).Click("service/gold");
        // This premium asks for confirmation after the price is clicked, so the spending is
        // measured around the dialog's button and not through Pay.
        Assert.Equal((0, 7_500, 0), Spent(() => Game.Click("dialog/left")));
        Assert.True(HeadEmplDescription.CFO.State.IsPremiumActive);
    }

    [Fact]
    public void AnAdvertBanksAnHourWhichDoublesProductionAlsoWhileClosed()
    {
        // The store gets room for hours of output, as a full one would stop production and spoil
        // the sum below.
        Store.cellQty = 100;
        Assert.True(Game.Shows("hud/speedUp/sticker"));
        Game.Click("hud/speedUp").Click("info/watch").Wait(7);
        // A few seconds of the hour have already run, so the prefix accepts 59:50 to 59:59.
        Assert.StartsWith("00:59:5", Game.TextOf("info/time"));
        Assert.False(Game.Find("info/watch").Get<Button>().Interactable);
        Assert.Equal("00:59", Game.Click("info/close").TextOf("hud/speedUp"));

        var before = Order.processedTime;
        Game.Quit().Relaunch(after: TimeSpan.FromHours(2));
        // Of the two hours away, the first counts double and the second once: 2 + 1 = 3 hours of
        // work, give or take 10 seconds for the time around it.
        Assert.Equal(3 * Hour, Order.processedTime - before, 10.0);
        Assert.True(Game.Shows("hud/speedUp/sticker"));
    }

    /// <summary>
    /// Anything but "repair" wears the sawmill out, so a misspelt case would quietly be tested as
    /// an overhaul.
    /// </summary>
    static void Damage(string needs)
    {
        if (needs == "repair")
            Plants.Break(Sawmill);
        else
            Plants.WearOut(Sawmill);
    }

    /// <summary>For a product that needs a trimmer and a worker. The sawmill's engineer has time for it.</summary>
    void OpenBuyAll() => Game.Do(() =>
    {
        // Product and trimmer are made available beforehand, so the card has just the purchase and
        // the hiring to charge for.
        Plants.Unlock("3");
        ResearchDataManager.Instance!.FinishMachineResearch(KO2, null);
    }).Click("hud/products").Click("product3").Click("order/buyAll");

    /// <summary>
    /// Clicks a price, and answers what was spent, which must be what the button said: first in its own currency, then whatever
    /// else it charges.
    /// </summary>
    (int Silver, int Gold, int Rubies) Pay(string button)
    {
        // The label is read before the click, since paying may close the card.
        var shown = Game.Settle().TextOf($"service/actions/{button}");
        var spent = Spent(() => Game.Click($"service/actions/{button}"));
        var own = button switch { "silver" => Currency.RUB, "gold" => Currency.Gold, _ => Currency.Rb };
        // Gold and silver spent as 5 and 10,188 on the gold button must read as gold first, then
        // silver. The button's own currency is listed even at zero, the others only if something
        // was taken.
        var besides = new[] { Currency.Gold, Currency.RUB, Currency.Rb }.Where(currency => currency != own && In(currency) > 0);
        Assert.Equal(shown, string.Join(" + ", besides.Prepend(own).Select(currency => Singleton.Int2Str(In(currency), true))));
        return spent;

        int In(Currency currency) => currency switch { Currency.RUB => spent.Silver, Currency.Gold => spent.Gold, _ => spent.Rubies };
    }
}
