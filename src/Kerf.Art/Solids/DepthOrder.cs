namespace Kerf.Art.Solids;

/// <summary>Puts solids in the order to paint them, farthest first, judging by their bounding boxes.</summary>
static class DepthOrder
{
    const float Slack = 0.005f;

    public static List<Solid> Sort(IReadOnlyList<Solid> solids)
    {
        var sorted = new List<Solid>(solids.Count);
        var visited = new bool[solids.Count];
        for (var i = 0; i < solids.Count; i++)
            Visit(i);
        return sorted;

        void Visit(int index)
        {
            if (visited[index])
                return;

            visited[index] = true;
            for (var other = 0; other < solids.Count; other++)
            {
                if (!visited[other] && Overlap(solids[other], solids[index]) && IsBehind(solids[other], solids[index], other < index))
                    Visit(other);
            }

            sorted.Add(solids[index]);
        }
    }

    /// <summary>A box is a hexagon on screen, bounded in the three directions that do not change along the line of sight.</summary>
    static bool Overlap(Solid a, Solid b) => Reaches(a, b) && Reaches(b, a);

    static bool Reaches(Solid a, Solid b) =>
        a.Max.X - a.Min.Y > b.Min.X - b.Max.Y + Slack
        && a.Max.X + a.Max.Z > b.Min.X + b.Min.Z + Slack
        && a.Max.Y + a.Max.Z > b.Min.Y + b.Min.Z + Slack;

    /// <summary>Boxes that run into each other are ordered by the shortest move that would part them.</summary>
    static bool IsBehind(Solid a, Solid b, bool addedFirst)
    {
        var (behind, inFront) = (MoveToGetBehind(a, b), MoveToGetBehind(b, a));
        return (a.Group != 0 && a.Group == b.Group) || behind == inFront ? addedFirst : behind < inFront;
    }

    static float MoveToGetBehind(Solid a, Solid b) => Math.Min(Math.Min(b.Max.X - a.Min.X, b.Max.Y - a.Min.Y), a.Max.Z - b.Min.Z);
}
