using Kerf.Art;
using Kerf.Engine.Drawing;
using SkiaSharp;

namespace Kerf.Dev.Shots;

/// <summary>A furnished hall made of pictures alone, with no game behind it.</summary>
static class ArtHall
{
    const int Width = 1920, Height = 1080, MachinesPerColor = 7;

    /// <summary>Places for machines, from the back of the hall to the front. Each takes any footprint but the few longest.</summary>
    static readonly Vector2[] Places = [new(14, 16), new(14, 11), new(3, 16), new(14, 6), new(3, 10), new(14, 1), new(3, 4)];

    /// <param name="halfHeight">Half the view's height, in world units.</param>
    public static Shot Furnished(string name, HallColor color, float halfHeight, bool grid = false) => new(name, () =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(Palette.Grass);
        canvas.Translate(Width / 2f, Height / 2f);
        canvas.Scale(Height / 2f / halfHeight / Sprite.UnitsPerWorldUnit);
        canvas.Translate(-70, 20);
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
        return surface.Snapshot();
    });

    public static void PaintMachine(SKCanvas canvas, Vector2 origin, MachineArt art, Sprite state)
    {
        canvas.Place(origin, art.FloorMarking, state);
        var lamps = Enumerable.Range(0, LampBlock.Rows).SelectMany(row => Enumerable.Range(0, 4 - row).Select(i => LampBlock.Lamp(row, i)));
        canvas.Place(origin + LampBlock.Offset, [LampBlock.Body, LampBlock.WorkingBeacon, .. lamps]);
    }
}
