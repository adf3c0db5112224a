namespace Kerf.Game.Staff;

/// <summary>A payday that was reported.</summary>
[Serializable]
public sealed class SalaryLog;
