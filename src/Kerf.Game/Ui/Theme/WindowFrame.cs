namespace Kerf.Game.Ui.Theme;

/// <summary>
/// The parts of a window's frame. The window's controller goes on the same object: <c>frame.With(controller)</c>.
/// Where the tabs would run into the title or the close button, as on a narrow screen, they take a line of their own under the title,
/// and a window of fixed height grows by that line.
/// </summary>
public sealed class WindowFrame : Component, ILayout
{
    /// <summary>How far the tabs and the body move down when the tabs have a line of their own.</summary>
    const float TabLine = Kit.TabHeight + Kit.Gap;

    bool isStacked;

    /// <summary>A full window's margin before a narrow screen took some of it.</summary>
    float? ownMargin;

    /// <summary>Another window's width as its controller last set it, and as it is drawn.</summary>
    float askedWidth, givenWidth = float.NaN;

    public required Text Title { get; init; }

    /// <summary>A row left of the close button, for whatever else belongs beside the title.</summary>
    public required SceneObject Header { get; init; }

    public required SceneObject TabBar { get; init; }

    /// <summary>Closes the window. Hide it in one that must be answered.</summary>
    public required KitButton CloseButton { get; init; }

    public required SceneObject Body { get; init; }

    /// <summary>The body fills the window, rather than the window growing with the body.</summary>
    bool HasFixedBody => Body.AnchorMin != Body.AnchorMax;

    void ILayout.Arrange()
    {
        KeepMargins();
        var stacked = HasFixedBody && TabsMeetHeader();
        if (stacked == isStacked)
            return;

        isStacked = stacked;
        var shift = new Vector2(0, stacked ? TabLine : -TabLine);
        (TabBar.OffsetMin, TabBar.OffsetMax) = (TabBar.OffsetMin - shift, TabBar.OffsetMax - shift);
        Body.OffsetMax -= shift;
        if (Owner.AnchorMin.Y == Owner.AnchorMax.Y)
            Owner.SizeDelta += shift;
    }

    /// <summary>
    /// On a narrow screen a full window gives up most of its margins before its body has to be narrower, and any other is kept
    /// inside the screen. Both go back to what they were when the screen widens.
    /// </summary>
    void KeepMargins()
    {
        if (Owner.Parent is not { } parent)
            return;

        if (Owner.AnchorMin.X == Owner.AnchorMax.X)
        {
            if (Owner.SizeDelta.X != givenWidth)
                askedWidth = Owner.SizeDelta.X;

            givenWidth = Math.Min(askedWidth, parent.Size.X - 2 * Kit.NarrowWindowMargin);
            Owner.SizeDelta = Owner.SizeDelta with { X = givenWidth };
            return;
        }

        var room = (parent.Size.X - Kit.FullWindowWidth) / 2;
        if (room < Kit.WindowMargin)
        {
            ownMargin ??= Owner.OffsetMin.X;
            SetMargin(Math.Max(room, Kit.NarrowWindowMargin));
        }
        else if (ownMargin is { } margin)
        {
            ownMargin = null;
            SetMargin(margin);
        }
    }

    void SetMargin(float margin) => (Owner.OffsetMin, Owner.OffsetMax) = (Owner.OffsetMin with { X = margin }, Owner.OffsetMax with { X = -margin });

    /// <summary>Goes by the tabs' span across, which the line that they are on does not change.</summary>
    bool TabsMeetHeader()
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < TabBar.Children.Count; i++)
        {
            var child = TabBar.Children[i];
            Span(child, ref left, ref right);
            for (var j = 0; j < child.Children.Count; j++)
                Span(child.Children[j], ref left, ref right);
        }

        if (left > right)
            return false;

        var scale = Owner.Bounds.Width / Math.Max(1, Owner.Size.X);
        var gap = Kit.Gap * scale;
        var headerLeft = Header.ActiveInHierarchy && Header.Children.Count > 0 ? Header.Bounds.Min.X
            : CloseButton.Owner.ActiveInHierarchy ? CloseButton.Owner.Bounds.Min.X
            : Owner.Bounds.Max.X;
        var titleRight = Title.Owner.ActiveInHierarchy && Title.Value.Length > 0 ? Title.Owner.Bounds.Min.X + Title.PreferredSize.X * scale
            : Owner.Bounds.Min.X;
        return left < titleRight + gap || right > headerLeft - gap;
    }

    static void Span(SceneObject node, ref float left, ref float right)
    {
        if (!node.ActiveInHierarchy || node.Find<KitButton>() is null)
            return;

        var bounds = node.Bounds;
        (left, right) = (Math.Min(left, bounds.Min.X), Math.Max(right, bounds.Max.X));
    }
}
