/*
 * Works out how much one cell of the product store holds: 100 without him, and more by level once
 * he is hired.
 */
namespace Kerf.Game.Staff.Heads;

/// <summary>The head of warehouse fits more goods into every cell of the product store.</summary>
public sealed class HeadEmplDescriptionHeadOfWarehouse() : HeadEmplDescription(HeadEmplType.HeadOfWarehouse, About)
{
    const string About = "LBLW0122", CellSizeBonus = "LBLW0177";
    const int BaseCellSize = 100;

    static ReadOnlySpan<int> ExtraRoom => [3, 5, 10, 20, 30, 40, 60, 80, 100, 200, 400];

    public int CellSize(bool applyPremium) => CellSize(State.IsActive, State.Level, applyPremium);

    public int CellSize(bool isStateActive, int level, bool applyPremium)
    {
        if (!isStateActive)
            return BaseCellSize;

        // A level outside the table adds 100. Only the extra room is doubled by a premium, so
        // level 4 gives 130, or 160 with one.
        var extra = level is >= 0 and <= LEVEL_MAX ? ExtraRoom[level] : BaseCellSize;
        return BaseCellSize + (int)ApplyPremium2Factor(extra, applyPremium && State.IsPremiumActive, 0);
    }

    /// <summary>
    /// Dividing by the base size makes a multiplier for BonusPage, so 160 is shown as 60%.
    /// </summary>
    public override HeadEmplImprovementDescription GetImprovementDescription(int num) =>
        BonusPage(CellSizeBonus, (hired, level) => (float)CellSize(hired, level, applyPremium: true) / BaseCellSize);
}
