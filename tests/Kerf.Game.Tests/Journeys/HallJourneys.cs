/*
 * Plays the hall as a player would: buying, placing and moving machines, repairing them,
 * collecting profit, demolishing halls and watching the staff walk. Plants sets up the floor, then
 * clicks, drags and waits drive the game, and the tests compare the machine and staff state with
 * the figures in the scene. BeginBuying or a move puts one machine into move mode, Placing finds
 * it, and DragTo carries it to a tile. Ending the move with ok or cancel comes after that.
 */
using static Kerf.Game.Plant.Machines.MachineDescription.TypeOfMachine;

namespace Kerf.Game.Tests.Journeys;

public sealed class HallJourneys
{
    /// <summary>
    /// The button that agrees in the game's question dialogs.
    /// </summary>
    const string Yes = "dialog/left";

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheCameraStartsWithTheWholeFloorInViewOverAPlaceForTheFirstMachine(int width, int height)
    {
        using var game = TestGame.New(new GameOptions { Width = width, Height = height });
        // The outer corners of the floor, 24 by 19 tiles. If all four are in view on the wide, the
        // narrow and the very wide screen, so is the floor between them.
        Vector2[] corners = [new(0, 0), new(24, 0), new(0, 19), new(24, 19)];
        Assert.All(corners, tile => Assert.True(Camera.Main!.View.Contains(WorldOf(tile))));

        var floor = Singleton.Instance.workshop;
        Assert.True(floor.IsFreePlace(Plants.Model(LP1), floor.CalcSpawnPosMachine(Plants.Model(LP1))));
    }

    [Fact]
    public void ABoughtMachineIsDraggedToAFreePlaceAndPaidForOnceOnOk()
    {
        using var game = TestGame.With(() =>
        {
            Plants.Empty();
            Plants.Place(LP1, at: new Vector2(6, 6));
        });
        var silver = game.Wallet.GetMoneyValue(Singleton.Currency.RUB);

        // Cancelling must cost nothing and take the unplaced machine off the scene, leaving the
        // one at (6, 6).
        BeginBuying(game).Click("bottomBar/cancel");
        Assert.Equal(silver, game.Wallet.GetMoneyValue(Singleton.Currency.RUB));
        Assert.Single(Scene.FindAll<MachineController>());

        BeginBuying(game);
        var view = Placing();
        // One tile from the machine at (6, 6) the two overlap, so the ground turns red and ok is
        // locked.
        DragTo(game, view, new Vector2(7, 7));
        Assert.Equal((new Color(1, 0, 0), false), (view.backgroundTile.Color, game.Find("bottomBar/ok").Get<Button>().Interactable));

        DragTo(game, view, new Vector2(14, 11));
        Assert.Equal(new Color(0, 1, 0), view.backgroundTile.Color);
        game.Click("bottomBar/ok").Quit().Relaunch();
        // Checked after a restart, so both the single payment and the chosen place must have been
        // saved.
        Assert.Equal(silver - 5_000, game.Wallet.GetMoneyValue(Singleton.Currency.RUB));
        Assert.Equal([new Vector2(6, 6), new Vector2(14, 11)], Scene.FindAll<MachineController>().Select(each => each.IsoPos));
    }

    [Fact]
    public void QuittingInTheMiddleOfAMovePutsTheMachineBack()
    {
        using var game = TestGame.With(Plants.OneIdleSawmill);
        var home = game.FirstMachine.curIsoPos;
        game.Do(() => MachineManager.Instance.MoveMachine(game.FirstMachine.MachineController!)).Settle();
        // The drag is left without ok or cancel, so the new place must not be what is saved.
        DragTo(game, Placing(), new Vector2(10, 9));

        game.Quit().Relaunch();
        Assert.Equal(home, game.FirstMachine.MachineController!.IsoPos);
    }

