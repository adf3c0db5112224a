namespace Kerf.Testing.Outside;

/// <summary>Preferences in memory, which fail when told to.</summary>
public sealed class TestPreferences : IPreferences
{
    public Dictionary<string, object> Values { get; } = [];

    /// <summary>Which keys can't be given a value. Deleting always works.</summary>
    public Predicate<string> RefusesToWrite { get; set; } = _ => false;

    /// <summary>A backup may write from another thread.</summary>
    public object? this[string key]
    {
        get
        {
            lock (Values)
                return Values.GetValueOrDefault(key);
        }
        set
        {
            // A refusal may take its time, as a locked database does, and holds up no reader meanwhile.
            if (value is not null && RefusesToWrite(key))
                throw new IOException($"No space left for {key}.");

            lock (Values)
            {
                if (value is null)
                    Values.Remove(key);
                else
                    Values[key] = value;
            }
        }
    }
}
