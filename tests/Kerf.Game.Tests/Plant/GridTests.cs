/*
 * Checks the geometry of a hall: finding ways, the projection to the screen, the tiles a machine
 * takes and the search for room. Path finding and projection are tried on objects of their own,
 * the rest on the floor of a started plant. Placing a machine fills two lists on that floor, one
 * of tiles nobody can walk on and a wider one of tiles closed to other machines. IsFreePlace and
 * the searches are judged against what those lists leave open.
 */
using static Kerf.Game.Plant.Machines.MachineDescription.TypeOfMachine;

namespace Kerf.Game.Tests.Plant;

public sealed class GridTests : PlantTest
{
    static Workshop Floor => Singleton.Instance.workshop;

    /// <summary>
    /// The hall has 25 by 20 tiles, numbered from zero, so x = 25 is outside. Steps go along the
    /// sides, never across corners, and fractions are cut, so 2.9 starts on tile 2. Starting or
    /// ending on the blocked tile gives no way, except when both are that same tile.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 3, 4, "3,4")]
    [InlineData(0, 0, 2, 2, "0,0 0,1 1,1 1,2 2,2")]
    [InlineData(2.9f, 0.5f, 4, 0, "2,0 3,0 4,0")]
    [InlineData(4, 5, 6, 5, "4,5 4,4 5,4 6,4 6,5")]
    [InlineData(5, 5, 5, 5, "5,5")]
    [InlineData(5, 5, 4, 5, "")]
    [InlineData(4, 5, 5, 5, "")]
    [InlineData(-1, 0, 2, 2, "")]
    [InlineData(2, 2, 25, 2, "")]
    public void WaysRoundOneBlockedTile(float fromX, float fromY, float toX, float toY, string way)
    {
        var path = new PathFinder(25, 20).GetPath(new(fromX, fromY), new(toX, toY), [new(5, 5)]);
        Assert.Equal(way, string.Join(' ', path.Select(tile => $"{tile.X},{tile.Y}")));
    }

    [Fact]
    public void TheProjectionGoesThereAndBack()
    {
        var world = new IsoWorld();
        var point = world.ToScreenFromIso(10, 5);
        // The fixed point pins the scale and origin; the way back alone would also pass with a
        // wrong but reversible projection.
        Assert.InRange(Vector2.Distance(new(1.33416f, 2.30944f), point), 0, 1e-4f);
        Assert.InRange(Vector2.Distance(new(10, 5), world.FromScreenToIso(point)), 0, 1e-4f);
    }

    [Fact]
    public void AMachineBlocksItsTilesAndKeepsAGangway()
    {
        Start(Plants.Empty);
        Plants.Place(LP1, new Vector2(10, 5));
        // The machine at (10, 5) covers x 9 to 15 and y 5 to 7. The busy area adds one tile on
        // each side: x 8 to 16 and y 4 to 8.
        Assert.Equal(new TileRect(9, 5, 7, 3).ToList(), Floor.unwalkableTilesList.Select(tile => tile.curIsoPos));
        Assert.Equal(new TileRect(8, 4, 9, 5).ToList(), Floor.busyTilesList.Select(tile => tile.curIsoPos));

        // At (18, 5) the next machine starts at x 17, just past the busy area, while at (17, 5) it
        // would touch x 16. A column must stay open at the left and right walls and a row at the
        // front, but the back row 19 may be used.
        Vector2[] free = [new(18, 5), new(10, 9), new(2, 1), new(18, 17)];
        Vector2[] taken = [new(17, 5), new(10, 8), new(1, 1), new(2, 0), new(19, 17), new(18, 18)];
        Assert.Equal(free, free.Concat(taken).Where(pos => Floor.IsFreePlace(Plants.Model(LP1), pos)));
    }

    [Fact]
    public void InAFullHallEveryPostCanBeReachedFromTheDoor()
    {
        Start(() => Plants.FullHalls(1));
        Assert.Null(Floor.FindFreePlace(Plants.Model(LP1)));
        Assert.All(Hall.workersInsideList, man => Assert.NotEmpty(Floor.GetPath(ManController.SpawnPos(), man.targetIsoPos)));
    }

    [Fact]
    public void SeveralMachinesAreTriedInTurnUntilAllFit()
    {
        Start(Plants.Empty);

        // What is left is a strip for a long machine at the back, and a nook for a small one in front.
        var open = new TileRect(13, 17, 11, 3).ToList().Concat(new TileRect(1, 1, 3, 2).ToList());
        Floor.busyTilesList.AddRange(new TileRect(0, 0, 25, 20).ToList().Except(open).Select(tile => new WorkshopTileState(tile)));
        var (small, large) = (Plants.Model(FS10), Plants.Model(DS30));

        // The small machine is asked for first, yet the large one must get the strip, as it fits
        // nowhere else. With two small ones there is no room for all, and the result is null
        // rather than a partial placing.
        Assert.Equal(new Dictionary<Vector2, MachineDescription> { [new(14, 17)] = large, [new(2, 1)] = small },
            Floor.FindFreePlaces([small, large]));
        Assert.Null(Floor.FindFreePlaces([small, small, large]));
    }

    [Fact]
    public void SomebodyStandingWhereAMachineIsPutStepsInFrontOfIt()
    {
        Start(Plants.OneIdleSawmill);
        var worker = Sawmill.GetEmplState(ManState.ManType.Worker)!;
        worker.curIsoPos = new Vector2(4, 4);

        Plants.Place(LP1, new Vector2(3, 3));
        // The target moves along with the position, or the worker would walk back into the
        // machine.
        Assert.Equal((new Vector2(3, 2), new Vector2(3, 2)), (worker.curIsoPos, worker.targetIsoPos));
    }
}
