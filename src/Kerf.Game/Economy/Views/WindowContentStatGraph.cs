/*
 * Switches between a chart card and the efficiency page by means of a column of tabs. Compose
 * builds the tabs from Pages and must run before Init, since Init selects a page and needs the
 * chart card to exist. Both Init and the tabs go through SelectGraphType, which marks the tab,
 * shows one of the two contents and draws it. One chart and one pair of legends serve every chart
 * type, so DrawChart has to set the name, unit, data and legends anew each time.
 */
namespace Kerf.Game.Economy.Views;

/// <summary>The statistics tab: six charts of the last month, and the page on the plant's efficiency.</summary>
public sealed class WindowContentStatGraph : WindowContentController
{
    const string DateFormat = "stats.date";

    /// <summary>
    /// The attribute's label becomes the chart's heading through ToDescription, and the member's
    /// name becomes the name of its tab.
    /// </summary>
    public enum StatGraphType
    {
        [EnumDisplayTxt("LBLX0192")] IncomeAndCostsRub,
        [EnumDisplayTxt("LBLX0193")] IncomeAndCostsGold,
        [EnumDisplayTxt("LBLX0194")] ProfitRub,
        [EnumDisplayTxt("LBLX0195")] ProfitGold,
        [EnumDisplayTxt("LBLX0196")] MachineDegradation,
        [EnumDisplayTxt("LBLX0197")] DoneOrders,
        [EnumDisplayTxt("LBLW0413")] FactoryEfficiency,
    }

    public static readonly Template Template = new("Graphs", () => new WindowContentStatGraph().Compose());

    /// <summary>
    /// Lines, colours and legends are paired by index, so a chart may have two lines at most; a
    /// third would run past the end of this array.
    /// </summary>
    static readonly Color[] LineColors = [Palette.Blue, Palette.Red];

    /// <summary>
    /// Gives each page its tab, label and icon. A type left out here gets no button, though
    /// SelectGraphType would still accept it.
    /// </summary>
    static readonly (StatGraphType Type, string Label, Sprite Icon)[] Pages =
    [
        (StatGraphType.FactoryEfficiency, "stats.tab.efficiency", Icons.RatingTechnology),
        (StatGraphType.IncomeAndCostsRub, "stats.tab.turnover.silver", Icons.Silver),
        (StatGraphType.IncomeAndCostsGold, "stats.tab.turnover.gold", Icons.Gold),
        (StatGraphType.ProfitRub, "stats.tab.profit.silver", Icons.Silver),
        (StatGraphType.ProfitGold, "stats.tab.profit.gold", Icons.Gold),
        (StatGraphType.MachineDegradation, "stats.tab.wear", Icons.Durability),
        (StatGraphType.DoneOrders, "stats.tab.cycles", Icons.TabProducts),
    ];

    readonly Dictionary<StatGraphType, KitButton> tabButtons = [];
    readonly Text graphNameText = Kit.Heading().Named("name");
    readonly LineChart graphChart = new() { Color = Palette.Muted, GridColor = Palette.Line };
    readonly IconText[] legends = [.. LineColors.Select(color => Kit.Chip(color: color))];
    readonly EfficiencyPage efficiencyPage = EfficiencyPage.Create();
    SceneObject graphContentGO = null!;
    /// <summary>
    /// Kept between calls of Init, so the tab comes back on the page chosen last.
    /// </summary>
    StatGraphType currentGraphType = StatGraphType.FactoryEfficiency;

    public override void Init(WindowController windowController, WindowTabContent windowTabContent)
    {
        base.Init(windowController, windowTabContent);
        SelectGraphType(currentGraphType);
    }

    public void SelectGraphType(StatGraphType type)
    {
        currentGraphType = type;
        foreach (var (page, button) in tabButtons)
            button.ShowChosen(page == type);

        // Efficiency is the one page that is not a chart. The two contents share the same place,
        // so exactly one is active.
        var isChart = type != StatGraphType.FactoryEfficiency;
        graphContentGO.SetActive(isChart);
        efficiencyPage.SetActive(!isChart);
        if (isChart)
            DrawChart(type);
        else
            efficiencyPage.Draw();
    }

    void DrawChart(StatGraphType type)
    {
        var lines = StatGraphs.Lines(type);
        var unit = type == StatGraphType.MachineDegradation ? "%" : "";
        var dateFormat = LangManager.Translate(DateFormat);
        graphNameText.Value = type.ToDescription();
        // Captures the unit of this draw. It is set again for each chart, otherwise the percent
        // sign of the wear chart would stay on the next one.
        graphChart.FormatValue = value => Singleton.Double2StrInt(value, true) + unit;
        graphChart.SetData(
            [.. StatGraphs.Days().Select(day => day.ToString(dateFormat, CultureInfo.InvariantCulture))],
            [.. lines.Select((line, index) => new ChartSeries(LineColors[index], line.Values))]);

        // A chart with one line hides the second legend. The length is tested again before
        // lines[index] is read, because the loop runs over the legends and not over the lines.
        foreach (var (index, legend) in legends.Index())
        {
            legend.SetActive(index < lines.Length);
            if (index < lines.Length)
                legend.Text.Value = LangManager.Translate(lines[index].LegendLabel);
        }
    }

    SceneObject Compose()
    {
        // The buttons must be in the dictionary before the tab column below is built from its
        // values. SelectGraphType later uses the same dictionary to mark the chosen tab.
        foreach (var (type, label, icon) in Pages)
        {
            var tab = tabButtons[type] = Kit.Tab(type.ToString(), label, () => SelectGraphType(type)).WithIcon(icon).Flexible();
            tab.Box.Radius = Kit.ButtonRadius;
            tab.Owner.Aligned(Anchor.Left).Spaced(Kit.Gap);
        }

        // Names both legends one by one, so a third line colour would also need its legend placed
        // here.
        var heading = Kit.Row(graphNameText, Kit.Spacer(), legends[0], legends[1]).Named("legend");
        graphContentGO = Kit.Card(heading, new SceneObject("chart").Flexible().With(graphChart));
        var tabs = Kit.Column([.. tabButtons.Values.Select(tab => tab.Owner)]).Wide(296);
        return Kit.Panes(tabs, graphContentGO, efficiencyPage).Flexible().With(this);
    }
}
