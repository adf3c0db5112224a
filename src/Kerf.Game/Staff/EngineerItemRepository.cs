namespace Kerf.Game.Staff;

/// <summary>The four levels of engineers, who look after three machines each.</summary>
public sealed class EngineerItemRepository : ItemRepository
{
    const string ServesThreeMachines = "LBLW0409";

    // Name, salary and its currency, player level, efficiency, defects, experience, repair speed, pool size, and the search's seconds and gold.
    static readonly StaffGrade[] Grades =
    [
        new("LBLY0493", 2000, Currency.RUB, 0, 1, -0.1f, 1_296_000, 1, 3, 1200, 50),
        new("LBLY0494", 5000, Currency.RUB, 10, 1.1f, -0.3f, 2_592_000, 1, 1, 3600, 150),
        new("LBLY0495", 20_000, Currency.RUB, 20, 1.2f, -0.5f, 5_184_000, 1, 1, 10_800, 300),
        new("LBLY0496", 10, Currency.Gold, 2, 1.4f, -0.8f, 5_184_000, 1, 5, 1200, 5),
    ];

    public EngineerItemRepository() =>
        itemList.AddRange(Grades.Select((grade, lvl) => new ManDescription(ManState.ManType.Engineer, lvl, grade, ServesThreeMachines)));
}
