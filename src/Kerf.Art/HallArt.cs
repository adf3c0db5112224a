using Kerf.Art.Site;

namespace Kerf.Art;

/// <summary>The hall and its yard. Every picture but the icons has its origin at the world's (0, 0).</summary>
public static class HallArt
{
    static readonly HallColor[] Colors = Enum.GetValues<HallColor>();

    /// <summary>The centre of tile (0, 0), in picture units.</summary>
    static readonly Vector2 Origin = Projection.GridOrigin * new Vector2(1, -1) * Sprite.UnitsPerWorldUnit;

    static readonly Sprite[][] WallPictures = [.. Colors.Select(color => color == HallColor.Blue ? [] : WallQuarters(color))];

    static readonly SKRect DoorwayBounds = Around(4, new(-1, 10.9f, 0), new(-1, 15.1f, 0), new(-0.5f, 14.2f, 2.5f), new(-0.5f, 10.9f, 0));

    static readonly Sprite[] Doorways =
        [.. Colors.Select(color => OnGrid($"doorway/{color}", DoorwayBounds, pen => Site.Walls.Doorway(color).PaintSolids(pen)))];

    static readonly Sprite[] ColorIcons =
    [
        .. Colors.Select(color => Model.Icon($"hall/{color}", model =>
        {
            Factories.Hall(model, 0, 0, 3, 2.2f, Site.Walls.Paint(color));
            Factories.Stack(model, 3.35f, 1.7f, 2.4f);
        })),
    ];

    /// <summary>Opaque: the yard, the floor and the blue walls, reaching well beyond the camera's box.</summary>
    public static Sprite Ground { get; } = OnGrid("ground", new(-1400, -800, 1600, 800), pen =>
    {
        pen.Rect(-2000, -2000, 4000, 4000, Grass);
        Yard.PaintLand(pen);
        Yard.PaintProps(pen);
        HallFloor.Paint(pen);
        Site.Walls.Rear(HallColor.Blue).PaintSolids(pen);
    });

    /// <summary>The tile lines shown while a machine is placed.</summary>
    public static Sprite Grid { get; } =
        OnGrid("grid", Around(4, new(0.5f, 0.5f, 0), new(23.5f, 0.5f, 0), new(23.5f, 19.5f, 0), new(0.5f, 19.5f, 0)), HallFloor.PaintGrid);

    /// <summary>Four pictures that repaint the walls of <see cref="Ground"/>; none for blue.</summary>
    public static IReadOnlyList<Sprite> Walls(HallColor color) => WallPictures[(int)color];

    /// <summary>The staff entrance. It stands on the floor's near edge, so it is drawn over machines and figures.</summary>
    public static Sprite Doorway(HallColor color) => Doorways[(int)color];

    public static Sprite Icon(HallColor color) => ColorIcons[(int)color];

    /// <summary>The walls cut into four upright strips, which cover far less of the screen than one picture would.</summary>
    static Sprite[] WallQuarters(HallColor color)
    {
        Vector3[] cuts = [new(-0.5f, 20, 0), new(12, 20, 0), new(25, 20, 0), new(25, 10, 0), new(25, -0.5f, 0)];
        Vector3 top = new(0, 0, Site.Walls.Height + 0.3f), foot = new(0, 0, -0.8f);
        return
        [
            .. cuts.Zip(cuts[1..], (from, to) => Around(2, from + foot, from + top, to + foot, to + top)).Select((bounds, index) =>
                Pen.Picture($"walls/{color} {index + 1}", bounds, pen =>
                {
                    pen.Canvas.ClipRect(bounds);
                    pen.At(Origin.X, Origin.Y, 1, _ => Site.Walls.Rear(color).PaintSolids(pen));
                })),
        ];
    }

    static SKRect Around(float margin, params Vector3[] points) =>
        Shapes.Bounds(points.Select(point => Origin + Projection.ToPicture(point)), margin);

    static Sprite OnGrid(string name, SKRect bounds, Action<Pen> draw) => Pen.Picture(name, bounds, pen =>
    {
        pen.Canvas.ClipRect(bounds);
        pen.At(Origin.X, Origin.Y, 1, draw);
    });
}
