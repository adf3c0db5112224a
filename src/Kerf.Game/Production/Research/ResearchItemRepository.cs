namespace Kerf.Game.Production.Research;

/// <summary>The catalogue of research that is sold by itself. It is empty: machines and products carry their own.</summary>
public sealed class ResearchItemRepository : ItemRepository;
