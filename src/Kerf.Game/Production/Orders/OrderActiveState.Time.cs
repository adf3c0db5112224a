namespace Kerf.Game.Production.Orders;

public sealed partial class OrderActiveState
{
    /// <summary>Up to here a float still tells hundredths of a second apart.</summary>
    const float LongestOrderTime = 65536;

    public override float GetDeltaSeconds(TimeSpan deltaTime) => ProductionSpeedUpManager.CalcSpeedUpOrderTime((float)deltaTime.TotalSeconds);

    public override void Update(float deltaTime, float preProcessedTime)
    {
        new ProductionStep(this, deltaTime, preProcessedTime).Run();
        if (rewardedTime >= LongestOrderTime)
            MoveOriginOfTime();
    }

    /// <summary>
    /// Only differences of order time matter, so its zero is moved up to the present cycle now and then. Left to grow, it would
    /// in the end be too coarse to count single seconds. The stop of an order over the allowance is measured from the start, and forbids it.
    /// </summary>
    void MoveOriginOfTime()
    {
        if (isOverAllowedQty || curStatus == Status.Cancelled)
            return;

        var shift = MathF.Floor(rewardedTime);
        processedTime -= shift;
        rewardedTime -= shift;
        fullDegradationInterval -= shift;
        foreach (var machine in machineList)
            machine.ShiftOrderTime(shift);

        CalcMinNextBrokenTime();
    }
}
