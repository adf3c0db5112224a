namespace Kerf.Game.Staff;

/// <summary>One row of a staff catalogue. A gold salary is the stored value, a fifth of what is paid.</summary>
public readonly record struct StaffGrade(
    string NameLabel, float Salary, Currency Currency, int PlayerLvl, float Efficiency, float Defects, float LvlUpExp, float RepairSpeed,
    int PoolSize, int SearchSeconds, int SearchPriceAu);
