/*
 * Decides when each hint may appear and hands it to the bubble. The public methods test the saved
 * marks and, for some hints, the player's level and the state of the lessons; then Ask translates
 * the texts and parks a request with the shared instance. In a chain, the close action of the
 * first bubble calls the method that asks for the second.
 */
using static Kerf.Game.Ui.Dialogs.HintTarget;

namespace Kerf.Game.Ui.Dialogs;

// The one-time hints. A single hint is marked in the saved game when it is asked for; a chain of two only when its second
// bubble is closed, so that an interrupted chain comes again in a later run.
public sealed partial class InfoCloudDialog
{
    const int ChangeEmployeeLevel = 5, StopProductionLevel = 6;

    static readonly Hint RepairHint = new("LBLY0540", "LBLY0541", Spot.Repair, -1);
    static readonly Hint FastRepairHint = new("LBLY0542", "LBLY0543", Spot.FastRepair, -1);
    /// <summary>
    /// The overhaul hints point at the same two controls as the repair hints, with other texts.
    /// </summary>
    static readonly Hint OverhaulHint = new("LBLY0548", "LBLY0549", Spot.Repair, -1);
    static readonly Hint FastOverhaulHint = new("LBLY0546", "LBLY0547", Spot.FastRepair, -1);
    static readonly Hint CellSizeHint = new("LBLW0231", "LBLW0232", Spot.StoreCellSize, -1);
    static readonly Hint ChangeEmployeeHint = new("LBLW0238", "LBLW0239", Spot.ChangeEmployee, 1);
    static readonly Hint ToStoreHint = new("LBLW0244", "LBLW0245", Spot.MachineToStore, 1);
    static readonly Hint StopProductionHint = new("LBLW0247", "LBLW0248", Spot.MachineToStore, 1);

    /// <summary>
    /// Kept in memory only. It stops the first repair bubble from being asked for again while the
    /// saved mark, which waits for the second bubble, is still unset.
    /// </summary>
    bool repairMachineButtonInfoShown;

    /// <summary>The saved game, while there is one and the bubble is free.</summary>
    static GameDataManager? FreeGame => Instance.IsActive() ? null : GameDataManager.Loaded;

    static bool LessonsAreOn => !StoryStateEdu.IsEduActive && StoryStateEduTrigger.IsEduTriggerActive;

    public static void ShowRepaiMachineButtonInfo()
    {
        if (!Instance.repairMachineButtonInfoShown && FreeGame is { repairButtonInfoShown: false })
            Ask(RepairHint, ref Instance.repairMachineButtonInfoShown, next: ShowFastRepairMachineButtonInfo);
    }

    public static void ShowFastRepairMachineButtonInfo()
    {
        // FreeGame is null while a bubble is active, so the first one has to be closed before the
        // game is read.
        Instance.CloseIfActive();
        // The close action captures this game, so the mark goes to the one that was loaded when
        // the hint was asked for.
        if (FreeGame is { repairButtonInfoShown: false } game)
            Ask(FastRepairHint, () => game.repairButtonInfoShown = true, closesItself: true);
    }

    public static void ShowOverhaulMachineRubButtonInfo()
    {
        Instance.CloseIfActive();
        if (FreeGame is { fullDegradationMachineInfoShown: false })
            Ask(OverhaulHint, ShowOverhaulMachineButtonInfo, closesItself: false);
    }

    public static void ShowOverhaulMachineButtonInfo()
    {
        Instance.CloseIfActive();
        if (FreeGame is { fullDegradationMachineInfoShown: false } game)
            Ask(FastOverhaulHint, () => game.fullDegradationMachineInfoShown = true, closesItself: true);
    }

    public static void ShowProductStoreCellSizeButtonHint()
    {
        if (FreeGame is { isPStoreCellSizeHintShown: false } game
            && StoryStateHintManager.CanShowHint(StoryStateHintManager.HintType.ProductStoreCellSize))
            Ask(CellSizeHint, ref game.isPStoreCellSizeHintShown);
    }

    public static void ShowChangeEmplForMachineButtonHint()
    {
        if (FreeGame is { isChangeEmplForMachineHintShown: false, playerState.Lvl: >= ChangeEmployeeLevel } game && LessonsAreOn)
            Ask(ChangeEmployeeHint, ref game.isChangeEmplForMachineHintShown);
    }

    public static void ShowMachineToStoreButtonHint()
    {
        // This hint and the next wait until the one about changing the employee has been marked,
        // which needs level 5. A selection window that doesn't exist counts as closed.
        if (FreeGame is { isChangeEmplForMachineHintShown: true, isMachineToStoreHintShown: false } game && LessonsAreOn
            && Scene.Find<SelectEmpl4MachineWindowController>()?.IsActive() != true)
            Ask(ToStoreHint, ref game.isMachineToStoreHintShown);
    }

    public static void StopProductionButtonHint()
    {
        if (FreeGame is { isChangeEmplForMachineHintShown: true, isStopProductionHintShown: false, playerState.Lvl: >= StopProductionLevel } game
            && LessonsAreOn)
            Ask(StopProductionHint, ref game.isStopProductionHintShown);
    }

    static void Ask(Hint hint, ref bool mark, Action? next = null)
    {
        // Set before the request is parked, so another call finds the mark even while this request
        // is waiting. A hint with a follow-up does not close itself; one without does.
        mark = true;
        Ask(hint, next, closesItself: next is null);
    }

    /// <summary>
    /// The target is looked up by a callback and not here, so it is the control that carries the
    /// mark when the callback runs. It may be null if no such control is shown.
    /// </summary>
    static void Ask(Hint hint, Action? closeAction, bool closesItself) => Instance.Park(new Request(
        LangManager.Translate(hint.TitleKey), LangManager.Translate(hint.TextKey), Vector2.Zero, FONT_SIZE_30, closeAction,
        UIManager.WindowCanvasMatch, closesItself, hint.ScaleX, OnlyOneWindow: false, () => HintTarget.Find(hint.Spot)));

    sealed record Hint(string TitleKey, string TextKey, Spot Spot, float ScaleX);
}
