/*
 * Performs real operations of the game, such as buying, improving and producing, and checks that
 * the matching task counts them. The Play table gives the steps needed for a kind; the theory puts
 * a fresh task of that kind in the book and runs those steps, asserting before each one that the
 * task is still open. The helpers below the tests carry out single steps and use the step number
 * to move on to another machine, product or colour when one is used up. Production over time has
 * its own test, since it needs the clock.
 */
using Kerf.Game.Tests.Staff;
using static Kerf.Game.Plant.Improvements.MachineImprovementDescription;
using static Kerf.Game.Plant.Machines.MachineDescription;

namespace Kerf.Game.Tests.Economy;

/// <summary>Every kind of task is fed by the operation that the player uses for it.</summary>
public sealed class TaskKindTests
{
    /// <summary>One step of play for each kind, given how many were taken before, and the number of steps that completes it.</summary>
    static readonly Dictionary<Type, (int Steps, Action<TestGame, int> Step)> Play = new()
    {
        [typeof(PlayerTaskImproveMachinePerformance)] = (10, (game, step) => Improve(game, step, ImprovementType.Performance)),
        [typeof(PlayerTaskImproveMachineReliability)] = (10, (game, step) => Improve(game, step, ImprovementType.Reliability)),
        [typeof(PlayerTaskImproveMachineDurability)] = (10, (game, step) => Improve(game, step, ImprovementType.Durability)),
        [typeof(PlayerTaskStateImproveMachineLvl)] = (25, (game, step) => Improve(game, step, ImprovementType.Durability)),
        [typeof(PlayerTaskStatePaySalary)] = (1, (game, _) => Crew.Hire("Worker0").PaySalary(true)),
        [typeof(PlayerTaskStateGetProfit)] = (70, (game, _) => game.FirstMachine.CommitProfit(true)),
        [typeof(PlayerTaskStateHeadProductStoreCell)] = (2, (_, _) => ProductStoreDataManager.Instance.BuyCell(3)),
        [typeof(PlayerTaskStateImproveProduct)] = (30, (_, step) => BuyQuality(step / 5, Currency.Gold)),
        [typeof(PlayerTaskStateImproveProductLvl)] = (25, (_, step) => BuyQuality(step / 5, Currency.Gold)),
        [typeof(PlayerTaskStateProductImproveGold)] = (5, (_, step) => BuyQuality(step, Currency.Gold)),
        [typeof(PlayerTaskStateProductImproveSameTime)] = (2, (_, step) => BuyQuality(step, Currency.RUB)),
        [typeof(PlayerTaskStateHireHeadEmpl)] = (1, (_, _) => HeadEmplDescription.CFO.DoBuy(null, Currency.RUB)),
        [typeof(PlayerTaskStateHeadEmplImprove)] = (1, (_, _) => HeadEmplDescription.Manager.DoImproveLevel(Currency.RUB)),
        [typeof(PlayerTaskStateHeadEmplPremium)] = (1, (_, _) => HeadEmplDescription.Manager.State.SetActivePremium(true)),
        [typeof(PlayerTaskStateNewWorkshop)] = (2, (_, _) => BuyHall(premium: false)),
        [typeof(PlayerTaskStatePremiumWorkshop)] = (2, (_, step) => BuyHall(premium: step == 1)),
        [typeof(PlayerTaskStateWorkshopChangeColor)] = (3, (game, step) => Repaint(game, WorkshopState.WSColor.Green + step)),
        [typeof(PlayerTaskStateBuyMachine)] = (11, (_, step) => BuyMachine(step == 0 ? TypeOfMachine.MP9 : TypeOfMachine.FS10)),
        [typeof(PlayerTaskStateStartNewProduct)] = (25, (_, step) => ProduceInNewHall($"{step + 1}")),
        [typeof(PlayerTaskStateProductNTimes)] = (6, (_, _) => ProduceInNewHall("1")),
    };

