namespace Kerf.Art;

/// <summary>The trades, each with its own clothes and tool.</summary>
public enum StaffTrade { Worker, Engineer, Repairer }
