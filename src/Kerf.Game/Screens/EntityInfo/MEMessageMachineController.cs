/*
 * Lists a machine model's kind, needed worker, player level and service life above its price
 * buttons. Compose lays out the lines and InitView fills them from the model, which it keeps for
 * InitEduView to steer the tutorial by. The two static formatters build their texts from a model
 * alone, without a card.
 */
namespace Kerf.Game.Screens.EntityInfo;

/// <summary>The card of a machine model.</summary>
public sealed class MEMessageMachineController : MEMessageContentController
{
    public const string Kind = "card.kind", ServiceLife = "card.service-life", NeedsWorker = "card.needs-worker";

    const string About = "card.machine-about";

    readonly Text kindOfMachineText = Kit.Strong(), needWorkerLvlText = Kit.Strong(), needPlayerLvlText = Kit.Strong(), durabilityText = Kit.Strong();
    MachineDescription? machineDescription;

    public static string ServiceLifeOf(MachineDescription model) => $"{model.LifeTimeHourInt} {LangManager.Translate(CommonText.HourUnit)}";

    /// <summary>
    /// Looks up a worker by the level that the model asks for and returns his tile text, or an
    /// empty string when Find has no match.
    /// </summary>
    public static string WorkerOf(MachineDescription model) => ManDescription.Find(ManState.ManType.Worker, model.workersLvl, false)?.tileTxt ?? "";

    public override void InitView(ItemDescription? item, bool visibleBuyButtons, SceneObjectState? sceneObjectState)
    {
        base.InitView(item, visibleBuyButtons, sceneObjectState);
        var model = machineDescription = (MachineDescription)item!;
        kindOfMachineText.Value = model.kindOfMachine.ToDescription();
        needWorkerLvlText.Value = WorkerOf(model);
        needPlayerLvlText.Value = model.PlayerLvlStrNotZero();
        durabilityText.Value = ServiceLifeOf(model);
    }

    public override void InitEduView()
    {
        var step = typeof(StoryStateEdu_Machine4);
        StoryStateEdu.ActivateStoryEdu(step, true);
        // Only the LP1 card is pointed at: the silver button is the target, and the gold one is
        // passed as the button to lock.
        if (StoryStateEdu.IsEduActive && machineDescription?.typeOfMachine == MachineDescription.TypeOfMachine.LP1)
            StoryState.PointAt(prices.buyRUBButton, step, locked: prices.buyGoldButton);
    }

    internal SceneObject Compose() => Compose("machine",
        Kit.Line(Kind, kindOfMachineText), Kit.Line(NeedsWorker, needWorkerLvlText), Kit.Line(NeedsLevel, needPlayerLvlText),
        Kit.Line(ServiceLife, durabilityText), ExperienceLine(), Kit.Divider(), Kit.Paragraph(About).Flexible(), prices.Row);
}
