namespace Kerf.Game.Staff;

/// <summary>The four levels of repairers, who mend broken machines and overhaul worn ones.</summary>
public sealed class RepairerItemRepository : ItemRepository
{
    // Name, salary and its currency, player level, efficiency, defects, experience, repair speed, pool size, and the search's seconds and gold.
    static readonly StaffGrade[] Grades =
    [
        new("LBLY0501", 1000, Currency.RUB, 0, 0.1f, 0, 1_296_000, 1, 4, 600, 25),
        new("LBLY0502", 2000, Currency.RUB, 10, 0.3f, 0, 2_592_000, 3, 2, 3600, 125),
        new("LBLY0503", 10_000, Currency.RUB, 20, 0.6f, 0, 5_184_000, 6, 1, 10_800, 250),
        new("LBLY0504", 7, Currency.Gold, 2, 1, 0, 5_184_000, 10, 5, 600, 5),
    ];

    public RepairerItemRepository() =>
        itemList.AddRange(Grades.Select((grade, lvl) => new ManDescription(ManState.ManType.Repairer, lvl, grade)));
}
