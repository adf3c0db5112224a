namespace Kerf.Game.Staff.Heads;

/// <summary>One effect of a department head, now and at his next level.</summary>
public sealed record HeadEmplImprovementDescription(string ImprovementLabel, float CurrentValue, float NextValue, string UnitStr)
{
    public const string PERCENT_UNIT = "%";

    public string CurrentValueStr => Singleton.Float2StrInt(CurrentValue, true) + UnitStr;

    public string NextValueStr => Singleton.Float2StrInt(NextValue, true) + UnitStr;
}
