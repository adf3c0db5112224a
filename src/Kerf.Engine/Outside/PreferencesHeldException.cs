namespace Kerf.Engine.Outside;

/// <summary>Another program holds the whole preferences file, so that not even a read gets in.</summary>
public sealed class PreferencesHeldException(string file, Exception inner) : IOException($"another program holds {file}", inner)
{
    public string File { get; } = file;
}
