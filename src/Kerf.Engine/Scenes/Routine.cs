namespace Kerf.Engine.Scenes;

/// <summary>Work that is spread over frames, written as an iterator of waits. Another routine can wait for it.</summary>
public sealed class Routine : Wait
{
    readonly IEnumerator<Wait> steps;
    readonly Component? owner;
    readonly int ownersDeactivations;
    long lastFrame;
    bool isOver;

    Routine(IEnumerable<Wait> steps, Component? owner)
    {
        this.steps = steps.GetEnumerator();
        this.owner = owner;
        ownersDeactivations = owner?.Owner.TimesDeactivated ?? 0;
    }

    public override bool IsDone => isOver || owner is not null && (owner.IsDestroyed || owner.Owner.TimesDeactivated != ownersDeactivations);

    /// <summary>Runs the routine up to its first wait now. Without an owner it lasts until it ends or is stopped.</summary>
    public static Routine Start(IEnumerable<Wait> steps, Component? owner = null)
    {
        var routine = new Routine(steps, owner);
        Run.Current.Graph.Add(routine);
        Log.Contain(routine, static each => each.Step());
        return routine;
    }

    public void Stop() => isOver = true;

    public override string ToString() => steps.GetType().FullName ?? nameof(Routine);

    internal void Resume()
    {
        if (IsDone || lastFrame == Clock.FrameCount)
            return;

        Log.Contain(this, static routine =>
        {
            if (routine.steps.Current.IsDone)
                routine.Step();
        });
    }

    // An iterator that has thrown answers false from then on, so a failed routine ends by itself.
    void Step()
    {
        lastFrame = Clock.FrameCount;
        var goesOn = false;
        try
        {
            goesOn = steps.MoveNext();
        }
        finally
        {
            isOver |= !goesOn;
        }
    }
}
