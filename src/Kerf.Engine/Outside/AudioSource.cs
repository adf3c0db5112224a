namespace Kerf.Engine.Outside;

/// <summary>Plays sounds for a scene object. They stop when it is disabled.</summary>
public sealed class AudioSource : Component
{
    readonly List<(Voice Voice, float Scale)> playing = [];

    public Sound? Clip { get; set; }
    public bool Loops { get; set; }
    public bool PlaysOnEnable { get; set; }

    public float Volume { get; set { field = value; ApplyVolume(); } } = 1f;

    public bool IsMuted { get; set { field = value; ApplyVolume(); } }

    float Loudness => IsMuted ? 0 : Volume;

    /// <summary>Plays <see cref="Clip"/> from its start, in place of whatever was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
            Begin(Clip, 1f, Loops);
    }

    /// <summary>Plays a sound over whatever is playing, at this share of <see cref="Volume"/>.</summary>
    public void PlayOneShot(Sound sound, float scale = 1f) => Begin(sound, scale, loops: false);

    public void Stop()
    {
        foreach (var (voice, _) in playing)
            voice.IsOver = true;

        playing.Clear();
    }

    protected internal override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    void Begin(Sound sound, float scale, bool loops)
    {
        if (!IsActiveAndEnabled)
            return;

        playing.RemoveAll(entry => entry.Voice.IsOver);
        var voice = new Voice(sound, Loudness * scale, loops);
        playing.Add((voice, scale));
        Run.Audio.Play(voice);
    }

    void ApplyVolume()
    {
        foreach (var (voice, scale) in playing)
            voice.Volume = Loudness * scale;
    }
}