    /// <summary>
    /// Taken from the table itself, so a kind added there is tested without further changes.
    /// </summary>
    public static TheoryData<Type> Kinds => [.. Play.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ATaskIsDoneByItsLastStepAndNoSooner(Type kind)
    {
        using var game = TestGame.With(Plants.OneIdleSawmill);
        // Enough of all three currencies that no step is refused for want of money.
        game.Wallet.MoneyRUB = game.Wallet.MoneyGold = game.Wallet.MoneyRb = 1e12;
        Plants.HireHead(HeadEmplDescription.HeadOfLaboratory);
        var task = (PlayerTaskState)Activator.CreateInstance(kind)!;
        task.Init();
        // Operations report to the tasks in the book, so one created by hand has to be put there
        // before the first step.
        game.Data.playerTaskManager.taskList.Insert(0, task);
        var (steps, takeStep) = Play[kind];

        for (var step = 0; step < steps; step++)
        {
            // Fails if a step too few was enough. This also catches steps that must not count,
            // such as the ordinary hall bought first for PremiumWorkshop.
            Assert.False(task.IsDone);
            takeStep(game, step);
        }

        Assert.True(task.IsCollectable);
        // LBL or an opening brace in the text would be a label left untranslated or a placeholder
        // left unfilled.
        Assert.DoesNotMatch(@"LBL|\{", task.Description);
    }

    [Fact]
    public void TheDaysProductsAreCountedAsTheyAreMade()
    {
        using var game = TestGame.With(Plants.Empty, at: "20:00").Wait(2);
        // Leaves ample room for the goods, so that a full store cannot hold up the count.
        game.Data.productStoreDataManager.cellQty = 1000;
        var task = game.Data.playerTaskManager.taskList.OfType<PlayerTaskStateProduceProduct>().First();
        Assert.True(task.GoToActionAvailable);

        // A breakdown would stretch the work beyond totalTime, and the wait below relies on that
        // figure with two seconds to spare. Production is started by the product's OrderIdOrig,
        // which is looked up from the task's order id.
        var order = Plants.WithoutBreakdowns(Plants.Produce(OrderItemRepository.Instance.FindOrder(task.orderId, true)!.OrderIdOrig));
        game.Wait(order.totalTime + 2);

        Assert.Equal((1, false), (task.DoneQty, task.GoToActionAvailable));
    }

    static void Improve(TestGame game, int step, ImprovementType type)
    {
        // Moves to a new sawmill after five improvements. Steps 0 to 4 go to the one the plant
        // came with and steps 5 to 9 to the next, so ten steps use two machines and twenty-five
        // use five.
        if (step > 0 && step % 5 == 0)
            Plants.Place(TypeOfMachine.LP1);

        // The last machine in the list is the one placed most recently.
        Construct(game.Hall.machinesInsideList[^1], type, false).BuyMethod(Currency.Gold);
    }

    /// <summary>
    /// Buys the level after the current one, so repeated calls with one index climb level by level.
    /// Callers that pass step / 5 give a product five levels before the next; those that pass the
    /// step itself improve a different product each time.
    /// </summary>
    static void BuyQuality(int productIndex, Currency currency)
    {
        Plants.Unlock($"{productIndex + 1}");
        var product = Plants.Product($"{productIndex + 1}");
        var level = product.QualityLevel() + 1;
        product.BuyQualityLvl(currency, product.GetQualityPrice(level, currency), level, null);
    }

    static void BuyHall(bool premium) => Singleton.Instance.workshopItemRepository.itemList.OfType<WorkshopDescription>()
        .First(hall => hall.isPremium == premium).DoBuy(Currency.Gold);

    /// <summary>
    /// Adding the step to Green picks the colours that follow it in the enum, so no repaint repeats
    /// the last. The windows are closed at the end because the next walk starts from the HUD again.
    /// </summary>
    static void Repaint(TestGame game, WorkshopState.WSColor color) =>
        game.Walk("hud/halls", "halls/color", $"{color}/gold", "dialog/left").Do(() => UIManager.CloseAllWindows());

    static void BuyMachine(TypeOfMachine type)
    {
        // A hall of its own gives each machine free floor, however many were bought before.
        Plants.Enter(Plants.AddHall());
        var model = Plants.Model(type);
        var view = Singleton.Instance.workshop.SpawnMachine(model, MachineState.ConstructFromMachineDescription(model, inScreenCenter: true));
        // The machine is only spawned at the centre of the screen until this call completes the
        // purchase in roubles.
        MachineManager.Instance.SaveBoughtMachinePos(view, Currency.RUB);
    }

    static void ProduceInNewHall(string productId)
    {
        // Orders started by earlier steps occupy their own halls and cannot get in the way of this
        // one.
        Plants.Enter(Plants.AddHall());
        Plants.Produce(productId);
    }
}
