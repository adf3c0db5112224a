/*
 * Brings about the causes of the foreman's hints and lessons and checks that he speaks when he
 * should and does not repeat himself. Taught prepares a plant with its lessons waiting and the
 * events subscribed; a test then silences whatever it is not about, through the hint manager's
 * shownList and Retire, and plays up to the cause. Hear collects the messages, and Pupil plays a
 * lesson through to its end. Since "shown" and "done" are saved states, silencing has to come
 * before the cause and after Taught, which resets the lessons.
 */
using static Kerf.Game.Guidance.Hints.StoryStateHintManager;
using static Kerf.Game.Plant.Machines.MachineDescription.TypeOfMachine;

namespace Kerf.Game.Tests.Guidance;

/// <summary>What the foreman says after the tutorial: each thing when it is due, and only once.</summary>
public sealed class LessonTests
{
    /// <summary>
    /// The left button of a dialog is the one that agrees.
    /// </summary>
    const string Yes = "dialog/left";

    /// <summary>
    /// Plant builds the starting point and Meet brings on the cause. For HeadEmplPremium, a third
    /// and then a quarter of the level's experience add up to 7/12, past the middle without
    /// reaching a new level. The engineers' hint needs a debt to both trades before the staff are
    /// paid.
    /// </summary>
    static readonly Dictionary<HintType, (Action Plant, Action<TestGame> Meet)> Hints = new()
    {
        [HintType.NeedPaySalary] = (Plants.OneIdleSawmill, game => game.Do(() => Man(game, ManState.ManType.Worker).AddSalaryDebt(1))),
        [HintType.HintPaySalaryEngineers] = (Plants.OneIdleSawmill, game => game.Do(() => Man(game, ManState.ManType.Engineer).AddSalaryDebt(1))
            .Do(() => Man(game, ManState.ManType.Worker).AddSalaryDebt(1)).Walk("hud/staff", "staff/pay")),
        [HintType.MachineIsBroken] = (Plants.Early, game => game.Do(() => Plants.Break(game.Hall.machinesInsideList.First(each => !each.IsBroken)))),
        [HintType.MachineIsFullDegradation] =
            (Plants.Early, game => game.Do(() => Plants.WearOut(game.Hall.machinesInsideList.First(each => !each.IsWornOut)))),
        [HintType.MoveMachine] = (Plants.OneIdleSawmill, game => game.Walk("hud/shop", "shop/LP1/silver")),
        [HintType.EmplListWindowInfo] = (Plants.OneIdleSawmill, game => game.Walk("hud/staff")),
        [HintType.SimpleEmplImprove] =
            (Plants.OneIdleSawmill, game => game.Do(() => Man(game, ManState.ManType.Worker).AddExp(1e9f)).Walk("hud/staff")),
        [HintType.EduLastInfo] = (Plants.Empty, game => game.Do(() => game.Data.isEduLastInfoShown = false).Walk("hud/experience", "heads/close")),
        [HintType.ProductStoreCellSize] =
            (Plants.OneRunningSawmill, game => game.Do(() => ProductStoreDataManager.Instance.AddProduct(3_500)).Wait(3)),
        [HintType.EmplLimit] = (Tour.WithoutCandidates, game => game.Walk("hud/hiring").Wait(2)),
        [HintType.MachineImprovementPerformance] = (Plants.OneIdleSawmill, game => game.Quit().Relaunch().Wait(5)),
        [HintType.ProductImprovement] = (Plants.OneIdleSawmill, game => game.Walk("hud/products")),
        [HintType.PaySalaryNotEnoughMoney] = (Plants.OneIdleSawmill, game => game.Do(() => game.Wallet.MoneyRUB = 0)
            .Do(() => Man(game, ManState.ManType.Worker).AddSalaryDebt(1)).Walk("hud/staff", "staff/pay")),
        [HintType.MachineImprovementPerformanceAllOrders] = (Plants.Empty, game => StartEverything(game, level: 3)),
        [HintType.ProductImprovementAllOrders] = (Plants.Empty, game => StartEverything(game, level: 4)),
        [HintType.CFOAllOrders] = (Plants.Empty, game => StartEverything(game, level: 5)),
        [HintType.HeadEmplPremium] = (() => PlayerState.Instance.Lvl = 5, game => game.Do(() => game.Wallet.AddExp(game.Wallet.GetExp4LvlUp() / 3))
            .Do(() => game.Wallet.AddExp(game.Wallet.GetExp4LvlUp() / 4))),
        [HintType.MachineDegradationsRate] = (Plants.OneRunningSawmill, game => game.Wait(TimeSpan.FromMinutes(3))
            .Do(() => game.FirstMachine.degradation = game.FirstMachine.LifeTime() * 0.7f).Do(() => game.FirstMachine.CommitProfit(true))),
        [HintType.WorkshopSpaceNotEnough] = (FillTheHall, game => game.Walk("hud/products", "product1", "order/buyAll")),
    };

