using SkiaSharp;

namespace Kerf.Engine.World;

/// <summary>An outline in the world that catches the pointer, for the nearest <see cref="IPointerTarget"/> at or above its owner.</summary>
/// <param name="outline">In the owner's own space.</param>
public sealed class PolygonCollider(IReadOnlyList<Vector2> outline) : Graphic
{
    /// <summary>With this off, nothing in the world can be pressed.</summary>
    public static bool AllEnabled
    {
        get => Run.Local<Switch>().IsOn;
        set => Run.Local<Switch>().IsOn = value;
    }

    /// <summary>The box around the outline.</summary>
    public Rect Bounds { get; } = Rect.Between(outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));

    /// <summary>The rectangle that a <see cref="SpriteRenderer"/> on the same object gives this sprite.</summary>
    public static PolygonCollider Around(Sprite sprite)
    {
        var (min, max) = (sprite.WorldBounds.Min, sprite.WorldBounds.Max);
        return new PolygonCollider([min, new(max.X, min.Y), max, new(min.X, max.Y)]);
    }

    /// <summary>It draws nothing.</summary>
    protected internal override int Look => 0;

    protected internal override Rect Extent(Rect area) => Bounds;

    protected internal override bool Catches(Vector2 point, Rect area)
    {
        var isInside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var (a, b) = (outline[i], outline[j]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                isInside = !isInside;
        }

        return isInside && AllEnabled;
    }

    protected internal override void Draw(Painter painter, SKRect area) { }

    sealed class Switch
    {
        public bool IsOn { get; set; } = true;
    }
}
