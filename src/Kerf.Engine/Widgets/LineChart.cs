using System.Globalization;
using SkiaSharp;

namespace Kerf.Engine.Widgets;

/// <summary>Lines over a row of labelled points, with a value axis that always includes zero. Labels are in its colour.</summary>
public sealed class LineChart : Graphic
{
    const float LabelSize = 22;
    const float LabelGap = 16;
    const float LineWidth = 5;
    const float DotRadius = 7;
    const int WantedSteps = 4;

    readonly List<(double Value, TextBlock Label)> levels = [];
    readonly List<TextBlock> columnLabels = [];
    IReadOnlyList<ChartSeries> series = [];
    float levelWidth;
    float columnWidth;
    int revision;

    public Color GridColor { get; init; } = new(0, 0, 0, 0.1f);

    public Func<double, string> FormatValue { get; set; } = value => value.ToString("0", CultureInfo.InvariantCulture);

    public IReadOnlyList<ChartSeries> Series => series;

    /// <summary>The whole, round values at which lines cross the chart, from the lowest up.</summary>
    public IEnumerable<double> Levels => levels.Select(level => level.Value);

    /// <param name="columns">A label for each point. Where they would crowd, some are left out.</param>
    public void SetData(IReadOnlyList<string> columns, params IReadOnlyList<ChartSeries> lines)
    {
        DropLabels();
        series = lines;
        revision++;

        var values = LevelsAround([0, .. lines.SelectMany(line => line.Values).Where(double.IsFinite)]);
        levelWidth = values.Max(value => Fonts.Measure(FormatValue(value), LabelSize, bold: false));
        levels.AddRange(values.Select(value => (value, Label(FormatValue(value), Anchor.Right))));

        columnWidth = columns.Select(text => Fonts.Measure(text, LabelSize, bold: false)).DefaultIfEmpty().Max();
        columnLabels.AddRange(columns.Select(text => Label(text, Anchor.Top)));
    }

    protected internal override int Look => HashCode.Combine(Color, GridColor, revision);

    protected internal override void Draw(Painter painter, SKRect area)
    {
        if (levels.Count == 0)
            return;

        var plot = new SKRect(area.Left + levelWidth + LabelGap, area.Top + LabelSize, area.Right, area.Bottom - LabelSize - LabelGap);
        foreach (var (value, label) in levels)
        {
            var y = YOf(value, plot);
            painter.Canvas.DrawLine(plot.Left, y, plot.Right, y, painter.Stroke(value == 0 ? Color : GridColor, 2));
            label.Draw(painter, new SKPoint(plot.Left - LabelGap, y), Color);
        }

        // Counted from the newest point, which is the one that a player looks for.
        var pitch = Math.Max(1, XOf(1, plot) - XOf(0, plot));
        var every = columnLabels.Count < 2 ? 1 : (int)MathF.Ceiling((columnWidth + 2 * LabelGap) / pitch);
        for (var i = columnLabels.Count - 1; i >= 0; i -= every)
            columnLabels[i].Draw(painter, new SKPoint(XOf(i, plot), plot.Bottom + LabelGap / 2), Color);

        for (var i = 0; i < series.Count; i++)
            DrawSeries(painter, series[i], plot);
    }

    protected internal override void OnDestroy() => DropLabels();

    /// <summary>A label in a box of no size, so that its alignment places it about a point.</summary>
    static TextBlock Label(string text, Vector2 alignment) =>
        new(new Paragraph(text, isBold: false, isPlain: true), new TextBlock.Setting(Vector2.Zero, LabelSize, LabelSize, alignment, false, 1.25f));

    static List<double> LevelsAround(List<double> values)
    {
        var rough = Math.Max(1, (values.Max() - values.Min()) / WantedSteps);
        var power = Math.Pow(10, Math.Floor(Math.Log10(rough)));
        var step = new[] { 1, 2, 5, 10 }.Select(factor => factor * power).First(candidate => candidate >= rough);
        var lowest = (int)Math.Floor(values.Min() / step);
        var highest = Math.Max(lowest + 1, (int)Math.Ceiling(values.Max() / step));
        return [.. Enumerable.Range(lowest, highest - lowest + 1).Select(index => index * step)];
    }

    void DrawSeries(Painter painter, ChartSeries line, SKRect plot)
    {
        var previous = SKPoint.Empty;
        for (var i = 0; i < line.Values.Count; i++)
        {
            var point = new SKPoint(XOf(i, plot), YOf(line.Values[i], plot));
            if (i > 0)
                painter.Canvas.DrawLine(previous, point, painter.Stroke(line.Color, LineWidth));

            painter.Canvas.DrawCircle(point, DotRadius, painter.Fill(line.Color));
            previous = point;
        }
    }

    float XOf(int index, SKRect plot) => columnLabels.Count < 2
        ? plot.MidX
        : float.Lerp(plot.Left + columnWidth / 2, plot.Right - columnWidth / 2, (float)index / (columnLabels.Count - 1));

    float YOf(double value, SKRect plot) =>
        float.Lerp(plot.Bottom, plot.Top, (float)((value - levels[0].Value) / (levels[^1].Value - levels[0].Value)));

    void DropLabels()
    {
        levels.ForEach(level => level.Label.Dispose());
        columnLabels.ForEach(label => label.Dispose());
        levels.Clear();
        columnLabels.Clear();
    }
}

/// <summary>One line of a <see cref="LineChart"/>: a value for each of its points, in their order.</summary>
public sealed record ChartSeries(Color Color, IReadOnlyList<double> Values);
