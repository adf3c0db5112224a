using SkiaSharp;

namespace Kerf.Engine.Drawing;

/// <summary>A component with a place on the screen: it is drawn, or hit by the pointer, or both.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Its rank within its canvas or sorting group. Equal ranks go by the order of the tree.</summary>
    public int Order { get; set; }

    /// <summary>Draws in the owner's own space, with y running down.</summary>
    protected internal abstract void Draw(Painter painter, SKRect area);

    /// <summary>Whether the pointer stops here, at a point of the owner's own space.</summary>
    protected internal virtual bool Catches(Vector2 point, Rect area) => false;

    /// <summary>All that it may draw on. What lies outside the screen or its clip is not drawn.</summary>
    protected internal virtual Rect Extent(Rect area) => area;

    /// <summary>A part of its area through which nothing shows, if it has one.</summary>
    protected internal virtual Rect? SolidPart(Rect area) => null;
}
