namespace Kerf.Engine.Outside;

/// <summary>A mono sound, synthesised once, when it is first needed.</summary>
public sealed class Sound(string name, Func<float[]> synthesise)
{
    public const int SampleRate = 44_100;

    readonly Lazy<float[]> samples = new(synthesise);

    public string Name => name;

    /// <summary>From -1 to 1. The first read does the synthesis, so the mixer makes it on a background thread.</summary>
    public float[] Samples => samples.Value;

    public bool IsReady => samples.IsValueCreated;

    public override string ToString() => name;
}
