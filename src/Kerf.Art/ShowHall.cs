namespace Kerf.Art;

/// <summary>A furnished hall made of pictures alone, with no game behind it.</summary>
public static class ShowHall
{
    const int MachinesPerColor = 7;

    /// <summary>Places for machines, from the back of the hall to the front. Each takes any footprint but the few longest.</summary>
    static readonly Vector2[] Places = [new(14, 16), new(14, 11), new(3, 16), new(14, 6), new(3, 10), new(14, 1), new(3, 4)];

    /// <summary>For the first screen: sixteen to nine, with the hall to the right of the middle.</summary>
    public static Sprite Picture { get; } = new("show hall", SKRect.Create(-1010, -510, 1728, 972), canvas => Paint(canvas, HallColor.Blue));

    /// <summary>Paints about the world's origin. Each colour shows other machines.</summary>
    public static void Paint(SKCanvas canvas, HallColor color, bool grid = false)
    {
        canvas.Place(default, [HallArt.Ground, .. HallArt.Walls(color), .. grid ? [HallArt.Grid] : Array.Empty<Sprite>()]);
        foreach (var (index, place) in Places.Index())
        {
            var art = MachineArt.All[(int)color * MachinesPerColor + index];
            var origin = Projection.GridOrigin + Projection.WorldOffset(place.X, place.Y);
            var level = (int)color;
            PaintMachine(canvas, origin, art, art.Working.Frames[index]);
            canvas.Place(origin + Projection.WorldOffset(2, -1), StaffArt.Of(StaffTrade.Worker, level)[StaffPose.Work].At(index / 7.0));
            if (index % 3 == 1)
                canvas.Place(origin + Projection.WorldOffset(-1, -1), StaffArt.Of(StaffTrade.Engineer, level)[StaffPose.Work].At(0));
            if (index % 3 == 0)
                canvas.Place(origin + art.Top, index == 0 ? Icons.GoldBubble : Icons.SilverBubble);
        }

        canvas.Place(Projection.GridOrigin + Projection.WorldOffset(0, 13), StaffArt.Of(StaffTrade.Repairer, 0)[StaffPose.UpRight].At(0.2));
        canvas.Place(default, HallArt.Doorway(color));
    }

    public static void PaintMachine(SKCanvas canvas, Vector2 origin, MachineArt art, Sprite state)
    {
        canvas.Place(origin, art.FloorMarking, state);
        var lamps = Enumerable.Range(0, LampBlock.Rows).SelectMany(row => Enumerable.Range(0, 4 - row).Select(i => LampBlock.Lamp(row, i)));
        canvas.Place(origin + LampBlock.Offset, [LampBlock.Body, LampBlock.WorkingBeacon, .. lamps]);
    }

    /// <summary>Paints pictures with their origin at a world offset.</summary>
    public static void Place(this SKCanvas canvas, Vector2 world, params IEnumerable<Sprite> sprites)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(world.X * Sprite.UnitsPerWorldUnit, -world.Y * Sprite.UnitsPerWorldUnit);
        foreach (var sprite in sprites)
            sprite.Paint(canvas);
    }
}
