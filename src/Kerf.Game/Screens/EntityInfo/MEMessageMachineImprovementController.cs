/*
 * Shows the machine that an improvement belongs to, with a bar for that improvement's level, above
 * the price buttons; the machine comes from the description itself, which is tied to one machine's
 * state rather than to a model.
 */
namespace Kerf.Game.Screens.EntityInfo;

/// <summary>The card of the next level of one of a machine's improvements.</summary>
public sealed class MEMessageMachineImprovementController : MEMessageContentController
{
    readonly Image machineIcon = Kit.Icon(size: 150);
    readonly Text machineText = Kit.Strong();
    readonly ProgressBar levelBar = Kit.Bar(Palette.Blue);

    public override void InitView(ItemDescription? item, bool visibleBuyButtons, SceneObjectState? sceneObjectState)
    {
        base.InitView(item, visibleBuyButtons, sceneObjectState);
        var improvement = (MachineImprovementDescription)item!;
        var machine = improvement.machineState;
        (machineIcon.Sprite, machineText.Value) = (machine.MachineDescription.iconSprite, machine.MachineDescription.tileTxt);
        // The bar measures this improvement's own type, as a part of one, and not the machine's
        // improvements taken together.
        levelBar.Value = machine.LvlPartOfOne(improvement.improvementType);
    }

    public override void InitEduView() => StoryState.PointAt(prices.buyRUBButton, typeof(StoryStateEdu_MachineImprove));

    internal SceneObject Compose() => Compose("improvement",
        descriptionText, Kit.Card(Kit.Row(machineIcon, Kit.Column(machineText, levelBar).Flexible()).Spaced(Kit.LargeGap)),
        ExperienceLine(), prices.Row);
}
