/*
 * Builds the catalogue of machine models in its constructor and looks them up by code. Each row
 * hands its figures to AddRegular or AddPremium, which create the MachineDescription and pass it
 * to Add; there the shape is spread over the model, the icon is attached, the repair work is
 * derived from the player level, and the model joins itemList. The price a row sets also decides
 * the currency of an overhaul. The static methods work on the one repository held by Singleton, so
 * callers need no reference to it.
 */
using static Kerf.Game.Plant.Machines.MachineDescription.KindOfMachine;
using static Kerf.Game.Plant.Machines.MachineDescription.TypeOfMachine;

namespace Kerf.Game.Plant.Machines;

/// <summary>The machine models: one for each player level up to 25, and five premium ones that are sold for rubies.</summary>
public sealed class MachineItemRepository : ItemRepository
{
    const int FirstLifeHours = 60;
    /// <summary>
    /// Level 1 gets 60 hours, level 2 gets 66 and level 25 gets 60 + 6 * 24 = 204, so even the
    /// longest-lived regular model wears out before a premium one with its 240.
    /// </summary>
    const int LifeHoursPerLevel = 6;
    const int PremiumLifeHours = 240;

    public MachineItemRepository()
    {
        // Player level, code, kind, staff level, silver, stored gold, shape.
        AddRegular(1, LP1, BandSawmill, 0, 5_000, 5, new(6, 3, 2, new(0.143f, -3.078f), new(0.242f, -0.176f)));
        AddRegular(2, KO2, TrimmingMachine, 0, 10_000, 10, new(9, 3, 2, new(0.901f, -3.485f), new(-0.13f, 0.419f)));
        AddRegular(3, SG3, Planer, 0, 15_000, 15, new(5, 2, 2, new(0.356f, -3.445f), new(0, 0)));
        AddRegular(4, DP5, DiskSawmill, 0, 20_000, 20, new(6, 3, 2, new(2.385f, -2.16f), new(-2.015f, -0.96f)));
        AddRegular(5, FR4, FormatCuttingMachine, 0, 30_000, 30, new(5, 3, 1, new(0.518f, -3.283f), new(-0.24f, 0.017f)));
        AddRegular(6, TS11, Lathe, 0, 40_000, 40, new(4, 2, 2, new(0.662f, -1.846f), new(-0.322f, -1.578f)));
        AddRegular(7, KP8, KruglopalochnyMachine, 0, 50_000, 50, new(4, 2, 2, new(0.662f, -1.848f), new(-0.34f, -1.622f)));
        AddRegular(8, GO27, Guillotine, 0, 70_000, 70, new(5, 2, 2, new(0.938f, -2), new(-0.496f, -1.286f)));
        AddRegular(9, MP9, MultisawMachine, 0, 100_000, 100, new(5, 3, 2, new(0.67f, -1.845f), new(-0.494f, -1.458f)));
        // Staff of level 1 are needed from here on, and of level 2 from player level 20. The
        // number is a floor: when a machine is staffed, the larger of it and the order's own
        // demand counts.
        AddRegular(10, FS10, MillingMachine, 1, 150_000, 150, new(2, 2, 1, new(-0.135f, -2.31f), new(0.137f, -1.15f)));
        AddRegular(11, SH13, GrindingMachine, 1, 250_000, 250, new(5, 3, 2, new(0.667f, -1.848f), new(-0.36f, -1.4f)));
        AddRegular(12, OB21, EdgeBandingMachine, 1, 350_000, 350, new(5, 3, 2, new(0.665f, -1.846f), new(-0.302f, -1.543f)));
        AddRegular(13, SS12, DrillingMachine, 1, 500_000, 500, new(2, 2, 1, new(-0.132f, -2.309f), new(0.1506f, -1.068f)));
        AddRegular(14, PK26, BoxProduction, 1, 750_000, 750, new(8, 3, 3, new(3.67f, -0.023f), new(-2.955f, -2.994f)));
        AddRegular(15, LS15, BandSaw, 1, 1_000_000, 1_000, new(2, 2, 1, new(-0.131f, -2.309f), new(0.197f, -1.001f)));
        AddRegular(16, CR29, BowlCuttingMachine, 1, 2_000_000, 2_000, new(5, 2, 2, new(0.932f, -2.005f), new(-0.552f, -1.226f)));
        // Up to level 16 the stored gold is one for every thousand of silver. From here on it
        // grows more slowly, so a changed silver price does not tell what the gold should be.
        AddRegular(17, TC16, CNCLathe, 1, 3_000_000, 2_000, new(5, 2, 2, new(0.667f, -1.843f), new(-0.106f, -1.309f)));
        AddRegular(18, FC17, CNCMillingMachine, 1, 4_000_000, 2_000, new(6, 3, 2, new(0.937f, -2.005f), new(-0.551f, -1.256f)));
        AddRegular(19, PC18, SawCenter, 1, 5_000_000, 3_000, new(5, 4, 2, new(0.405f, -1.999f), new(-0.33f, -1.185f)));
        AddRegular(20, PP20, ParquetProduction, 2, 6_000_000, 3_000, new(7, 3, 3, new(0.933f, -2.004f), new(-0.252f, -1.051f)));
        AddRegular(21, LZ22, LaserMachine, 2, 8_000_000, 4_000, new(6, 4, 2, new(0.935f, -2.004f), new(-0.651f, -1.2441f)));
        AddRegular(22, VP24, VacuumMress, 2, 10_000_000, 4_000, new(7, 3, 3, new(0.935f, -2.004f), new(-0.318f, -1.106f)));
        AddRegular(23, PH25, CNCAdditiveMachine, 2, 12_000_000, 5_000, new(5, 4, 3, new(0.405f, -2.004f), new(-0.113f, -1.064f)));
        AddRegular(24, SP28, VeneerProduction, 2, 15_000_000, 5_000, new(4, 2, 2, new(0.402f, -2), new(-0.133f, -1.208f)));
        AddRegular(25, DS30, HouseProduction, 2, 20_000_000, 5_000, new(10, 3, 5, new(0.668f, -1.846f), new(0.385f, -1.077f)));

        // Code, kind, rubies, what the offer says it yields in a day, shape.
        AddPremium(RP6, FrameSawmill, 300, (500_000, 420, 240), new(8, 3, 3, new(3.679f, -0.015f), new(-2.977f, -3.078f)));
        AddPremium(OS7, CylinderMachine, 500, (800_000, 720, 300), new(9, 3, 4, new(1.334f, -2.688f), new(-0.502f, -0.324f)));
        AddPremium(PS14, FillerMachine, 1_000, (1_600_000, 1_440, 360), new(5, 2, 2, new(0.665f, -1.847f), new(-0.288f, -1.42f)));
        AddPremium(PD23, DoorProduction, 2_500, (4_000_000, 3_600, 480), new(7, 4, 3, new(0.667f, -1.849f), new(-0.018f, -1.252f)));
        // AddPremium returns the very object it put into itemList, so the assignment chained to
        // this row still changes the catalogue entry.
        AddPremium(FA19, FiveAxisMachine, 5_000, (8_000_000, 7_200, 600), new(6, 4, 2, new(0.405f, -2.002f), new(-0.105f, -0.977f)))
            .specOfferMaxCount = 4;
    }

