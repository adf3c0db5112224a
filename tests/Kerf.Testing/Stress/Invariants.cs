/*
 * Checks a running game and throws at the first rule that is broken. Monkey calls CheckPlant and
 * CheckTexts after each move, CheckSave and CheckFloors at its rarer inspections, and CheckFloors
 * after a restart too. Belongings judges nothing itself: it puts what the player owns into a
 * string, which callers take before and after some event and compare.
 */
using System.Text.RegularExpressions;
using static Kerf.Testing.Stress.BrokenRuleException;

namespace Kerf.Testing.Stress;

/// <summary>What is true of every game, however it has been played.</summary>
public static partial class Invariants
{
    /// <summary>The store's total and the machines' shares are summed in different orders, as floats.</summary>
    const float StoreSlack = 2, StoreSlackShare = 0.001f;

    /// <summary>Cheap enough for every move.</summary>
    public static void CheckPlant(GameDataManager game)
    {
        var wallet = game.playerState;
        // A missing wallet fails this pattern too, under the same message.
        Unless(wallet is { MoneyRUB: >= 0, MoneyGold: >= 0, MoneyRb: >= 0 }, "A balance is negative.");

        var machines = game.workshopList.SelectMany(hall => hall.machinesInsideList).ToList();
        var total = game.productStoreDataManager.productQty;
        var shares = machines.Concat(game.machineStoreList.Select(cell => cell.machineState)).Sum(machine => machine.productStoreValue);
        // The slack grows with the stock: at a total of 10,000 the two sums may lie 2 + 10 = 12
        // apart.
        Unless(Math.Abs(total - shares) <= StoreSlack + StoreSlackShare * total, $"The store holds {total}, and the machines {shares}.");

        // Machines and staff go into one list, so a machine that shares an id with an employee
        // fails as well. The last check looks up employees in the same list.
        var ids = machines.Concat<SceneObjectState>(Staff(game)).Select(each => each.sceneObjectId).ToList();
        Unless(ids.Distinct().Count() == ids.Count, "A machine or an employee is in two places.");
        // This goes from order to machine: each machine listed must name the order back and stand
        // in a hall. The next check goes from machine to order.
        Unless(game.orderActiveList.All(order => order.machineList.All(machine => machine.orderId == order.OrderId && machines.Contains(machine))),
            "An order runs on a machine that is gone or is not its own.");
        Unless(machines.All(machine => !machine.HasOrder || machine.OrderActiveState is not null), "A machine works for an order that is gone.");
        // An empty id is a vacant post.
        Unless(machines.All(machine => new[] { machine.workerId, machine.engineerId, machine.repairerId }.All(id => id == "" || ids.Contains(id))),
            "A machine has an employee who is gone.");
    }

    /// <summary>Holds whenever no machine is being placed.</summary>
    public static void CheckFloors(GameDataManager game)
    {
        var floor = new TileRect(0, 0, Workshop.LenXWorkshopDefault, Workshop.LenYWorkshopDefault);
        foreach (var hall in game.workshopList)
        {
            // Tiles are compared hall by hall, because the halls all use the same coordinates,
            // from 0, 0.
            var tiles = hall.machinesInsideList.SelectMany(machine => machine.CalcUnwalkableTilesList()).ToList();
            Unless(tiles.Distinct().Count() == tiles.Count, "Two machines overlap.");
            Unless(tiles.All(floor.Contains), "A machine stands outside its hall.");
        }

        // The scene is held against workshopState alone, not against the sum of all halls.
        var (shown, owned) = (Scene.FindAll<MachineController>().Count, Singleton.Instance.workshopState.machinesInsideList.Count);
        Unless(shown == owned, $"The hall shows {shown} machines and has {owned}.");
    }

    public static void CheckTexts()
    {
        // A minus counts only at the start or after a space or colon: "-5:30" and "-3 h" are
        // caught, while "10-12:30" and "-5%" pass.
        if (Scene.FindAll<Text>().Find(text => text.Enabled && Garbled().IsMatch(text.Value)) is { } garbled)
            throw new BrokenRuleException($"{garbled.Owner.Path} reads \"{garbled.Value}\".");
    }

    /// <summary>
    /// Compares the bytes of two writes, so a value that the writer leaves out goes unnoticed here.
    /// </summary>
    public static void CheckSave(GameDataManager game)
    {
        var file = SaveFormat.OfGame.Write(game);
        Unless(file.SequenceEqual(SaveFormat.OfGame.Write(SaveFormat.OfGame.Read<GameDataManager>(file))), "The save reloads to another state.");
    }

    /// <summary>What the player owns that the passing of a moment can't change.</summary>
    public static string Belongings(GameDataManager game) => string.Join(' ',
    [
        .. game.workshopList.Select(hall => hall.workshopId),
        .. game.workshopList.SelectMany(hall => hall.machinesInsideList).Select(machine =>
            $"{machine.itemId}{(machine.posBeforeMove == Vector2.Zero ? machine.curIsoPos : machine.posBeforeMove)}{machine.performanceLvl}"),
        .. Staff(game).Select(man => man.sceneObjectId).Order(),
        .. game.orderActiveList.Select(order => order.itemId),
        $"cells {game.productStoreDataManager.cellQty} {game.machineStoreList.Count}",
    ]);

    /// <summary>
    /// The sequence depends on who is in which hall and who is outside, so Belongings sorts the ids
    /// before it joins them.
    /// </summary>
    public static IEnumerable<ManState> Staff(GameDataManager game) =>
        game.workshopList.SelectMany(hall => hall.workersInsideList).Concat(game.workersOutsideList);

    /// <summary>Not a number, a placeholder that nothing filled, or a negative time.</summary>
    [GeneratedRegex(@"NaN|Infinity|∞|\{\d\}|(^|[ :])-\d+(:| ?[dhms天时分秒])")]
    private static partial Regex Garbled();
}
