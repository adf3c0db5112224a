/*
 * Sound runs through four audio sources that the template puts on one scene object with the
 * manager. Music is governed by state: its source is enabled only while the setting and the start
 * hold both allow it, and a mute merely lowers its volume. Start sets the hold, and Update counts
 * down both the hold and the mute. Machine and order effects share one source, while the tap and
 * new-level sounds have their own.
 */
namespace Kerf.Game.Core.Assets;

/// <summary>Plays the music and the effects, as far as the player's two switches allow.</summary>
public sealed class SoundManager : Component
{
    public const float MACHINE_SOUND_VOLUME = 0.2f, SETMACHINE_SOUND_VOLUME = 0.7f, NEW_LEVEL_VOLUME = 0.5f, CHOICE_MACHINE_4_ORDER_VOLUME = 0.5f;

    /// <summary>In seconds.</summary>
    public const float BACKTRACK_DELAY = 1, MUTE_SOUND_TIMER = 40;

    const float MoreMachinesNeededVolume = 0.8f, RewardVolume = 0.5f;

    public static readonly Template Template = new("Sound", () =>
    {
        // The manager comes first because the sources attached beside it are the ones it creates
        // in its own fields.
        var manager = new SoundManager();
        return new SceneObject("").With(
            manager, manager.audioSourceBackTrack, manager.audioSourceMachinesSound, manager.audioSourceTapButton, manager.audioSourceNewLevel);
    });

    readonly AudioSource audioSourceBackTrack = new() { Clip = Sounds.Music, Loops = true, PlaysOnEnable = true, Enabled = false };
    readonly AudioSource audioSourceMachinesSound = new();
    readonly AudioSource audioSourceTapButton = new() { Clip = Sounds.Tap };
    readonly AudioSource audioSourceNewLevel = new() { Clip = Sounds.NewLevel, Volume = NEW_LEVEL_VOLUME };

    bool enableBackTrach = true;
    float backTrackDelayCounter;
    bool soundIsMuted;
    float muteCounter;
    /// <summary>
    /// The music volume that unmuting restores; it stays 1 until a first mute saves another.
    /// </summary>
    float soundVolume = 1;

    public static SoundManager? Instance(bool showError)
    {
        // The flag only decides whether a missing manager is logged; the result is null either
        // way.
        var found = Scene.Find<SoundManager>();
        if (found is null && showError)
            DebugZarv.LogError("SoundManager не найден");

        return found;
    }

    /// <summary>Starts or stops the music to match its switch.</summary>
    public void InitBacktrackSound() => audioSourceBackTrack.Enabled = SettingManager.Instance.PlayBacktrack && enableBackTrach;

    /// <summary>Silences the music for <see cref="MUTE_SOUND_TIMER"/> from now.</summary>
    public void MuteBacktrackSound()
    {
        // A second mute restarts the 40 seconds but must not save the volume again, or it would
        // store 0 and unmuting would stay silent.
        if (!soundIsMuted)
            soundVolume = audioSourceBackTrack.Volume;

        (audioSourceBackTrack.Volume, soundIsMuted, muteCounter) = (0, true, 0);
    }

    public void UnMuteBacktrackSound() => (audioSourceBackTrack.Volume, soundIsMuted, muteCounter) = (soundVolume, false, 0);

    public void PlayMachineSound(Sound clip, float volume)
    {
        // Volume and mute belong to the shared source, so each effect sets its own volume and
        // lifts the mute that StopMachineWorkSound leaves behind.
        audioSourceMachinesSound.Volume = volume;
        audioSourceMachinesSound.IsMuted = false;
        audioSourceMachinesSound.PlayOneShot(clip);
    }

    public void StopMachineSound() => audioSourceMachinesSound.Stop();

    public void StopMachineWorkSound() => audioSourceMachinesSound.IsMuted = true;

    public void PlayMachineSetPos() => PlayEffect(Sounds.MachinePlaced, SETMACHINE_SOUND_VOLUME);

    public void PlayChoiseMachine2Order() => PlayEffect(Sounds.OrderStarted, CHOICE_MACHINE_4_ORDER_VOLUME);

    public void PlayChoiseMachine2OrderNotLast() => PlayEffect(Sounds.MachineChosen, MoreMachinesNeededVolume);

    public void PlayMachineImprovement() => PlayEffect(Sounds.MachineImproved, RewardVolume);

    public void PlayOrderReward() => PlayEffect(Sounds.Reward, RewardVolume);

    public void PlayMachineStateSound(Sound? clip) => PlayEffect(clip, MACHINE_SOUND_VOLUME);

    public void PlayNewLevel() => PlayOwnClip(audioSourceNewLevel);

    public void PlayTapButton() => PlayOwnClip(audioSourceTapButton);

    protected override void Start()
    {
        // On a first run the music is held back, so this must be set before InitBacktrackSound
        // reads it.
        enableBackTrach = !Singleton.IsFirstRunGame;
        InitBacktrackSound();
    }

    protected override void Update()
    {
        // The counter moves only during the hold: with frames of 0.4 s it reaches 1.2 on the
        // third, and the music may start.
        if (!enableBackTrach && (backTrackDelayCounter += Clock.DeltaTime) >= BACKTRACK_DELAY)
        {
            enableBackTrach = true;
            InitBacktrackSound();
        }

        if (soundIsMuted && (muteCounter += Clock.DeltaTime) >= MUTE_SOUND_TIMER)
            UnMuteBacktrackSound();
    }

    static void PlayOwnClip(AudioSource source)
    {
        if (SettingManager.PlayOtherSoundsStatic)
            source.PlayOneShot(source.Clip!);
    }

    void PlayEffect(Sound? clip, float volume)
    {
        // A null clip is skipped here, before the shared source's volume or mute changes.
        if (clip is not null && SettingManager.PlayOtherSoundsStatic)
            PlayMachineSound(clip, volume);
    }
}
