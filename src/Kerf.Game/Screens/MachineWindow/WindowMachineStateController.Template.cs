/*
 * Makes the parts of the machine window and joins them up. The fields create each part with its
 * fixed look; Compose then binds the clicks, marks the hint targets and lays everything out in two
 * panes. The left pane holds the machine's condition, its order and the repairs, the right one the
 * improvements, the staff and the remaining actions. Compose also creates statusLine, so it must
 * have run before the status can be written.
 */
using static Kerf.Game.Plant.Improvements.MachineImprovementDescription;

namespace Kerf.Game.Screens.MachineWindow;

public sealed partial class WindowMachineStateController
{
    /// <summary>
    /// Sell also labels the sell buttons of the warehouse cell and the material card, so a new key
    /// here changes those as well.
    /// </summary>
    public const string Stop = "machine.stop", Sell = "machine.sell";

    const string Wear = "machine.wear", Move = "machine.move", ToStore = "machine.to-store";
    const string Repair = "machine.repair", Overhaul = "machine.overhaul";

    public static readonly Template Template = new("machine", () => new WindowMachineStateController().Compose());

    readonly Image machineIconImage = Kit.Icon(), productIconImage = Kit.Icon(size: 84).At(Anchor.Center);
    readonly Image noOrderImage = Kit.Glyph(Glyphs.Orders, 48, Palette.Silver).At(Anchor.Center);
    readonly Text stateText = Kit.Heading().Named("state").Centered(), wearText = Kit.Strong().Named("wear").Wide(84).Aligned(Anchor.Right);
    readonly ProgressBar depricationProgressbar = Kit.Bar().Flexible();
    readonly KitButton repairMachineButton = Kit.PrimaryButton("repair", Repair).WithGlyph(Glyphs.Wrench);
    readonly KitButton repairMachineFastButton = Kit.PriceButton("fastRepair", Currency.Gold).WithGlyph(Glyphs.FastForward);
    readonly KitButton overhaulMachineButton = Kit.PrimaryButton("overhaul", Overhaul).WithGlyph(Glyphs.Gear);
    readonly KitButton overhaulMachineFastButton = Kit.PriceButton("fastOverhaul", Currency.Gold).WithGlyph(Glyphs.FastForward);
    readonly KitButton toStoreMachineButton = Kit.SecondaryButton("toStore", ToStore).WithGlyph(Glyphs.Warehouse);
    readonly KitButton cancelOrderButton = Kit.Button("stop", ButtonStyle.Accent, Stop).WithGlyph(Glyphs.Stop);
    readonly KitButton sellMachineButton = Kit.DangerButton("sell", Sell).WithGlyph(Glyphs.Tag);
    /// <summary>
    /// The order matters: Compose puts the hint about changing an employee on the first slot, the
    /// worker's.
    /// </summary>
    readonly StaffSlot[] slots = [new(ManState.ManType.Worker, "machine.choose-worker"), new(ManState.ManType.Engineer, "machine.choose-engineer")];

    /// <summary>
    /// The last number is the x at which a card's help cloud opens. It grows by 330 from card to
    /// card (-460, -130, 200), so reordering the cards means reassigning these numbers.
    /// </summary>
    readonly ImprovementCard[] improvements =
    [
        new(ImprovementType.Performance, Icons.Performance, "LBLY0595", "LBLY0596", -460),
        new(ImprovementType.Reliability, Icons.Reliability, "LBLY0597", "LBLY0598", -130),
        new(ImprovementType.Durability, Icons.Durability, "LBLY0599", "LBLY0600", 200),
    ];

    SceneObject Compose()
    {
        // False selects the long wording and also asks for no colour, as Show passes the same flag
        // for both.
        statusLine = new MachineStatusText(stateText, false);
        // Repair and overhaul share one hint spot, as do their fast versions, and likewise the
        // store and stop buttons. A spot can therefore stand for either of two buttons.
        repairMachineButton.With(new HintTarget(HintTarget.Spot.Repair));
        overhaulMachineButton.With(new HintTarget(HintTarget.Spot.Repair));
        repairMachineFastButton.With(new HintTarget(HintTarget.Spot.FastRepair));
        overhaulMachineFastButton.With(new HintTarget(HintTarget.Spot.FastRepair));
        toStoreMachineButton.With(new HintTarget(HintTarget.Spot.MachineToStore));
        cancelOrderButton.With(new HintTarget(HintTarget.Spot.MachineToStore));

        // These lambdas fetch MachineState at each click. Reading it once here would tie the
        // buttons to a single machine, although the window is composed apart from any.
        repairMachineButton.OnClick.Bind(() => MachineState.RepairMachine(false, NoRepairer, false, true, null));
        repairMachineFastButton.OnClick.Bind(() => PayableServiceItemDescription.FastRepairMachineMEMessage(MachineState));
        overhaulMachineButton.OnClick.Bind(() => PayableServiceItemDescription.OverhaulMachineRUBMEMessage(MachineState));
        overhaulMachineFastButton.OnClick.Bind(() => PayableServiceItemDescription.OverhaulMachineMEMessage(MachineState));
        toStoreMachineButton.OnClick.Bind(ToStoreMachine);
        cancelOrderButton.OnClick.Bind(CancelOrder);
        sellMachineButton.OnClick.Bind(SellMachine);

        // Both images are centred on the same plate and would overlap, so only one of them should
        // be active at a time.
        var order = Kit.Plate("order", Palette.Card).Sized(104, 104).At(Anchor.TopRight, -12, -12).Holding(productIconImage, noOrderImage).Owner;
        order.Clickable(ShowOrderInfo);
        var condition = Kit.Column(
            Kit.Well(machineIconImage, Kit.LargeGap).Flexible().Holding(order), stateText,
            Kit.Row(Kit.Body(Wear).Tinted(Palette.Muted), depricationProgressbar, wearText),
            Kit.Actions(repairMachineButton, repairMachineFastButton, overhaulMachineButton, overhaulMachineFastButton).Spaced(12)).Wide(520);

        // Put into an array because the cards are used twice below. A lazy query would compose
        // each slot again, and the hint would sit on a card that is not in the window.
        SceneObject[] staff = [.. slots.Select(slot => slot.Compose(SelectEmpl))];
        staff[0].With(new HintTarget(HintTarget.Spot.ChangeEmployee));
        // Each card and slot passes its own type to the callback, so one AddImprovement serves the
        // three improvements and one SelectEmpl both trades.
        var care = Kit.Column(
            Kit.Panes([.. improvements.Select(card => card.Compose(AddImprovement))]).Spaced(Kit.Gap).Flexible(),
            Kit.Panes(staff).Spaced(Kit.Gap).High(230),
            Kit.Actions(Kit.QuietButton("move", Move, MoveMachine).WithGlyph(Glyphs.Move), toStoreMachineButton,
                cancelOrderButton, sellMachineButton).Spaced(Kit.Gap));
        return Kit.Window("machine", "", Kit.Panes(condition, care).Spaced(40).Flexible()).With(this);
    }
}
