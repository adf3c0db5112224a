namespace Kerf.Engine.Outside;

/// <summary>The loudspeakers. The game uses them through <see cref="AudioSource"/>.</summary>
public interface IAudio
{
    void Play(Voice voice);

    void SetPaused(bool paused);
}

/// <summary>One playing of a sound. The game sets it from the main thread while the mixer reads it from its own.</summary>
public sealed class Voice(Sound sound, float volume, bool loops)
{
    public Sound Sound => sound;
    public bool Loops => loops;
    public float Volume { get; set; } = volume;
    public bool IsOver { get; set; }

    internal int Position { get; set; }
}
