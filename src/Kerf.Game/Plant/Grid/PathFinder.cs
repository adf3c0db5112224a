namespace Kerf.Game.Plant.Grid;

/// <summary>An A* search over a hall's tiles, in straight steps only.</summary>
public sealed class PathFinder(int numCols, int numRows)
{
    /// <summary>Among equally short ways, this order decides which one people take.</summary>
    static readonly (int X, int Y)[] Steps = [(-1, 0), (0, -1), (0, 1), (1, 0)];

    /// <summary>The tiles from one end to the other, both included. It is empty when there is no way, or an end is off the grid.</summary>
    public List<Vector2> GetPath(Vector2 begin, Vector2 end, IEnumerable<Vector2> unwalkable)
    {
        var nodes = new IsoNode?[numCols, numRows];
        foreach (var tile in unwalkable)
            NodeAt((int)tile.X, (int)tile.Y)?.walkable = false;

        if (NodeAt((int)begin.X, (int)begin.Y) is not { } current || NodeAt((int)end.X, (int)end.Y) is not { } goal)
            return [];

        var open = new List<IsoNode>();
        current.Reach(null, goal);
        while (current != goal)
        {
            foreach (var (dx, dy) in current.walkable ? Steps : [])
            {
                if (NodeAt(current.X + dx, current.Y + dy) is { walkable: true } next && next.Reach(current, goal))
                    open.Add(next);
            }

            // MinBy keeps the first of equals, so ties go to the tile that was seen earliest.
            if (open.MinBy(node => node.f) is not { } best)
            {
                DebugZarv.Log("no path found");
                return [];
            }

            open.Remove(best);
            current = best;
        }

        return WayTo(goal);

        IsoNode? NodeAt(int x, int y) => x >= 0 && x < numCols && y >= 0 && y < numRows ? nodes[x, y] ??= new IsoNode(x, y) : null;
    }

    static List<Vector2> WayTo(IsoNode goal)
    {
        var path = new List<Vector2>();
        for (var node = goal; node is not null; node = node.parent)
            path.Add(new Vector2(node.X, node.Y));

        path.Reverse();
        return path;
    }

    sealed class IsoNode(int x, int y)
    {
        public bool walkable = true;
        public IsoNode? parent;

        /// <summary>The steps so far and the straight line to the goal; infinite until the tile is reached.</summary>
        public float f = float.PositiveInfinity;

        float g;

        public int X => x;

        public int Y => y;

        /// <summary>Keeps this way here if it is the best so far, and answers whether it is the first.</summary>
        public bool Reach(IsoNode? from, IsoNode goal)
        {
            var isNew = float.IsPositiveInfinity(f);
            var steps = from is null ? 0 : from.g + 1;
            var total = steps + new Vector2(x - goal.X, y - goal.Y).Length();
            if (total < f)
                (f, g, parent) = (total, steps, from);

            return isNew;
        }
    }
}
