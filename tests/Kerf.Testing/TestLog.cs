namespace Kerf.Testing;

/// <summary>A log that fails the test on any error that the test did not expect.</summary>
public sealed class TestLog
{
    readonly List<string> expected = [];
    readonly List<LogEntry> unexpected = [];

    public List<LogEntry> Entries { get; } = [];

    /// <summary>From now on, errors that contain this text are let through.</summary>
    public void Expect(string fragment) => expected.Add(fragment);

    public bool Has(string fragment) => Entries.Exists(entry => entry.Message.Contains(fragment, StringComparison.Ordinal));

    public void Write(LogEntry entry)
    {
        Entries.Add(entry);
        if (entry.Level == LogLevel.Error && !expected.Exists(fragment => entry.Message.Contains(fragment, StringComparison.Ordinal)))
            unexpected.Add(entry);
    }

    public void ThrowOnErrors()
    {
        if (unexpected.Count == 0)
            return;

        var report = string.Join("\n\n", unexpected.DistinctBy(entry => entry.Message).Take(3));
        unexpected.Clear();
        throw new InvalidOperationException($"The game logged errors:\n{report}");
    }
}
