using SkiaSharp;

namespace Kerf.Engine.Widgets;

/// <summary>
/// A sprite, as large as fits its owner's rectangle and tinted with <see cref="Graphic.Color"/>. Without a sprite it draws
/// nothing. It stops the pointer anywhere in the rectangle.
/// </summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public bool IsGrey { get; set; }
    public bool BlocksPointer { get; set; } = true;
    public FillMode FillMode { get; set; }

    /// <summary>The share of it that shows, from 0 to 1.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    /// <summary>From -1, black, to 1, white: how a button shows that it is pressed or pointed at. Sprites only darken.</summary>
    public float Highlight { get; set; }

    protected internal override int Look => HashCode.Combine(Color, Sprite, IsGrey, FillMode, FillAmount, Highlight);

    protected internal override bool Catches(Vector2 point, Rect area) => BlocksPointer && area.Contains(point);

    protected internal sealed override void Draw(Painter painter, SKRect area)
    {
        if (FillAmount <= 0 || area.Width <= 0 || area.Height <= 0)
            return;

        painter.Canvas.Save();
        if (FillAmount < 1)
            ClipToFill(painter.Canvas, area);

        DrawWhole(painter, area);
        painter.Canvas.Restore();
    }

    private protected virtual void DrawWhole(Painter painter, SKRect area)
    {
        if (Sprite is not { Bounds: var bounds } sprite || Color.A <= 0)
            return;

        painter.Canvas.Translate(area.MidX, area.MidY);
        painter.Canvas.Scale(Math.Min(area.Width / bounds.Width, area.Height / bounds.Height));
        painter.Canvas.Translate(-bounds.MidX, -bounds.MidY);
        painter.DrawSprite(sprite, Color.Lerp(Color, Color.Black.WithAlpha(Color.A), Math.Max(0, -Highlight)), IsGrey);
    }

    void ClipToFill(SKCanvas canvas, SKRect area)
    {
        switch (FillMode)
        {
            case FillMode.Horizontal:
                canvas.ClipRect(area with { Right = area.Left + area.Width * FillAmount });
                break;
            case FillMode.Vertical:
                canvas.ClipRect(area with { Top = area.Bottom - area.Height * FillAmount });
                break;
            default:
                using (var builder = new SKPathBuilder())
                {
                    builder.MoveTo(area.MidX, area.MidY);
                    builder.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * FillAmount, forceMoveTo: false);
                    using var sector = builder.Detach();
                    canvas.ClipPath(sector, antialias: true);
                }

                break;
        }
    }
}

/// <summary>From the left, from the bottom, or clockwise from the top.</summary>
public enum FillMode { Horizontal, Vertical, Radial }
