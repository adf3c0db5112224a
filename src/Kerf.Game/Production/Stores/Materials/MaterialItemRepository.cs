namespace Kerf.Game.Production.Stores.Materials;

/// <summary>The catalogue of raw materials, which is empty.</summary>
public sealed class MaterialItemRepository : ItemRepository;
