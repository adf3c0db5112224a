using System.Text.RegularExpressions;

namespace Kerf.Testing.Stress;

/// <summary>What a stress run tried, and each distinct fault that it met. Several threads may share one.</summary>
public sealed partial class Findings
{
    readonly SortedDictionary<string, int> tried = new(StringComparer.Ordinal);
    readonly Dictionary<string, (string Example, int Count)> faults = [];
    readonly SortedDictionary<string, int> highs = new(StringComparer.Ordinal);

    /// <summary>Told of each fault the first time that it is met.</summary>
    public Action<string>? OnNew { get; init; }

    public IReadOnlyDictionary<string, int> Tried => tried;

    public List<string> Faults => [.. faults.Values.Select(fault => $"{fault.Count} x {fault.Example}")];

    public void Count(string what, int times = 1)
    {
        lock (tried)
            tried[what] = tried.GetValueOrDefault(what) + times;
    }

    /// <summary>The highest of a figure that was measured, such as the longest frame.</summary>
    public IReadOnlyDictionary<string, int> Highs => highs;

    public void Highest(string what, int value)
    {
        lock (highs)
            highs[what] = Math.Max(highs.GetValueOrDefault(what, int.MinValue), value);
    }

    /// <param name="fault">Two faults are one when their first lines differ only in numbers.</param>
    /// <param name="circumstances">Enough to meet it again.</param>
    public void Add(string fault, string circumstances)
    {
        const int TellingLines = 4;
        var key = Numbers().Replace(string.Concat(fault.Split('\n').Take(TellingLines)), "#");
        lock (faults)
        {
            var (example, count) = faults.GetValueOrDefault(key, ($"{fault}\n  ({circumstances})", 0));
            faults[key] = (example, count + 1);
            if (count == 0)
                OnNew?.Invoke(example);
        }
    }

    /// <summary>Answers whether the work got to its end. What it throws is a fault.</summary>
    public bool Survives(Action work, Func<string> circumstances)
    {
        const int MostLines = 16;
        try
        {
            work();
            return true;
        }
        catch (Exception failure)
        {
            Add(failure is BrokenRuleException ? failure.Message : string.Join('\n', failure.ToString().Split('\n').Take(MostLines)),
                circumstances());
            return false;
        }
    }

    [GeneratedRegex(@"-?[0-9a-f-]*[0-9][0-9a-f.,-]*")]
    private static partial Regex Numbers();
}
