namespace Kerf.Game.Guidance.Notifications;

// Each forecast answers the maximum date when the moment doesn't come in time.
public sealed partial class NotifController
{
    const string ForecastKey = "NotifController.CalcExpNextLvl";

    /// <summary>When the machines will hold enough experience for the next level.</summary>
    public static DateTime CalcExpNextLvlDateTime(DateTime before)
    {
        var held = MachineManager.Instance.GetMachineList().Sum(machine => (long)machine.profitExp);
        var need = PlayerState.Instance.GetExp4LvlUp() - PlayerState.Instance.Experience;
        if (held >= need)
            return DateTime.MaxValue;

        MVDiagnostic.IStartKey(ForecastKey);
        var orders = GameDataManager.Instance.orderActiveList;
        var coming = CycleForecast.Of(orders, order => order.OrderDescription.ExpValue());

        // What is already held counts toward the level with what is still to come.
        var reached = coming.WhenReaching(need - held, before: before);
        MVDiagnostic.IEndKey(ForecastKey, $"ActiveOrderQty = {orders.Count} | MachineQty = {orders.Sum(order => order.machineList.Count)}");
        return reached;
    }

    /// <summary>When the orders stopped by breakdowns will have reached the set share of the number of machines.</summary>
    static DateTime CalcManyBrokenDateTime(DateTime until)
    {
        var machines = MachineManager.Instance.GetMachineList().Count;
        return GameDataManager.Instance.orderActiveList
            .Where(order => order.curStatus == OrderActiveState.Status.Process)
            .Select(order => order.MinBrokenDateTime())
            .Where(date => date > Now && date <= until)
            .Order()
            .Where((_, index) => RemoteConfigManager.Instance.BrokenMachineNotifPercent <= (index + 1) * 100f / machines)
            .FirstOrDefault(DateTime.MaxValue);
    }
}