    /// <summary>
    /// Cancel expects (10, 10), where the plant puts the machine. Ok expects the tile it was
    /// dragged to.
    /// </summary>
    [Theory]
    [InlineData("ok", 14, 7)]
    [InlineData("cancel", 10, 10)]
    public void AMachineIsMovedFromItsWindowAndItsWorkerFollows(string answer, int x, int y)
    {
        using var game = TestGame.With(Plants.OneRunningSawmill).Walk(Tour.Machine, "machine/move");
        DragTo(game, Placing(), new Vector2(14, 7));
        game.Walk($"bottomBar/{answer}");

        var machine = game.FirstMachine;
        var worker = machine.GetEmplState(ManState.ManType.Worker)!;
        // The worker's post is worked out from the machine's place, so he has to reach it
        // whichever answer was given.
        game.Until(() => worker.curIsoPos == machine.GetEmplPos(ManState.ManType.Worker), seconds: 20);
        Assert.Equal((new Vector2(x, y), true), (machine.curIsoPos, Singleton.Instance.camIsMoveble));
    }

    [Fact]
    public void AWindowShieldsTheMachineBehindIt()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill).Wait(TimeSpan.FromMinutes(10)).Wait(1);
        // The point on screen is taken before the window covers the machine, because the later
        // click goes by position and not by name.
        var machine = game.Reach(game.Find(game.FirstMachine.sceneObjectId))!.Value;
        game.Walk("hud/store").ClickAt(machine).Settle();
        Assert.Equal((true, false), (game.FirstMachine.HasProfit(), game.Shows("machine")));
    }

    [Theory]
    [InlineData("machine/repair")]
    [InlineData("machine/overhaul", "info/silver")]
    public void WithoutARepairerThePlayerIsLedToHireOneWhoGoesStraightToWork(params string[] asking)
    {
        using var game = TestGame.With(Plants.OneRunningSawmill);
        game.Data.repairButtonInfoShown = true;
        // The lone repair button belongs to a broken machine. The longer path, through the
        // overhaul and its price, needs one that is worn out.
        Action<MachineState> stop = asking is ["machine/repair"] ? Plants.Break : Plants.WearOut;
        // The first Yes agrees to look for a repairer, the second to hire him.
        game.Do(() => stop(game.FirstMachine)).Walk([Tour.Machine, .. asking, Yes, "hiring/Repairer0/hire", Yes]);

        // The repair is not ordered again after hiring: the new man must already be assigned to
        // this machine.
        var repairer = game.FirstMachine.CurrentRepairer!;
        game.Press(Key.Escape).Until(() => repairer.curIsoPos == game.FirstMachine.GetEmplPos(ManState.ManType.Repairer), seconds: 20);
        Assert.True(game.Shows("repairBar"));
    }

    [Fact]
    public void DemolishingTheHallOnShowLeadsToAnotherAndPaysTheRefund()
    {
        // The machine stands in the first hall, while the second, empty one is on show.
        using var game = TestGame.With(() =>
        {
            Plants.OneRunningSawmill();
            Plants.Enter(Plants.AddHall());
        });
        var silver = game.Wallet.MoneyRUB;

        // Hall 1 still holds a machine, so it is refused.
        game.Walk("hud/halls", "halls/hall1/delete");
        Assert.Contains("still in use", game.TextOf("dialog"));

        // Yes closes the refusal, and the last Yes confirms demolishing hall 2. The game must then
        // show hall 1 with its machine and pay back 150,000.
        game.Walk(Yes, "halls/hall2/delete", Yes);
        Assert.Equal(("1", silver + 150_000), (game.Hall.workshopId, game.Wallet.MoneyRUB));
        Assert.Equal((false, true), (game.Shows("halls/hall2"), game.Shows("halls/hall1/current")));
        Assert.Single(Scene.FindAll<MachineController>());
    }

    [Fact]
    public void APromotedWorkerChangesClothesAtHisPost()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill).Wait(1);
        var worker = game.FirstMachine.GetEmplState(ManState.ManType.Worker)!;
        var apprentice = worker.Figure;

        // More experience than a level can need, so that LvlUp is not held back by it.
        worker.AddExp(float.MaxValue);
        game.Do(worker.LvlUp).Wait(1);
        Assert.NotSame(apprentice, worker.Figure);
        // The count catches an old figure left standing beside its replacement, and the state
        // shows that the machine did not stop.
        Assert.Equal((2, (int)MachineController.ActionState.Work), (Scene.FindAll<ManController>().Count, game.FirstMachine.actionState));
    }

    [Fact]
    public void OneClickCollectsABubbleWithoutOpeningTheWindowAndPanningDoesNeither()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill).Wait(TimeSpan.FromMinutes(10)).Wait(1);
        var (machine, camera) = (game.FirstMachine, Camera.Main!.Position);
        Assert.True(game.Shows($"{machine.sceneObjectId}/reward"));

        // The drag starts on the machine itself, where it could be mistaken for a click.
        game.Drag(machine.sceneObjectId, new Vector2(-200, 0));
        Assert.True(machine.HasProfit());
        Assert.NotEqual(camera, Camera.Main.Position);

        game.Click($"{machine.sceneObjectId}/reward");
        Assert.True(game.Shows("flyingReward/silver"));
        Assert.Equal((false, 0, 1), (machine.HasProfit(), WindowController.WindowCounter, game.Device.Audio.TimesPlayed(Sounds.Coins)));

        game.Wait(3);
        // The machine keeps running and may have earned again in these seconds, so the bubble is
        // compared with HasProfit and not with a fixed false.
        Assert.Equal((machine.HasProfit(), false), (game.Shows("reward"), game.Shows("flyingReward")));
    }

    [Fact]
    public void StaffWalkInAroundMachinesWorkAndWalkOutAgain()
    {
        using var game = TestGame.With(() =>
        {
            Plants.Empty();
            // A second machine that the worker has to walk around.
            Plants.Place(KO2, at: new Vector2(2, 12));
            Plants.Staff(Plants.Place(LP1, at: new Vector2(14, 12)));
        });
        game.Do(() => Plants.Produce("1"));
        var machine = game.Hall.machinesInsideList.First(each => each.HasOrder);
        var worker = machine.GetEmplState(ManState.ManType.Worker)!;
        Assert.Equal((int)MachineController.ActionState.Idle, machine.actionState);

        // The condition is also a check: each time it is evaluated, the worker's position, rounded
        // to a tile, must not be one that is blocked.
        game.Until(() =>
        {
            Assert.DoesNotContain(Singleton.Instance.workshop.unwalkableTilesList, tile => tile.curIsoPos == Vector2.Round(worker.curIsoPos));
            return machine.actionState == (int)MachineController.ActionState.Work;
        }, seconds: 30);
        Assert.Equal(machine.GetEmplPos(ManState.ManType.Worker), worker.curIsoPos);
        // The worker has to be drawn in front of his machine.
        Assert.True(worker.Figure!.Owner.Get<SortingGroup>().SortingOrder > machine.MachineController!.Owner.Get<SortingGroup>().SortingOrder);
        Assert.Equal(1, game.Device.Audio.TimesPlayed(Sounds.MachineWorking));

        // With the machines sold the staff have no post left. They must walk back to where they
        // came in before their figures vanish.
        game.Do(() => Scene.FindAll<MachineController>().ForEach(MachineManager.Instance.SellMachineFromWorkshop));
        game.Until(() => Scene.FindAll<ManController>().Count == 0, seconds: 30);
        Assert.Equal(ManController.SpawnPos(), worker.curIsoPos);
    }

    [Fact]
    public void ABrokenMachineBlinksUntilARepairerComesAndItsBarFillsAcrossARestart()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill);
        // Half a second in, the blinking floor is away from its plain white. The moment matters,
        // as the colour keeps changing.
        game.Do(() => Plants.Break(game.FirstMachine)).Wait(0.5);
        Assert.NotEqual(Color.White, Floor().Color);

        game.Do(() => Plants.Hire(ManState.ManType.Repairer));
        game.Do(() => game.FirstMachine.RepairMachine(true, "", false, false, null)).Wait(20.0);
        var before = Bar();
        Assert.Equal(Color.White, Floor().Color);
        Assert.Single(Scene.FindAll<RepairerController>());

        game.Quit().Relaunch(after: TimeSpan.FromSeconds(30));
        // The bar must have moved on for the 30 seconds the game was closed, by at least 0.05,
        // without being full yet.
        Assert.InRange(Bar(), before + 0.05f, 0.99f);
        game.Wait(TimeSpan.FromMinutes(10));
        Assert.False(game.Shows("repairBar"));

        SpriteRenderer Floor() => game.FirstMachine.MachineController!.FloorTileGO.Get<SpriteRenderer>();
        float Bar() => game.Find("repairBar").Get<SceneProgressbar>().Value;
    }

    /// <summary>
    /// The rows start five lamps apart, at 0, 5 and 10, and a first improvement lights the first
    /// lamp of its row. The beacon is lit in each case.
    /// </summary>
    [Theory]
    [InlineData(MachineImprovementDescription.ImprovementType.Durability, "lamp0")]
    [InlineData(MachineImprovementDescription.ImprovementType.Reliability, "lamp5")]
    [InlineData(MachineImprovementDescription.ImprovementType.Performance, "lamp10")]
    public void AnImprovementLightsALampInItsOwnRow(MachineImprovementDescription.ImprovementType type, string lamp)
    {
        using var game = TestGame.With(Plants.OneIdleSawmill);
        game.Do(() => game.FirstMachine.AddLvl(type));
        Assert.Equal([lamp, "beacon"], game.Find("lamps").Children.Where(child => child.ActiveSelf).Select(child => child.Name));
    }

    [Fact]
    public void AFigureWithNoWayToItsTargetIsPutThere()
    {
        using var game = TestGame.With(Plants.OneIdleSawmill);
        var worker = game.FirstMachine.GetEmplState(ManState.ManType.Worker)!;
        // An empty path stands for no way through. The figure must jump to its target and stop
        // counting as in transit, or the machine would wait for it.
        game.Do(() => worker.Figure!.SetPath([], needDestroy: false));
        Assert.Equal((worker.targetIsoPos, false), (worker.curIsoPos, worker.inTransit));
    }

    static Vector2 WorldOf(Vector2 tile) => Projection.GridOrigin + Singleton.Instance.isoWorld.ToScreenFromIso2(tile);

    static TestGame BeginBuying(TestGame game) => game.Do(() => Plants.Model(LP1).BuyMethod(Singleton.Currency.RUB)).Settle();

    /// <summary>
    /// Single fails unless exactly one machine is in move mode, so call this only while a placement
    /// is under way.
    /// </summary>
    static MachineController Placing() => Scene.FindAll<MachineController>().Single(view => view.CurrentMode == MachineController.Mode.Move);

    /// <summary>In the middle of the screen, away from the edges that scroll.</summary>
    static void DragTo(TestGame game, MachineController view, Vector2 tile)
    {
        // The distance on screen from the machine's present tile to the wanted one. The drag is
        // centred on it: with a screen of 1000 by 800 and a way of (200, 100) it runs from (400,
        // 350) to (600, 450). It need not start on the machine, since only the distance counts.
        var way = Camera.Main!.WorldToScreen(WorldOf(tile)) - Camera.Main.WorldToScreen(WorldOf(view.IsoPos));
        game.Drag((Screen.Size - way) / 2, (Screen.Size + way) / 2);
        Assert.Equal(tile, view.IsoPos);
    }
}
