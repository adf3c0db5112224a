namespace Kerf.Testing.Stress;

/// <summary>Something that should hold whatever happens does not.</summary>
public sealed class BrokenRuleException(string message) : Exception(message)
{
    public static void Unless(bool holds, string message)
    {
        if (!holds)
            throw new BrokenRuleException(message);
    }
}
