/*
 * Play appends every voice to one list, which TimesPlayed searches by sound, so counts run from
 * construction.
 */
namespace Kerf.Testing.Outside;

/// <summary>Loudspeakers that only remember what was played.</summary>
public sealed class TestAudio : IAudio
{
    public List<Voice> Played { get; } = [];

    public bool HasDevice { get; set; } = true;

    public int TimesPlayed(Sound sound) => Played.Count(voice => voice.Sound == sound);

    public void Play(Voice voice) => Played.Add(voice);

    /// <summary>
    /// Leaves no trace, so voices played while paused still count.
    /// </summary>
    public void SetPaused(bool paused) { }
}
