namespace Kerf.Game.Core.Saving;

/// <summary>
/// A backup that a deed worth keeping asks for: a level-up, or money that changed hands in a purchase, a hire or a collected reward.
/// It is written a few ticks later, so that a burst of deeds costs one write, and a crash between timed backups loses none of them.
/// </summary>
public static class BackupSoon
{
    /// <summary>Ticks from the first request of a burst to its backup, which waits longer while <see cref="GameManager.canSave"/> is false.</summary>
    public const int DelayTicks = 2;

    /// <summary>A request while one waits joins it, so the backup is never put off by more deeds.</summary>
    public static void Ask()
    {
        var state = State;
        if (state.isAsked)
            return;

        (state.isAsked, state.ticksLeft) = (true, DelayTicks);
    }

    /// <summary>Counts a tick, and answers whether the backup that was asked for should be written now.</summary>
    public static bool CountTick()
    {
        var state = State;
        if (!state.isAsked)
            return false;

        state.ticksLeft = Math.Max(state.ticksLeft - 1, 0);
        return state.ticksLeft == 0 && GameManager.canSave;
    }

    /// <summary>Any write of the game keeps what was asked for.</summary>
    public static void Forget() => State.isAsked = false;

    static Statics State => Run.Local<Statics>();

    sealed class Statics
    {
        public bool isAsked;
        public int ticksLeft;
    }
}
