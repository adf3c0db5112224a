namespace Kerf.Game.Staff.Heads;

/// <summary>The department heads.</summary>
[Serializable]
public sealed class HeadEmplDataManager
{
    public static void ProcessTimerPremiumAll() => Unbuilt.Skip();
}