    public static TheoryData<HintType> HintsWithACause => [.. Hints.Keys];

    /// <summary>
    /// Found by reflection, so a new lesson is reset and silenced like the others without being
    /// listed here.
    /// </summary>
    static IEnumerable<Type> Lessons => typeof(StoryState).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(StoryStateEduTrigger)));

    [Theory]
    [MemberData(nameof(HintsWithACause))]
    public void AHintComesWhenItIsDueAndOnlyOnce(HintType hint)
    {
        using var game = Taught(Hints[hint].Plant);
        // The others would stand in the way of the clicks.
        game.Data.hintManager.shownList.AddRange(Enum.GetValues<HintType>().Where(other => other != hint));
        // Lessons speak through the foreman too, and would mix with the hint or hold up the walk.
        Retire(except: null);

        Hints[hint].Meet(game);
        // Compares whole messages, so the hint must come exactly once and with its full text.
        Assert.Equal(1, Hear(game).Count(GetHintText(hint).Equals));

        // The relaunch shows that the hint was remembered in the save and not just in the running
        // game. Open windows are cancelled first, so that nothing is left pending.
        game.Do(() => UIManager.CloseAllWindows(cancelActions: true)).Quit().Relaunch();
        Assert.False(ShowHint(hint, false, true));
        Assert.Empty(Hear(game));
    }

    [Fact]
    public void StatisticsAndRatingsAreTaughtOnceNoWindowIsOpen()
    {
        using var game = Taught(Plants.Empty);
        game.Data.hintManager.shownList.AddRange(Enum.GetValues<HintType>());
        // Opening and closing any window is enough here: the lesson waits for the moment when none
        // is open.
        game.Walk("hud/shop", "shop/close");
        Assert.Contains(LangManager.Translate(StoryStateEduTrigger_Statistic.Text), Hear(game));

        game.Walk("hud/statistics", "statistics/close");
        // Called only to read the messages away; the mark on the ratings button is checked once
        // the foreman is silent.
        Hear(game);
        Assert.True(StoryState.IsStoryDone(typeof(StoryStateEduTrigger_Statistic)));
        Assert.Equal("ratings", Pupil.Marker!.Owner.Name);

        game.Walk("hud/ratings");
        Assert.True(StoryState.IsStoryDone(typeof(StoryStateEduTrigger_Rating)));
    }

    [Theory]
    [InlineData(typeof(StoryStateEduTrigger_MachineStore))]
    [InlineData(typeof(StoryStateEduTrigger_NewWorkshop))]
    [InlineData(typeof(StoryStateEduTrigger_WSChangeColor))]
    [InlineData(typeof(StoryStateEduTrigger_Premium))]
    [InlineData(typeof(StoryStateEduTrigger_FreeCoins))]
    public void ALessonBeginsAtItsMomentAndItsMarksLeadToItsEnd(Type lesson)
    {
        // Repainting is tried on the Mid plant; the other lessons can begin with a single idle
        // sawmill.
        using var game = Taught(lesson == typeof(StoryStateEduTrigger_WSChangeColor) ? Plants.Mid : Plants.OneIdleSawmill);
        // WorkshopDiff stays unshown because the lesson about a new hall has to bring it, as
        // checked at the end; for the other lessons it must stay unshown.
        game.Data.hintManager.shownList.AddRange(Enum.GetValues<HintType>().Where(hint => hint != HintType.WorkshopDiff));
        Retire(except: lesson);

        // Each arm does what starts its lesson. The last one is for the free coins: four days go
        // by while the game is paused.
        _ = lesson.Name switch
        {
            nameof(StoryStateEduTrigger_MachineStore) => game.Walk(Tour.Machine, "machine/toStore", Yes),
            nameof(StoryStateEduTrigger_NewWorkshop) => game.Do(FillTheHall).Do(() => Plants.Take("1")),
            nameof(StoryStateEduTrigger_WSChangeColor) => game.Walk("hud/halls"),
            nameof(StoryStateEduTrigger_Premium) => game.Do(() => game.Wallet.MoneyRb = 100_000)
                .Walk("hud/shop", "shop/premium", "shop/rubies", Yes, "bottomBar/ok"),
            _ => game.Do(() => game.Run.SetPaused(true)).Wait(TimeSpan.FromDays(4)).Do(() =>
            {
                // Switched on before the game resumes, so that the first moment after the pause
                // already finds the hint allowed.
                RemoteConfigManager.Instance.EduGetFreeCoinsHint = true;
                game.Run.SetPaused(false);
            }),
        };
        Assert.True(StoryState.IsStoryActive(lesson));

        // Follows the foreman's marks until the lesson reports itself done, so a mark that leads
        // nowhere would keep it from ending.
        new Pupil(game) { ToldToClick = ["repaint/gold"] }.PlayUntil(() => StoryState.IsStoryDone(lesson));
        Assert.Equal(lesson == typeof(StoryStateEduTrigger_NewWorkshop), IsHintShown(HintType.WorkshopDiff));
        // A finished lesson refuses to start a second time.
        Assert.False(StoryStateEduTrigger.DoStart(lesson, false));
    }

    /// <summary>
    /// Marks the tutorial's flags as passed and sets the lessons to NotActive, so that they can
    /// still begin. Events are subscribed last, when this state is in place. The caller disposes of
    /// the game.
    /// </summary>
    static TestGame Taught(Action plant)
    {
        var game = TestGame.With(plant);
        game.Data.isEduTriggerActive = game.Data.isChangeEmplForMachineHintShown = game.Data.isMachineToStoreHintShown = true;
        foreach (var lesson in Lessons)
            StoryState.FindOrCreate(lesson).status = StoryState.WFStatus.NotActive;
        return game.Do(SubscribeEvents);
    }

    /// <summary>
    /// Marks the lessons as done without a message, apart from the one given. With null no type is
    /// excepted and all of them are retired.
    /// </summary>
    static void Retire(Type? except)
    {
        foreach (var lesson in Lessons.Where(type => type != except))
            StoryState.FindOrCreate(lesson).SetDone(showMessage: false);
    }

    /// <summary>Reads on until the foreman has nothing more to say.</summary>
    static List<string> Hear(TestGame game)
    {
        List<string> heard = [];
        // The wait runs before each look, giving the next message a second to appear; the loop
        // ends only when neither the foreman nor a level-up window has followed. Level-ups are
        // collected on the way but add nothing to the result.
        while (game.Wait(1).Settle().Shows("foreman") || game.Shows("level-up"))
        {
            if (game.Shows("foreman"))
                heard.Add(game.Find("foreman/message").Get<Text>().Value);
            // The foreman comes first when both are showing.
            game.Click(game.Shows("foreman") ? "foreman/continue" : "level-up/collect");
        }

        return heard;
    }

    /// <summary>
    /// Relies on the first machine having someone of that trade; otherwise the null surfaces in the
    /// caller.
    /// </summary>
    static ManState Man(TestGame game, ManState.ManType trade) => game.FirstMachine.GetEmplState(trade)!;

    /// <summary>
    /// Starts production of the ordinary products open at this level. The level and experience are
    /// set again before each one, so nothing gained on the way can change the level the hint
    /// depends on. From product 7 on, the work goes into an added hall.
    /// </summary>
    static void StartEverything(TestGame game, int level) => game.Do(() =>
    {
        foreach (var product in OrderItemRepository.Instance.Products.Where(product => !product.isSpecOffer && product.playerLvl <= level))
        {
            if (product.OrderIdOrig == "7")
                Plants.Enter(Plants.AddHall());
            (game.Wallet.Lvl, game.Wallet.Experience) = (level, 0);
            Plants.Produce(product.OrderIdOrig);
        }
    });

    /// <summary>Fills the floor with edgers, so that there is no room for a sawmill.</summary>
    static void FillTheHall()
    {
        Plants.Empty();
        Plants.Unlock("1");
        GameDataManager.Instance.startedOrderCounter = 1;
        ResearchDataManager.Instance!.FinishMachineResearch(LP1, null);
        PlayerState.Instance.Lvl = 20;
        // Each edger takes floor, so the search for a place finally returns null and the loop
        // ends. It asks about another edger, not about the sawmill itself.
        while (Singleton.Instance.workshop.FindFreePlaces([Plants.Model(KO2)]) is not null)
            Plants.Place(KO2);
        // Given last and in plenty, so that buying the sawmill can fail only for want of space.
        PlayerState.Instance.MoneyRUB = 1_000_000;
    }
}
