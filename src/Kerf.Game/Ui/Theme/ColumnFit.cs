namespace Kerf.Game.Ui.Theme;

/// <summary>
/// Draws a table's columns closer together where its row is too narrow for them, as on a narrow screen: the cells measured from the
/// left, past the first of them, move and narrow by one share, so that they keep clear of those measured from the right and the first
/// keeps its place beside whatever the row holds before it. A header and its rows share it, so they still line up.
/// </summary>
public sealed class ColumnFit : Component, ILayout
{
    (SceneObject Cell, float X, float Width)[]? fromLeft;

    /// <summary>How far the cells measured from the right reach into the row.</summary>
    float rightReach;

    /// <summary>Where the cells measured from the left begin, and how far they reach, as they were laid out.</summary>
    float leftStart = float.MaxValue, leftReach;

    float fittedTo = float.NaN;

    void ILayout.Arrange()
    {
        fromLeft ??= Survey();
        var width = Owner.Size.X;
        if (width == fittedTo || leftReach <= leftStart)
            return;

        fittedTo = width;
        var share = Math.Clamp((width - rightReach - Kit.Gap - leftStart) / (leftReach - leftStart), 0, 1);
        foreach (var (cell, x, cellWidth) in fromLeft)
        {
            cell.AnchoredPosition = cell.AnchoredPosition with { X = leftStart + (x - leftStart) * share };
            cell.SizeDelta = cell.SizeDelta with { X = cellWidth * share };
        }
    }

    (SceneObject, float, float)[] Survey()
    {
        List<(SceneObject, float, float)> cells = [];
        foreach (var child in Owner.Children)
        {
            if (!child.Floats || child.AnchorMin.X != child.AnchorMax.X)
                continue;

            if (child.AnchorMin.X == 0)
            {
                cells.Add((child, child.AnchoredPosition.X, child.SizeDelta.X));
                leftStart = Math.Min(leftStart, child.AnchoredPosition.X - child.SizeDelta.X * child.Pivot.X);
                leftReach = Math.Max(leftReach, child.AnchoredPosition.X + child.SizeDelta.X * (1 - child.Pivot.X));
            }
            else if (child.AnchorMin.X == 1)
                rightReach = Math.Max(rightReach, -child.AnchoredPosition.X + child.SizeDelta.X * child.Pivot.X);
        }

        return [.. cells];
    }
}
