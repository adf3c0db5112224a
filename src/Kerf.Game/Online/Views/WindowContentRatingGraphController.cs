namespace Kerf.Game.Online.Views;

/// <summary>A card with the player's last places in one rating. Better places are higher; the line is red after a fall.</summary>
public sealed class WindowContentRatingGraphController(string graphHeaderLabelStr) : Component
{
    readonly Text graphHeaderText = Kit.Strong().Tinted(Palette.Muted);
    readonly LineChart graphChart = new() { Color = Palette.Muted };

    public SceneObject Build(string name, Sprite icon) =>
        Kit.Card(Kit.Row(Kit.Icon(icon, 44), graphHeaderText.Flexible()), new SceneObject("chart").Flexible().With(graphChart))
            .Named(name).Spaced(0).Padded(Kit.LargeGap, Kit.Gap).With(this);

    /// <param name="dataArray">Newest first.</param>
    public void Init(int pos, int[] dataArray)
    {
        graphHeaderText.Value = $"{LangManager.Translate(graphHeaderLabelStr)}: {UIManager.BuildTextColor(Place(pos), "454545ff")}";

        // The chart's axis always reaches zero, so places are measured from the best one.
        List<int> places = [.. Enumerable.Reverse(dataArray).Where(place => place != RatingStatsManager.POS_ARRAY_DEFAULT_VALUE)];
        var best = places.Append(pos).Min();
        graphChart.FormatValue = height => Place(best - height);
        graphChart.SetData(
            [.. places.Select(_ => "")],
            new ChartSeries(
                RatingStatsManager.IsLastValueOfArrayMoreOrEqual(dataArray) ? Palette.Green : Palette.Red,
                [.. places.Select(place => (double)best - place)]));
    }

    static string Place(double position) => position < 1 ? "" : Singleton.Double2StrInt(position, true);
}
