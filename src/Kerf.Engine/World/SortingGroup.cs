namespace Kerf.Engine.World;

/// <summary>
/// Sorts its owner and all under it as one thing in the world. A group under another takes its own place among all groups.
/// What is in no group counts as order 0.
/// </summary>
public sealed class SortingGroup : Component
{
    /// <summary>Higher is in front.</summary>
    public int SortingOrder { get; set; }
}
