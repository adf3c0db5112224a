using SkiaSharp;

namespace Kerf.Engine.Widgets;

/// <summary>A box in its owner's rectangle, in <see cref="Graphic.Color"/>, with round corners, a border and a shadow.</summary>
public sealed class Box : Image
{
    /// <summary>A radius that makes any box a pill or a circle.</summary>
    public const float Pill = float.MaxValue;

    public float Radius { get; set; }
    public Color BorderColor { get; set; }
    public float BorderWidth { get; set; }
    public Shadow? Shadow { get; set; }

    protected internal override int Look => HashCode.Combine(base.Look, Radius, BorderColor, BorderWidth, Shadow);

    protected internal override Rect Extent(Rect area) => area.Inflate(Shadow is { } shadow ? 2 * shadow.Blur + Math.Abs(shadow.Drop) : 0);

    protected internal override Rect? SolidPart(Rect area)
    {
        // A round corner passes a little less than this share of its radius from both edges.
        const float CornerDepth = 0.3f;
        return Color.A >= 1 && FillAmount >= 1 ? area.Inflate(-CornerDepth * Math.Min(Radius, Math.Min(area.Width, area.Height) / 2)) : null;
    }

    private protected override void DrawWhole(Painter painter, SKRect area)
    {
        var radius = Math.Min(Radius, Math.Min(area.Width, area.Height) / 2);

        // A bar that is partly filled keeps a round end.
        if (FillAmount < 1 && FillMode == FillMode.Horizontal)
            area.Right = area.Left + Math.Max(area.Width * FillAmount, 2 * radius);

        if (Shadow is { } shadow)
            painter.ShadowBox(area, radius, shadow with { Color = Shown(shadow.Color) });

        if (Color.A > 0)
            painter.FillBox(area, radius, Shown(Color));

        if (BorderWidth > 0)
            painter.StrokeBox(area, radius, Shown(BorderColor), BorderWidth);
    }

    Color Shown(Color color)
    {
        var level = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
        var plain = IsGrey ? new Color(level, level, level, color.A) : color;
        return Color.Lerp(plain, (Highlight > 0 ? Color.White : Color.Black).WithAlpha(color.A), Math.Abs(Highlight));
    }
}