    /// <summary>
    /// Answers null both while there is no repository and when the search yields no machine. The
    /// name of the enum member is the search key, so renaming a member changes the id of its model.
    /// </summary>
    public static MachineDescription? FindMachine(MachineDescription.TypeOfMachine typeOfMachine) =>
        Singleton.Instance.machineItemRepository?.FindMachine(typeOfMachine.ToString(), showError: true);

    public static void ClearResearchCash()
    {
        // Unlike FindMachine, this needs the repository to exist. Cast throws on an entry of
        // another type; Add puts in nothing but machine descriptions.
        foreach (var model in Singleton.Instance.machineItemRepository.itemList.Cast<MachineDescription>())
            model.ClearResearchCash();
    }

    public MachineDescription? FindMachine(string machineId, bool showError) => Find(machineId, showError) as MachineDescription;

    /// <summary>
    /// Sets no ruby price, so with silver above zero GetOverhaulCurrency settles on RUB.
    /// </summary>
    void AddRegular(
        int level, MachineDescription.TypeOfMachine code, MachineDescription.KindOfMachine kind,
        int staffLevel, int silver, int gold, Shape shape) =>
        Add(shape, new(kind, code)
        {
            playerLvl = level,
            workersLvl = staffLevel,
            priceRUB = silver,
            priceGoldOrig = gold,
            expUp = 1,
            lifeTime = (FirstLifeHours + LifeHoursPerLevel * (level - 1)) * Singleton.SEC_IN_HOUR,
        });

    /// <summary>
    /// Being a special offer makes the model available whatever the player's level, and spares it
    /// the research check in BuyMachine. Player level 1 has side effects: maxRepair stays at 200,
    /// and the purchase does not count for the task of buying a machine.
    /// </summary>
    MachineDescription AddPremium(
        MachineDescription.TypeOfMachine code, MachineDescription.KindOfMachine kind,
        int rubies, (int Silver, int Gold, int Xp) daily, Shape shape) =>
        Add(shape, new(kind, code)
        {
            playerLvl = 1,
            workersLvl = 3,
            priceRb = rubies,
            expUp = 5,
            lifeTime = PremiumLifeHours * Singleton.SEC_IN_HOUR,
            isSpecOffer = true,
            profitRubPerDay = daily.Silver,
            profitGoldPerDay = daily.Gold,
            profitXpPerDay = daily.Xp,
        });

    /// <summary>
    /// Expects the player level to be set already, because InitMaxRepair reads it: level 4 gives
    /// 200, level 5 gives 2700, level 15 gives 10800 and level 25 gives 21600.
    /// </summary>
    MachineDescription Add(Shape shape, MachineDescription model)
    {
        model.tileWidth = shape.Width;
        model.tileHeight = shape.Height;
        // Row -1 lies just outside the body, where people can walk. With column 2 the worker
        // stands at (2, -1) from the machine's position, and a repairer one tile lower in x, at
        // (1, -1).
        model.offsetWorkerPos = new Vector2(shape.WorkerColumn, -1);
        model.zeroTilePos = shape.ZeroTile;
        model.offsetInParent = shape.InParent;
        model.IconSprite = MachineArt.Of(model.itemId).Icon;
        model.InitMaxRepair();
        model.SetDefaultResearchTime();
        itemList.Add(model);
        return model;
    }

    /// <summary>The footprint in tiles, where along its front the worker stands, and the offsets of its picture.</summary>
    readonly record struct Shape(int Width, int Height, int WorkerColumn, Vector2 ZeroTile, Vector2 InParent);
}
