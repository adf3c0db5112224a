namespace Kerf.Game.Ui.Theme;

/// <summary>
/// The themed pieces that every template is composed from. A piece that was given no width or no height takes it from its
/// content; a column makes its children as wide as itself; <c>Flexible()</c> hands a child the room that is left.
/// A widget can be passed wherever an object is wanted, and takes the same verbs: <c>Kit.Body().Named("price").Wide(200)</c>.
/// </summary>
public static partial class Kit
{
    public const float Gap = 16, SmallGap = 8, LargeGap = 24;
    public const float ButtonRadius = 16, CardRadius = 22, WindowRadius = 28;

    public static readonly Shadow SoftShadow = new(Color.Black.WithAlpha(0.28f), 6, 4);

    /// <summary>Side by side, from the left, centred in height.</summary>
    public static SceneObject Row(params ReadOnlySpan<SceneObject> children) =>
        Stack("row", new(Axis.Horizontal) { Gap = Gap, Alignment = Anchor.Left }).Holding(children);

    /// <summary>One under another, from the top, each as wide as the column.</summary>
    public static SceneObject Column(params ReadOnlySpan<SceneObject> children) =>
        Stack("column", new(Axis.Vertical) { Gap = Gap, Alignment = Anchor.Top, StretchesAcross = true }).Holding(children);

    /// <summary>Side by side, sharing the width equally and filling the height, which the row must be given.</summary>
    public static SceneObject Panes(params ReadOnlySpan<SceneObject> children)
    {
        foreach (var child in children)
        {
            if (child is { Flex: 0, SizeDelta.X: 0 })
                child.Flexible();
        }

        return Stack("panes", new(Axis.Horizontal) { Gap = LargeGap, StretchesAcross = true }).Holding(children);
    }

    /// <summary>A row that keeps its children at their own size in the middle, for example of a column.</summary>
    public static SceneObject Centered(params ReadOnlySpan<SceneObject> children) => Row(children).Aligned(Anchor.Center);

    /// <summary>Takes up the room that is left in a row or a column.</summary>
    public static SceneObject Spacer() => new SceneObject("spacer").Flexible();

    public static SceneObject Space(float size) => new SceneObject("space").Sized(size, size);

    /// <summary>A thin line across a column.</summary>
    public static SceneObject Divider() => Plate("divider", Palette.Line, 0).High(2);

    /// <summary>A plain rounded box.</summary>
    public static Box Plate(string name, Color color, float radius = ButtonRadius) =>
        new SceneObject(name).Add(new Box { Color = color, Radius = radius });

    /// <summary>A white card that stacks its children in a column.</summary>
    public static SceneObject Card(params ReadOnlySpan<SceneObject> children) =>
        Column(children).Named("card").Padded(LargeGap, LargeGap).With(CardBox(CardRadius));

    /// <summary>The pale blue ground behind a picture. Give it a height, or make it flexible.</summary>
    public static SceneObject Well(Image picture, float margin = Gap) => Plate("well", Palette.Backdrop).Holding(picture.Stretched(margin));

    public static Image Icon(Sprite? sprite = null, float size = 48) =>
        new SceneObject("icon").Sized(size, size).Add(new Image { Sprite = sprite });

    /// <summary>One of the white <see cref="Glyphs"/>, in ink unless a colour is given.</summary>
    public static Image Glyph(Sprite glyph, float size = 40, Color? color = null) =>
        new SceneObject("glyph").Sized(size, size).Add(new Image { Sprite = glyph, Color = color ?? Palette.Ink });

    /// <summary>The gap between the children of a row, a column or a card.</summary>
    public static SceneObject Spaced(this SceneObject stack, float gap)
    {
        stack.Get<StackLayout>().Gap = gap;
        return stack;
    }

    public static SceneObject Padded(this SceneObject stack, float sides, float ends)
    {
        stack.Get<StackLayout>().Padding = new Vector2(sides, ends);
        return stack;
    }

    /// <summary>Where the children of a row or a column sit when they leave room.</summary>
    public static SceneObject Aligned(this SceneObject stack, Vector2 anchor)
    {
        stack.Get<StackLayout>().Alignment = anchor;
        return stack;
    }

    static SceneObject Stack(string name, StackLayout layout) => new SceneObject(name).With(new AutoSize(), layout);

    static Box CardBox(float radius) => new() { Color = Palette.Card, Radius = radius, BorderColor = Palette.Line, BorderWidth = 2 };
}
