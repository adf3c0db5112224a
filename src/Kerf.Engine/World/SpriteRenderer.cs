using SkiaSharp;

namespace Kerf.Engine.World;

/// <summary>A sprite in the world, with its (0, 0) at the owner's position.</summary>
public sealed class SpriteRenderer : Graphic
{
    Sprite? lastDrawn;

    public Sprite? Sprite { get; set; }

    protected internal override int Look => HashCode.Combine(Color, Sprite);

    protected internal override Rect Extent(Rect area) => Sprite?.WorldBounds ?? default;

    protected internal override void Draw(Painter painter, SKRect area)
    {
        if (Sprite is null)
            return;

        // While the next frame of an animation is being baked, the last one stays.
        painter.Canvas.Scale(1 / Sprite.UnitsPerWorldUnit);
        if (painter.DrawSprite(Sprite, Color))
            lastDrawn = Sprite;
        else if (lastDrawn is not null && lastDrawn != Sprite)
            painter.DrawSprite(lastDrawn, Color);
    }
}
