/*
 * Builds its layout once in Create and fills it with current figures whenever Draw is called. The
 * gauges fetch their own values through the functions given to them, while Draw collects the
 * figures for the tables and the bar from the game data and the managers. Nothing here refreshes
 * itself, so the page shows the state at the last Draw.
 */
namespace Kerf.Game.Economy.Views;

/// <summary>The page of the statistics that sums the plant up: four gauges, four tables and the efficiency bar.</summary>
public sealed class EfficiencyPage : Component
{
    const string Title = "LBLW0413", InfoTitle = "LBLW0434", Info = "LBLW0435", Makeup = "stats.efficiency-makeup";
    const int InfoTextSize = 30;

    /// <summary>
    /// The lambdas look up MachineManager.Instance when a value is asked for, not when the page is
    /// made.
    /// </summary>
    readonly StatIndicatorController[] gauges =
    [
        StatIndicatorController.Create("LBLW0414", ResearchDataManager.CalcProductImprovementAvg),
        StatIndicatorController.Create("LBLW0415", () => MachineManager.Instance.CalcMachineImprovementAvgPerformance()),
        StatIndicatorController.Create("LBLW0416", () => MachineManager.Instance.CalcMachineImprovementAvgReliability()),
        StatIndicatorController.Create("LBLW0417", () => MachineManager.Instance.CalcMachineImprovementAvgDurability()),
    ];

    /// <summary>
    /// The captions after the title stand in the order in which Draw passes the values to Show, so
    /// change both together.
    /// </summary>
    readonly StatTableController buildings =
        StatTableController.Create("LBLW0418", "stats.halls", "stats.premiumHalls", "stats.cells", "stats.cellSize");
    readonly StatTableController staff =
        StatTableController.Create("LBLX0049", "stats.heads", "stats.headsLevel", "stats.workers", "stats.engineers");
    readonly StatTableController production =
        StatTableController.Create("LBLW0042", "stats.machines", "stats.premiumMachines", "stats.orders", "stats.premiumOrders");
    readonly StatTableController tasks = StatTableController.Create("LBLW0429", "LBLW0374", "LBLW0375", "LBLW0392", "LBLW0400");
    readonly Text efficiencyText = Kit.Strong();
    readonly ProgressBar efficiencyProgressbar;

    /// <summary>
    /// The bar takes the text as its label, and a field initializer cannot use another instance
    /// field, so it is made here, after the text exists.
    /// </summary>
    EfficiencyPage() => efficiencyProgressbar = Kit.Bar(height: 44, label: efficiencyText).Named("efficiency").Flexible();

    public static EfficiencyPage Create()
    {
        var page = new EfficiencyPage();
        var info = Kit.RoundButton("info", Glyphs.Help, size: Kit.SmallButtonHeight);
        info.OnClick.Bind(() => ShowEfficiencyInfo(info));
        // Adding the page to the column it has laid out ties the component to its own visuals.
        return Kit.Column(
            Kit.Card(Kit.Column(
                Kit.Row(Kit.Heading(Title), page.efficiencyProgressbar, info).Spaced(Kit.LargeGap),
                Kit.Muted(Makeup).Named("makeup").Wrapped(2))).Padded(Kit.LargeGap, Kit.Gap),
            Kit.Panes([.. page.gauges.Select(gauge => gauge.Owner)]).Spaced(Kit.Gap).Flexible(),
            Kit.Panes(page.buildings, page.staff, page.production, page.tasks).Spaced(Kit.Gap).Flexible()).Add(page);
    }

    public static void ShowEfficiencyInfo(SceneObject button) => InfoCloudDialog.Instance.ShowDialog(
        LangManager.Translate(InfoTitle), LangManager.Translate(Info),
        new Vector2(500, -50), InfoTextSize, null, 1, true, -1, false, false, target: button);

    public void Draw()
    {
        var data = GameDataManager.Instance;
        Array.ForEach(gauges, gauge => gauge.Draw());

        // Ordinary halls are what remains after the premium ones: 7 halls with 2 premium show as 5
        // and 2.
        var premiumHalls = data.workshopList.Count(hall => hall.IsPremium());
        buildings.Show(data.workshopList.Count - premiumHalls, premiumHalls, data.productStoreDataManager.cellQty,
            data.productStoreDataManager.CellSize);

        // Formatted here because the second value is a percentage and the rest are plain numbers.
        staff.Show(
            Singleton.Int2Str(HeadEmplDataManager.Count(), true),
            Singleton.Int2PercentStr((int)MathF.Round(HeadEmplDataManager.CalcLvlPercentAvg())),
            Singleton.Int2Str(HRManager.Instance.CalcAllEmpl(true, ManState.ManType.Worker), true),
            Singleton.Int2Str(HRManager.Instance.CalcAllEmpl(true, ManState.ManType.Engineer), true));

        // A lookup gives an empty group for a missing key, so a plant without special-offer
        // machines shows 0.
        var machines = MachineManager.Instance.GetMachineList().ToLookup(machine => machine.MachineDescription.isSpecOffer);
        var orders = data.orderActiveList.ToLookup(order => order.OrderDescription.isSpecOffer);
        production.Show(machines[false].Count(), machines[true].Count(), orders[false].Count(), orders[true].Count());

        // Counts of tasks ever collected. The totals are not among them, since CountCollected goes
        // by the type of the task itself.
        var book = data.playerTaskManager;
        tasks.Show(book.dayDoneCnt, book.weekDoneCnt, book.monthDoneCnt, book.gameTimeDoneCnt);

        efficiencyProgressbar.Value = StatGraphs.CalcEfficiencyShare();
        // Read back from the bar, so that text and bar show the same share. Halves round to the
        // even number: 0.625 becomes 62%.
        efficiencyText.Value = Singleton.Int2PercentStr((int)MathF.Round(efficiencyProgressbar.Value * 100));
    }
}
