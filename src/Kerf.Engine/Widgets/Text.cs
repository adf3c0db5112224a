using SkiaSharp;

namespace Kerf.Engine.Widgets;

/// <summary>Text in its owner's rectangle. It understands the tags b, color=#RRGGBBAA and size=N, and shrinks to fit.</summary>
public sealed class Text : Graphic, ILayout
{
    /// <summary>
    /// Boxes are measured in eighths of a pixel: one that only moves comes out a hair larger or smaller from frame to frame,
    /// and must keep its laid-out lines.
    /// </summary>
    const float BoxStepsPerPixel = 8;

    Paragraph? paragraph;
    TextBlock? block;
    TextBlock.Setting blockSetting;
    (TextBlock.Setting For, Vector2 Size)? preferred;

    /// <summary>Counts the changes of what it says.</summary>
    int revision;

    public string Value { get; set => Change(ref field, value); } = "";
    public bool IsBold { get; set => Change(ref field, value); }

    /// <summary>Tags are shown as they stand. For anything that a person typed.</summary>
    public bool IsPlain { get; set => Change(ref field, value); }

    public float Size { get; set; } = 28;

    /// <summary>Shrink, as far as <see cref="MinSize"/>, when the text doesn't fit.</summary>
    public bool BestFit { get; set; } = true;

    public float MinSize { get; set; } = 12;

    /// <summary>One of <see cref="Anchor"/>'s points.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    public bool Wraps { get; set; } = true;
    public float LineSpacing { get; set; } = 1.25f;
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    /// <summary>The owner's width follows the text's.</summary>
    public bool HugsWidth { get; set; }

    /// <summary>The owner's height follows that of the text, wrapped at the owner's width.</summary>
    public bool HugsHeight { get; set; }

    /// <summary>The text as a player reads it.</summary>
    public string Visible => IsPlain ? Value : Markup.Strip(Value);

    /// <summary>Its unwrapped width, and its height when wrapped at the owner's present width.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var setting = SettingFor(new Vector2(Wraps && !HugsWidth ? Owner.Size.X : float.MaxValue, 0));
            if (preferred?.For != setting)
            {
                var height = TextBlock.HeightOf(Paragraph.Break(Size, 1, setting.Box.X), LineSpacing);
                preferred = (setting, new Vector2(MathF.Ceiling(Paragraph.NaturalWidth(Size)), MathF.Ceiling(height)));
            }

            return preferred.Value.Size;
        }
    }

    /// <summary>The size at which it is drawn, after any shrinking.</summary>
    public float FittedSize => BlockFor(Owner.Size).FittedSize;

    public bool Overflows => Value.Length > 0 && BlockFor(Owner.Size).Overflows;

    Paragraph Paragraph => paragraph ??= new Paragraph(Value, IsBold, IsPlain);

    void ILayout.Measure()
    {
        if (HugsWidth || HugsHeight)
            Owner.Size = new Vector2(HugsWidth ? PreferredSize.X : Owner.Size.X, HugsHeight ? PreferredSize.Y : Owner.Size.Y);
    }

    protected internal override int Look => HashCode.Combine(
        HashCode.Combine(Color, revision, Size, BestFit, MinSize, Alignment, Wraps, LineSpacing), OutlineColor, OutlineWidth);

    protected internal override Rect Extent(Rect area) => area.Inflate(Size);

    protected internal override void Draw(Painter painter, SKRect area)
    {
        if (Value.Length == 0)
            return;

        var set = BlockFor(new Vector2(area.Width, area.Height));
        if (OutlineWidth > 0)
            set.DrawOutline(painter, area.Location, OutlineColor.WithAlpha(OutlineColor.A * Color.A), OutlineWidth);

        set.Draw(painter, area.Location, Color);
    }

    protected internal override void OnDestroy() => DropBlock();

    TextBlock.Setting SettingFor(Vector2 box) => new(box, Size, BestFit ? MinSize : Size, Alignment, Wraps && !HugsWidth, LineSpacing);

    TextBlock BlockFor(Vector2 box)
    {
        var setting = SettingFor(Vector2.Round(box * BoxStepsPerPixel) / BoxStepsPerPixel);
        if (setting != blockSetting)
            DropBlock();

        blockSetting = setting;
        return block ??= new TextBlock(Paragraph, setting);
    }

    void Change<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return;

        current = value;
        revision++;
        (paragraph, preferred) = (null, null);
        DropBlock();
    }

    void DropBlock()
    {
        block?.Dispose();
        block = null;
    }
}
