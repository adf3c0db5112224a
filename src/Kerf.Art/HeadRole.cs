namespace Kerf.Art;

/// <summary>The nine head employees who have a portrait.</summary>
public enum HeadRole
{
    Manager, ChiefEngineer, ProductionManager, HeadMechanic, HeadOfLaboratory, CFO, HR, QualityChecker, HeadOfWarehouse,
}
