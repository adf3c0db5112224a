using static System.FormattableString;

namespace Kerf.Dev.Pace;

/// <summary>When each level and each machine came, in days since the game began, and the bounds that they must keep.</summary>
sealed class PaceRecord
{
    public const int LastLevel = 25;

    /// <summary>From a model's level to the first one standing in a hall, its research included.</summary>
    const double MostDaysToMachine = 4;

    static readonly (int Level, double Earliest, double Latest)[] Bounds =
        [(5, 0, Playthrough.FirstSitting.TotalDays), (10, 2, 4), (LastLevel, 30, 60)];

    readonly SortedDictionary<int, Standing> levels = [];
    readonly Dictionary<int, double> machineDays = [];
    readonly List<string> stalls = [];

    /// <param name="Income">The silver collected from machines in the last 24 hours.</param>
    public sealed record Standing(double Day, double Income, double Silver, double Gold, int Orders, int Halls, int Cells);

    public bool IsComplete => machineDays.Count == LastLevel;

    public void NoteLevel(int level, Standing standing)
    {
        for (var each = 1; each <= Math.Min(level, LastLevel); each++)
            levels.TryAdd(each, standing);
    }

    /// <param name="level">The level of the newest model that has been bought, as have all before it.</param>
    public void NoteMachine(int level, double day)
    {
        for (var each = 1; each <= level; each++)
            machineDays.TryAdd(each, day);
    }

    public void NoteStall(double day, string what) => stalls.Add(Invariant($"Stuck on day {day:0.0}: {what}."));

    public void Print(TextWriter output)
    {
        output.WriteLine("level     day  silver a day        silver    gold  orders  halls  cells  days to its machine");
        foreach (var (level, at) in levels)
        {
            var when = at.Day <= Playthrough.FirstSitting.TotalDays
                ? Invariant($"{TimeSpan.FromDays(at.Day).TotalMinutes:0} min")
                : Invariant($"{at.Day:0.0}");
            output.Write(Invariant($"{level,5}{when,8}{at.Income,14:N0}{at.Silver,14:N0}{at.Gold,8:N0}"));
            output.WriteLine(Invariant($"{at.Orders,8}{at.Halls,7}{at.Cells,7}{DaysToMachine(level),21:0.0}"));
        }
    }

    public IEnumerable<string> Misses()
    {
        foreach (var (level, earliest, latest) in Bounds)
        {
            if (!levels.TryGetValue(level, out var at))
                yield return $"Level {level} was never reached.";
            else if (at.Day < earliest || at.Day > latest)
                yield return Invariant($"Level {level} took {at.Day:0.##} days, not {earliest:0.##} to {latest:0.##}.");
        }

        foreach (var level in levels.Keys.Where(level => DaysToMachine(level) is not <= MostDaysToMachine))
            yield return $"The machine of level {level} was not bought within {MostDaysToMachine} days.";

        foreach (var stall in stalls)
            yield return stall;
    }

    double? DaysToMachine(int level) => machineDays.TryGetValue(level, out var day) ? day - levels[level].Day : null;
}
