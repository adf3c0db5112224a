/*
 * Works out how many orders of one product may run at once: 1 without the CFO, and his level plus
 * 2 once he is hired.
 */
namespace Kerf.Game.Staff.Heads;

/// <summary>The finance director lets several orders of one product run at once.</summary>
public sealed class HeadEmplDescriptionCFO() : HeadEmplDescription(HeadEmplType.CFO, About)
{
    public const int DEFAULT_ORDER_QTY_FACTOR = 1;

    const string About = "LBLW0125", OrdersPerProduct = "LBLW0174";

    public int OrderQtyFactor(bool applyPremium) => OrderQtyFactor(State.IsActive, State.Level, applyPremium);

    /// <summary>
    /// Correction 0 makes a premium double the whole number, not just the part he adds: level 3
    /// gives 5, or 10 with a premium.
    /// </summary>
    public int OrderQtyFactor(bool isStateActive, int level, bool applyPremium) => isStateActive
        ? (int)ApplyPremium2Factor(DEFAULT_ORDER_QTY_FACTOR + level + 1, applyPremium && State.IsPremiumActive, 0)
        : DEFAULT_ORDER_QTY_FACTOR;

    public override HeadEmplImprovementDescription GetImprovementDescription(int num) =>
        Page(OrdersPerProduct, "", (hired, level) => OrderQtyFactor(hired, level, applyPremium: true));
}
