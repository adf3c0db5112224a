namespace Kerf.Game.Production.Research;

/// <summary>A catalogue.</summary>
public sealed class ResearchItemRepository : ItemRepository;
