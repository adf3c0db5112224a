/*
 * Compares the staff present with the staff needed, one line per trade. UpdateInfo takes the
 * numbers from HRManager and passes them to each Line, which writes the count and the surplus or
 * shortfall and sizes two bars by InitGraphLine. That method reckons in persons; Line turns its
 * results into widths with LINE_LENGTH_PER_ONE.
 */
namespace Kerf.Game.Screens.StaffLists;

/// <summary>The summary of the staff: how many of each trade there are, against how many the machines need.</summary>
public sealed class EmplInfoContentPanelController : ContentPanelController
{
    public const float LINE_LENGTH_PER_ONE = 15;

    const string TooMany = "LBLY0657", TooFew = "LBLY0658", Help = "staff.summary-help";
    const float GraphWidth = 800, GRAPH_SPACE_OFFSET = 44;
    /// <summary>
    /// (800 - 44) / 15 is 50.4, cut to 50 persons, so the two bars together are at most 750 wide.
    /// </summary>
    const int GraphLength = (int)((GraphWidth - GRAPH_SPACE_OFFSET) / LINE_LENGTH_PER_ONE);

    public static readonly Template Template = new("summary", () => new EmplInfoContentPanelController().Compose());

    readonly Line workers = new(ManState.ManType.Worker), engineers = new(ManState.ManType.Engineer), repairers = new(ManState.ManType.Repairer);

    /// <summary>The lengths, in persons, of the bar of those present and of the bar of the surplus or the shortfall.</summary>
    public static (float Main, float Add) InitGraphLine(int all, int need, int length)
    {
        float gap = Math.Abs(all - need);
        // While both bars fit, one unit is one person: 10 present of 14 needed gives 10 and 4.
        // With nobody present the main bar still gets 1, so that it does not vanish.
        if (all + gap < length)
            return (Math.Max(all, 1), gap);

        // Otherwise the bars share the length in proportion: 40 present of 60 needed, with a
        // length of 50, gives 20 / 60 * 50, about 16.7, for the difference and 33.3 for the main
        // bar. The clamp keeps each at 1 or more, which needs a length of at least 2. A gap of 0
        // leaves the whole length to the main bar.
        var add = gap == 0 ? 0 : Math.Clamp(gap / (all + gap) * length, 1, length - 1);
        return (length - add, add);
    }

    public override void UpdateInfo()
    {
        var staff = HRManager.Instance;
        // A trade with nobody employed has no entry here; Show then falls back to level 0.
        var best = staff.GetEmpsList().GroupBy(man => man.manType).ToDictionary(trade => trade.Key, trade => trade.Max(man => man.lvl));
        workers.Show(staff.CalcAllEmpl(true, ManState.ManType.Worker), staff.CalcNeedWorkers(), best);
        engineers.Show(staff.CalcAllEmpl(true, ManState.ManType.Engineer), staff.CalcNeedEngineers(), best);
        // Repairers have no needed number: null makes the surplus 0, so only their count is shown.
        repairers.Show(staff.CalcAllEmpl(true, ManState.ManType.Repairer), null, best);
    }

    SceneObject Compose() => Kit.Column(
        workers.Compose("workers", "tab.workers"),
        engineers.Compose("engineers", "tab.engineers"),
        repairers.Compose("repairers", "tab.repairers"),
        Kit.Muted(Help).Centered()).Named("summary").With(this, new WindowContentEmplInfoController(this));

    /// <summary>One trade. Its portrait shows the level of the best of the trade that the plant employs, and an apprentice's for none.</summary>
    sealed class Line(ManState.ManType trade)
    {
        readonly Text summary = Kit.Heading().Named("count"), mainText = Kit.Strong(), addText = Kit.Strong();
        readonly Box main = Kit.Plate("present", Palette.Blue, 6).High(44), add = Kit.Plate("difference", Palette.Red, 6).High(44);
        readonly Image portrait = Kit.Icon(UIIconRepository.GetEmplIcon((StaffTrade)trade, 0), 140).Named("portrait");

        public void Show(int all, int? need, Dictionary<ManState.ManType, int> bestLevels)
        {
            portrait.Sprite = UIIconRepository.GetEmplIcon((StaffTrade)trade, bestLevels.GetValueOrDefault(trade));
            // Negative for a shortfall: 8 present of 10 needed gives -2, which the heading words
            // as 2 too few and addText shows as -2.
            var surplus = all - (need ?? all);
            summary.Value = surplus == 0 ? $"{all}" : $"{all} ({LangManager.Translate(surplus < 0 ? TooFew : TooMany)} {Math.Abs(surplus)})";
            summary.Color = addText.Color = surplus == 0 ? Palette.Ink : surplus < 0 ? Kit.BadText : Kit.GoodText;
            (mainText.Value, addText.Value) = ($"{all}", $"{surplus}");

            var lengths = InitGraphLine(all, need ?? all, GraphLength);
            main.Wide(lengths.Main * LINE_LENGTH_PER_ONE);
            add.Wide(lengths.Add * LINE_LENGTH_PER_ONE).Color = surplus < 0 ? Palette.Red : Palette.Green;
            add.SetActive(surplus != 0);
            addText.SetActive(surplus != 0);
        }

        public SceneObject Compose(string name, string key) => Kit.Card(Kit.Row(
            portrait, Kit.Column(Kit.Muted(key), summary).Spaced(0).Flexible(),
            Kit.Row(mainText, main, add, addText).Spaced(Kit.SmallGap).Wide(GraphWidth + 120))).Named(name).Aligned(Anchor.Center).Flexible();
    }
}
