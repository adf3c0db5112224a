/*
 * Gathers the machines that a product needs and hands them to OrderManager.TakeOrder. Run, for
 * taps, and RunAutoMode both start with Begin, which sets the counts in wanted. Each choice then
 * passes through SelectMachine, which counts down and calls Stop once nothing is wanted. IsRunned
 * guards the whole course: choices and Cancel do nothing unless it is set.
 */
namespace Kerf.Game.Production.Orders;

/// <summary>
/// The choosing of machines for an order, by the player's taps or on the player's behalf. The last one chosen takes the order.
/// </summary>
public sealed class OrderSelectMode
{
    const string ChooseMachines = "LBLY0284";
    const string CouldNotStart = "LBLY0285";

    readonly List<MachineState> selectedMachines = [];

    OrderDescription? orderDescription;
    WorkshopState? workshopState;
    List<MachineState> availableMachines = [];
    bool isAuto;

    /// <summary>How many of each model are still to be chosen.</summary>
    Dictionary<MachineDescription.TypeOfMachine, int> wanted = [];

    public static OrderSelectMode Instance => Engine.Run.Local<OrderSelectMode>();

    public bool IsRunned { get; private set; }

    public List<MachineState> SelectedMachines => [.. selectedMachines];

    public bool MachineIsSelected(MachineState machineState) => selectedMachines.Contains(machineState);

    /// <summary>Lights up the displayed hall's machines that could make the product, and waits for the player.</summary>
    public void Run(OrderDescription product)
    {
        var offered = product.GetAvailableMachines();
        if (offered.Count == 0)
            return;

        UIManager.CloseAllWindows(false, default, false);
        Begin(product, auto: false, null, offered);
        Highlight(offered, true);
        WindowBottomDialogController.Instance.ShowDialog(null, Cancel, LangManager.Translate(ChooseMachines), false, true);
        StoryStateEdu_RunProduct1.ShowTargetMachine(true);
    }

    /// <summary>Answers whether the order was taken.</summary>
    /// <param name="hall">None for the displayed one.</param>
    /// <param name="machineIdList">The machines to choose from; none for all free ones of the displayed hall.</param>
    public bool RunAutoMode(OrderDescription product, WorkshopState? hall = null, List<string>? machineIdList = null, bool playSound = true)
    {
        Begin(product, auto: true, hall, machineIdList is null ? product.GetAvailableMachines() : FindAllOrNone(machineIdList));
        // Offering more machines than needed does no harm, as SelectMachine passes over a model
        // whose count is met and everything after the order is taken.
        foreach (var machine in availableMachines)
            SelectMachine(machine);

        // Stop clears the flag, so finding it still set means a shortage: with two of a model
        // needed and one offered, its count stays at 1.
        if (IsRunned)
        {
            DebugZarv.LogWarning("Ошибка автоматического принятия заказа");
            Reset();
            Notice.Show(CouldNotStart);
            return false;
        }

        if (playSound)
            Scene.Find<SoundManager>()?.PlayChoiseMachine2Order();

        return true;
    }

    public void SelectMachine(MachineState machineState)
    {
        var model = machineState.typeOfMachine;
        if (!IsRunned || orderDescription is not { } product || !wanted.ContainsKey(model))
            return;

        selectedMachines.Add(machineState);
        // For two of one model and one of another, the first model's count goes 2, 1, 0 and its
        // entry is removed. One entry is left, so the next machine of the other model takes the
        // order.
        if (--wanted[model] == 0)
        {
            wanted.Remove(model);
            Highlight(availableMachines.Where(machine => machine.typeOfMachine == model), false);
        }

        // Has to come before Stop, since taking the order binds whatever crew the machine has by
        // then.
        machineState.ReattachEmplsByLvl(product.NeedEmplsLvl(), workshopState);
        var sounds = isAuto ? null : Scene.Find<SoundManager>();
        if (wanted.Count > 0)
        {
            sounds?.PlayChoiseMachine2OrderNotLast();
            return;
        }

        sounds?.PlayChoiseMachine2Order();
        Stop(product);
    }

    public void Cancel()
    {
        if (!IsRunned)
            return;

        // Goes before Reset, which empties the list of machines to unlight.
        Highlight(availableMachines, false);
        Reset();
        StoryStateEdu_RunProduct1.ShowTargetMachine(false);
    }

    static List<MachineState> FindAllOrNone(List<string> ids)
    {
        // One unknown id rejects the whole set: three ids with two found give an empty list, and
        // so no order.
        var found = ids.Select(MachineManager.FindMachine).OfType<MachineState>().ToList();
        return found.Count == ids.Count ? found : [];
    }

    void Begin(OrderDescription product, bool auto, WorkshopState? hall, List<MachineState> offered)
    {
        // Stop leaves the last selection in place, and without this it would be carried into the
        // next order.
        Reset();
        (IsRunned, orderDescription, isAuto, workshopState, availableMachines) = (true, product, auto, hall, offered);
        // A separate copy to count down, which leaves the product's own needs untouched. A model
        // may appear only once among them, or ToDictionary throws.
        wanted = product.machineList.ToDictionary(need => need.Key.typeOfMachine, need => need.Value);
    }

    void Stop(OrderDescription product)
    {
        // Cleared first, so that a tap or a Cancel arriving during the steps below is ignored.
        IsRunned = false;
        if (!isAuto)
        {
            WindowBottomDialogController.Instance.CloseWindow();
            StoryStateEdu.SetStoryDoneEdu(typeof(StoryStateEdu_NewLvl), true);
        }

        OrderManager.Instance.TakeOrder(product, SelectedMachines, workshopState?.workshopId ?? "");
        StoryStateEdu_RunProduct1.ShowTargetMachine(false);
    }

    void Reset()
    {
        (IsRunned, orderDescription, workshopState, availableMachines, wanted) = (false, null, null, [], []);
        selectedMachines.Clear();
    }

    void Highlight(IEnumerable<MachineState> machines, bool on)
    {
        foreach (var machine in isAuto ? [] : machines)
            machine.MachineController?.SelectMode(on);
    }
}
