namespace Kerf.Game.Plant.Machines;

public sealed partial class MachineState
{
    /// <summary>No breakdown falls in the last seconds before the order's wear stop.</summary>
    const float CalmBeforeWearStop = 10;

    const float ShortestBreakdownWindow = 60;

    public bool HasBrokenTime => nextBrokenTime != 0;

    /// <summary>Its life is used up, though the status only says so from the end of the cycle on.</summary>
    public bool IsWornOut => IsFullDegradation || degradation >= LifeTime();

    /// <summary>Seconds of work in one life, with the durability bonus.</summary>
    public int LifeTime()
    {
        var life = MachineDescription.lifeTime;
        var bonus = MachineImprovementDescription.EffectPercent(MachineImprovementDescription.ImprovementType.Durability, durabilityLvl) / 100;
        return life + (int)(bonus * life);
    }

    public int LifeTimeHours() => LifeTime() / Singleton.SEC_IN_HOUR;

    public float LifeTimeLeft(bool isPremiumWorkshop) => Math.Max(0, LifeTime() - degradation) / WearRate(isPremiumWorkshop);

    public int LifeTimeLeftHours(bool isPremiumWorkshop) => (int)MathF.Round(LifeTimeLeft(isPremiumWorkshop) / Singleton.SEC_IN_HOUR);

    public float DegradationPartOfOne() => degradation / LifeTime();

    public float DegradationPercent() => DegradationPartOfOne() * 100;

    public void AddDegradationValue(float value) => degradation = Math.Min(degradation + value, LifeTime());

    /// <summary>The processed time at which it wears out. A worn machine is planned as it will be after its overhaul.</summary>
    public float FullDegradationInterval(bool isPremiumWorkshop) =>
        processedTime + (IsWornOut ? LifeTime() / WearRate(isPremiumWorkshop) : LifeTimeLeft(isPremiumWorkshop));

    /// <summary>How many chances of a breakdown this life still holds.</summary>
    public int BrokenEventQty()
    {
        var settings = RemoteConfigManager.Instance;
        var hoursPerChance = settings.MachineBrokenFactorPerTime;
        float hours = LifeTimeHours();
        var riskyHours = hours - settings.OrderBrokeChanceFactor * hours;
        var (suffered, hoursLeft) = IsWornOut ? (0, hours) : (brokenEventCounter, LifeTimeLeftHours(false));
        if (suffered >= MathF.Round(riskyHours / hoursPerChance))
            return 0;

        return (int)MathF.Round(Math.Min(Math.Min(riskyHours, hoursLeft), hours - hoursPerChance * suffered) / hoursPerChance);
    }

    public void ClearEventList(bool resetLastTickTime)
    {
        nextBrokenTime = 0;
        if (resetLastTickTime)
            lastTickTime = Singleton.CurrentDateTime;
    }

    /// <summary>Draws the next breakdown afresh.</summary>
    public void CalcNextBrokenTime(OrderActiveState orderActiveState)
    {
        ClearEventList(resetLastTickTime: true);
        nextBrokenTime = DrawBreakdown(orderActiveState);
        orderActiveState.CalcMinNextBrokenTime();
    }

    static float WearRate(bool isPremiumWorkshop) => isPremiumWorkshop ? OrderActiveState.PREMIUM_WS_SPEED_FACTOR : 1;

    /// <summary>The rest of the life is cut into one slot for each chance, and the breakdown falls in the first that isn't survived.</summary>
    float DrawBreakdown(OrderActiveState running)
    {
        var chances = BrokenEventQty();
        var reliability = BreakChanceLess();
        var engineering = HeadEmplDescription.ChiefEngineer.BrokenFactor();
        var survived = 0;
        while (survived < chances && (reliability >= Dice.Range(0, 100) || engineering >= Dice.Range(0, 100)))
            survived++;

        if (survived >= chances)
            return 0;

        var runIn = RemoteConfigManager.Instance.OrderBrokeChanceFactor * LifeTime();
        var wear = IsWornOut ? 0 : degradation;
        var start = processedTime + Math.Max(0, runIn - wear) + 1;
        var window = running.CalcDegradationLastReward() - CalmBeforeWearStop - start;
        if (window <= ShortestBreakdownWindow)
            return 0;

        var slot = window / chances;
        return Dice.Range(start + slot * survived, start + slot * (survived + 1));
    }
}
