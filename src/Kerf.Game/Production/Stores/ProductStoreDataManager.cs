namespace Kerf.Game.Production.Stores;

/// <summary>The product store.</summary>
[Serializable]
public sealed class ProductStoreDataManager;
