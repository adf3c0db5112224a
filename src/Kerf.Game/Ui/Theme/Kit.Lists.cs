namespace Kerf.Game.Ui.Theme;

public static partial class Kit
{
    public const string EmptyList = "list.empty";

    /// <summary>Four of these cards fill a full window.</summary>
    public const float CardWidth = 388, CardHeight = 660;

    public const float RowHeight = 104, TableHeaderHeight = 48;

    const float ScrollBarThickness = 12;

    /// <summary>
    /// A bare scroll area, whose content is placed and sized by its user. Its bar hangs just outside it, below or to the right,
    /// in the margin of the window.
    /// </summary>
    public static ScrollArea Scroll(Axis axis, string emptyKey = EmptyList)
    {
        var content = new SceneObject("content");
        var isVertical = axis == Axis.Vertical;
        (content.AnchorMin, content.AnchorMax, content.Pivot) =
            isVertical ? (Anchor.TopLeft, Anchor.TopRight, Anchor.TopLeft) : (Anchor.BottomLeft, Anchor.TopLeft, Anchor.TopLeft);
        var viewport = new SceneObject("viewport").Stretched().With(new Image(), new Mask()).Holding(content);
        var view = new ScrollView(content, axis);

        // The track that takes the pointer is wider than the one that is drawn.
        var handle = Plate("handle", Palette.Muted.WithAlpha(0.75f), Box.Pill).Stretched();
        var groove = Plate("groove", Palette.Line, Box.Pill).Holding(handle);
        var track = new SceneObject("scrollbar").With(new Image()).Holding(groove);
        const float Reach = 32, Margin = (Reach - ScrollBarThickness) / 2;
        if (isVertical)
        {
            (track.AnchorMin, track.AnchorMax, track.Pivot) = (Anchor.BottomRight, Anchor.TopRight, Anchor.Left);
            track.Wide(Reach);
            groove.Stretched(Margin, 0, Margin, 0);
        }
        else
        {
            track.AcrossBottom(Reach, -Reach);
            groove.Stretched(0, Margin, 0, Margin);
        }

        var emptyLine = Body(emptyKey).Named("empty").Tinted(Palette.Muted).Wrapped().Aligned(Anchor.Center).Stretched(LargeGap).Inactive();
        return new SceneObject("list").With(view).Holding(viewport, track, emptyLine)
            .Add(new ScrollArea(view, track.Add(new ScrollBar(view, handle)), emptyLine));
    }

    /// <summary>The tile of a horizontal list: a card that stacks its children. Make one of them flexible, usually the well.</summary>
    public static SceneObject ListCard(params ReadOnlySpan<SceneObject> children) => ListCard(CardWidth, CardHeight, children);

    public static SceneObject ListCard(float width, float height, params ReadOnlySpan<SceneObject> children)
    {
        var face = Card(children).Padded(Gap, Gap).Spaced(12).Sized(width, height);
        return new SceneObject("tile").At(Anchor.Left, LargeGap).Sized(width, height).Holding(face).With(new CardFace(face));
    }

    /// <summary>
    /// The tile of a vertical list: a white strip. Its children stand in a row, except for cells, which go under their headers.
    /// </summary>
    public static SceneObject TableRow(params ReadOnlySpan<SceneObject> children) => TableRow(RowHeight, children);

    /// <param name="height">With the gap to the next row.</param>
    public static SceneObject TableRow(float height, params ReadOnlySpan<SceneObject> children) => new SceneObject("tile").High(height)
        .Holding(Row(children).Named("strip").Padded(Gap, 0).Stretched(0, 0, 0, SmallGap).With(CardBox(ButtonRadius), new ColumnFit()));

    /// <summary>The tile of a vertical list that holds a line of cards of equal width.</summary>
    public static SceneObject TileLine(float height, params ReadOnlySpan<SceneObject> cards) =>
        new SceneObject("tile").High(height).Holding(Panes(cards).Spaced(Gap).Stretched(0, 0, 0, Gap));

    /// <summary>The strip above a table. Its children are laid out like those of a <see cref="TableRow(ReadOnlySpan{SceneObject})"/>.</summary>
    public static SceneObject TableHeader(params ReadOnlySpan<SceneObject> children) =>
        Row(children).Named("header").Padded(Gap, 0).High(TableHeaderHeight).With(new ColumnFit());

    public static Text ColumnTitle(string key) => Label(key, MutedSize, Palette.Muted, bold: true);

    /// <summary>Centres its children under the header of one of the <see cref="TableColumns"/>.</summary>
    public static SceneObject Cell(UIElementIniter column, params ReadOnlySpan<SceneObject> children) =>
        Row(children).Named("cell").Spaced(12).Aligned(column.textAnchor).InColumn(column);

    /// <summary>Takes a child of a table's row or header out of the row, and spans it across a column.</summary>
    public static SceneObject InColumn(this SceneObject piece, UIElementIniter column, bool withZero = false)
    {
        (piece.AnchorMin, piece.AnchorMax, piece.SizeDelta) = (Anchor.BottomLeft, Anchor.TopLeft, Vector2.Zero);
        column.InitRectTransform(piece, withZero);
        return piece.Floating();
    }
}
