namespace Kerf.Game.Staff;

/// <summary>The four levels of workers, who run one machine each.</summary>
public sealed class WorkerItemRepository : ItemRepository
{
    // Name, salary and its currency, player level, efficiency, defects, experience, repair speed, pool size, and the search's seconds and gold.
    static readonly StaffGrade[] Grades =
    [
        new("LBLY0532", 500, Currency.RUB, 0, 0.7f, 0.15f, 864_000, 1, 6, 600, 25),
        new("LBLY0533", 1000, Currency.RUB, 10, 0.8f, 0.1f, 1_728_000, 1, 2, 3600, 125),
        new("LBLY0534", 5000, Currency.RUB, 20, 0.9f, 0.05f, 34_560_000, 1, 1, 10_800, 250),
        new("LBLY0535", 5, Currency.Gold, 2, 1.1f, 0, 34_560_000, 1, 5, 600, 5),
    ];

    public WorkerItemRepository() =>
        itemList.AddRange(Grades.Select((grade, lvl) => new ManDescription(ManState.ManType.Worker, lvl, grade)));
}
