namespace Kerf.Game.Production.Products;

/// <summary>A product.</summary>
public sealed class OrderDescription;
