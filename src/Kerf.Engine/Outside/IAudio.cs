namespace Kerf.Engine.Outside;

/// <summary>The loudspeakers. The game uses them through <see cref="AudioSource"/>.</summary>
public interface IAudio
{
    /// <summary>False where the system gave no sound output, so that whatever plays is heard by no one.</summary>
    bool HasDevice { get; }

    void Play(Voice voice);

    void SetPaused(bool paused);
}

/// <summary>One playing of a sound. The game sets it from the main thread while the mixer reads it from its own.</summary>
public sealed class Voice(Sound sound, float volume, bool loops)
{
    public Sound Sound => sound;
    public bool Loops => loops;
    public float Volume { get; set; } = volume;

    /// <summary>Set by the game to stop it, and by the mixer when a sound that doesn't loop has played to its end.</summary>
    public bool IsOver { get; set; }

    internal int Position { get; set; }

    /// <summary>The volume that the mixer has got to on its way to <see cref="Volume"/>, or to silence once it is over.</summary>
    internal float Gain { get; set; } = volume;

    /// <summary>Over, and faded out: the mixer has no more to do with it.</summary>
    internal bool IsSilent => IsOver && Gain == 0;
}
