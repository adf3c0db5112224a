using SkiaSharp;

namespace Kerf.Engine.Drawing;

/// <summary>A component with a place on the screen: it is drawn, or hit by the pointer, or both.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Its rank within its canvas or sorting group. Equal ranks go by the order of the tree.</summary>
    public int Order { get; set; }

    /// <summary>
    /// It dims the whole screen while it is shown, and what lies behind it may then stand still: the screen keeps a picture of
    /// that, taken as it came, in place of drawing it again.
    /// </summary>
    public bool Veils { get; set; }

    /// <summary>
    /// Stands for all that decides what it draws, apart from its place: while this and its place stay the same, so do its pixels,
    /// and they are not drawn again. A graphic that can't tell answers something new in every frame.
    /// </summary>
    protected internal virtual int Look => HashCode.Combine(Color, Clock.FrameCount);

    /// <summary>Draws in the owner's own space, with y running down.</summary>
    protected internal abstract void Draw(Painter painter, SKRect area);

    /// <summary>Whether the pointer stops here, at a point of the owner's own space.</summary>
    protected internal virtual bool Catches(Vector2 point, Rect area) => false;

    /// <summary>All that it may draw on. What lies outside the screen or its clip is not drawn.</summary>
    protected internal virtual Rect Extent(Rect area) => area;

    /// <summary>A part of its area through which nothing shows, if it has one.</summary>
    protected internal virtual Rect? SolidPart(Rect area) => null;
}
