namespace Kerf.Game.Production.Stores.Materials;

/// <summary>A catalogue.</summary>
public sealed class MaterialItemRepository : ItemRepository;
