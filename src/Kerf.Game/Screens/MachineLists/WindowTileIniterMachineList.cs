/*
 * Builds one row per machine and keeps its figures current. Compose lays out the parts when the
 * template makes a tile, Init binds them to a machine, and Update repeats what changes with time.
 * Whether the machine is in the warehouse is read back from the hall label, so Init must fill that
 * label before anything asks. The button then leads either to the warehouse or to the machine's
 * own window, by way of its hall.
 */
using static Kerf.Game.Plant.Improvements.MachineImprovementDescription;

namespace Kerf.Game.Screens.MachineLists;

/// <summary>A machine's row in the list of all machines: where it stands, its condition, and a button that leads to it.</summary>
public sealed class WindowTileIniterMachineList : WindowTileIniter
{
    public const float DEGRADATION_ALARM_VALUE = 0.9f;

    const string InWarehouse = "LBLY0661", Manage = "machines.manage";

    public static readonly Template Template = new("tile", () => new WindowTileIniterMachineList().Compose());

    /// <summary>
    /// Indexed by improvement level, so levels 0 to 5 have a colour. A higher level needs another
    /// entry here, or Update would index past the end.
    /// </summary>
    static readonly Color[] LevelColors = [Palette.Blue, Palette.Blue, Palette.Green, Palette.Gold, Palette.Orange, Palette.Red];

    readonly Image machineIcon = Kit.Icon(size: 88);
    readonly Text typeOfMachineText = Kit.Label("", Kit.MutedSize, Palette.Ink, bold: true).Wrapped(2).Aligned(Anchor.Left).Wide(350);
    readonly Text workshopNumText = Kit.Strong().Named("hall");
    readonly Text statusText = Kit.Label("", Kit.MutedSize, Palette.Ink).Named("status").Wrapped(2).Aligned(Anchor.Center).Wide(270);
    readonly ProgressBar degradationProgress = Kit.Bar(height: 16);

    readonly (ImprovementType Type, Image Mark, ProgressBar Bar)[] improvements =
    [
        (ImprovementType.Performance, Kit.Icon(Icons.Performance, 28), Kit.Bar(height: 12).Flexible()),
        (ImprovementType.Reliability, Kit.Icon(Icons.Reliability, 28), Kit.Bar(height: 12).Flexible()),
        (ImprovementType.Durability, Kit.Icon(Icons.Durability, 28), Kit.Bar(height: 12).Flexible()),
    ];

    /// <summary>
    /// Made in Compose because a field initialiser cannot refer to another instance field, here
    /// statusText.
    /// </summary>
    MachineStatusText statusLine = null!;

    MachineState MachineState => (MachineState)sceneObjectState!;

    /// <summary>
    /// Holds only after Init has copied WorkshopId() into the label; an empty id is what marks a
    /// machine as standing in no hall.
    /// </summary>
    bool MachineInStore => workshopNumText.Value == "";

    /// <summary>
    /// The limit itself counts as an alarm: 0.89 is blue, 0.9 is red.
    /// </summary>
    public static Color WearColor(MachineState machine) => machine.DegradationPartOfOne() >= DEGRADATION_ALARM_VALUE ? Palette.Red : Palette.Blue;

    public static void ShowWarehouse() => Singleton.Instance.uiManager.ShowDefaultWindow(WindowDefaultController.DefaultWindowType.Store, 1);

    public override void Init()
    {
        base.Init();
        Owner.Named(MachineState.sceneObjectId);
        (machineIcon.Sprite, typeOfMachineText.Value) = (itemDescription!.iconSprite, itemDescription.tileTxt);
        workshopNumText.Value = MachineState.WorkshopId();
        // The status line skips writing while its facts are unchanged. Without this, a row that
        // last said "in warehouse" could keep those words after its machine had gone back to a
        // hall.
        statusLine.Forget();
        // Written here because Update leaves the status of a warehouse machine alone.
        if (MachineInStore)
            statusText.Value = LangManager.Translate(InWarehouse);
        Update();
    }

    protected override void Update()
    {
        var machine = MachineState;
        foreach (var (type, mark, bar) in improvements)
        {
            (bar.Value, bar.Fill.Color) = (machine.LvlPartOfOne(type), LevelColors[machine.ImprovementLvl(type)]);
            // IsAdvised matches a single type, so at most one of the three marks is switched on.
            mark.Owner.Get<Animator>().SetBool(Kit.ClickBite, ImprovementCard.IsAdvised(machine, type));
        }

        (degradationProgress.Value, degradationProgress.Fill.Color) = (machine.DegradationPartOfOne(), WearColor(machine));
        if (!MachineInStore)
            statusLine.Show(machine);
    }

    void ManageButtonOnClick()
    {
        if (MachineInStore)
        {
            CloseParentWindow();
            ShowWarehouse();
            return;
        }

        // Only a hall that is not on display calls for a change of hall. A null hall fails the
        // pattern as well, and the machine window opens directly.
        if (MachineState.WorkshopState() is { IsDisplayed: false } hall)
        {
            GameManager.GoToWorkshop(hall.workshopId, false, false);
            Singleton.Instance.forceDisableAnimation = true;
        }

        WindowMachineStateController.Instance.ShowState(MachineState.MachineController, this);
    }

    SceneObject Compose()
    {
        statusLine = new MachineStatusText(statusText, true);
        // Flattens the three pairs into one row of six: mark, bar, mark, bar, mark, bar.
        var levels = Kit.Row([.. improvements.SelectMany(one => (SceneObject[])[one.Mark.Owner.Pulsing(), one.Bar])]).Spaced(6);
        return Kit.TableRow(
            machineIcon, typeOfMachineText,
            Kit.Cell(TableColumns.MachineHall, workshopNumText),
            Kit.Cell(TableColumns.MachineWear, Kit.Column(degradationProgress, levels).Spaced(12).Flexible()),
            Kit.Cell(TableColumns.MachineStatus, statusText),
            Kit.Cell(TableColumns.MachineActions,
                Kit.SecondaryButton("manage", Manage, ManageButtonOnClick).WithGlyph(Glyphs.Gear).Small().Wide(220))).With(this);
    }
}
