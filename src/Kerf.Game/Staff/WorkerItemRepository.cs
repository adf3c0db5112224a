namespace Kerf.Game.Staff;

/// <summary>A catalogue.</summary>
public sealed class WorkerItemRepository : ItemRepository;
