using System.Diagnostics;
using Kerf.Engine;
using Kerf.Game.Core;

namespace Kerf.Desktop;

/// <summary>
/// Events, frames and pictures. Frames come at the run's own rate, and sooner for input, but never faster than sixty a second;
/// a frame goes on the screen only when it shows something new. Between frames, and while the run is paused, the loop waits for
/// events.
/// </summary>
sealed class MainLoop
{
    static readonly TimeSpan ShortestFrame = TimeSpan.FromSeconds(1 / 60.0);
    static readonly TimeSpan PausedNap = TimeSpan.FromSeconds(0.5);

    /// <summary>When the wall clock moves this far between two turns of the loop, the computer has been asleep.</summary>
    static readonly TimeSpan SleepGap = TimeSpan.FromSeconds(15);

    /// <summary>
    /// How long the game, once it has saved, still waits for the window's place to be written. That write began before the save and
    /// has had all of the save's time; closing the preferences then waits a little for a write under way, as it does for the save's
    /// copy. So a window that has changed since it was last remembered ends as soon as one that hasn't.
    /// </summary>
    static readonly TimeSpan LongestPlacementWait = TimeSpan.FromSeconds(0.1);

    const string PlacementFailure = "The window's place was not remembered: {0}";

    readonly GameWindow window;
    readonly Run run;
    readonly WindowEvents events;
    readonly Stopwatch stopwatch = Stopwatch.StartNew();
    TimeSpan? lastFrame;
    TimeSpan nextFrame, patience;

    public MainLoop(GameWindow window, Run run)
    {
        (this.window, this.run, events) = (window, run, new WindowEvents(window, run));
        StopSignals.Stop(run, window);
    }

    public void RunUntilQuit()
    {
        Task remembering;
        try
        {
            for (var lastTurn = DateTime.UtcNow; !run.WantsToQuit;)
            {
                var now = DateTime.UtcNow;
                Turn(hasSlept: now - lastTurn > SleepGap);
                lastTurn = now;
            }

            remembering = RememberPlacement();
        }
        finally
        {
            // Also when the graphics driver fails: the game still gets to save.
            run.Quit();
        }

        // Told here, where the log is.
        if (Task.WaitAny([remembering], LongestPlacementWait) == 0)
            Guard.Try(PlacementFailure, remembering.GetAwaiter().GetResult);
    }

    /// <summary>
    /// Ahead of the save and beside it: the save's copy in the preferences can take seconds to write on a slow disk, or while
    /// another program reads them, and a write of the window's place behind that copy would wait for all of it.
    /// </summary>
    Task RememberPlacement()
    {
        var (placement, preferences) = (window.Placement, run.Platform.Preferences);
        return run.Platform.Background(() => placement.Remember(preferences));
    }

    void Turn(bool hasSlept)
    {
        if (hasSlept && !run.IsPaused)
        {
            run.SetPaused(true);
            run.SetPaused(false);
            lastFrame = null;
        }

        events.Pump(run.IsPaused ? PausedNap : patience);

        // The game has saved to let the player go, and a frame now could change it after the save.
        if (run.WantsToQuit)
            return;

        Run.Notifications.DeliverDue();
        if (run.IsPaused)
        {
            lastFrame = null;
            return;
        }

        var start = stopwatch.Elapsed;
        TimeSpan? due = lastFrame is { } last ? Due(last, nextFrame, run.FrameTime, run.HasWaitingWork) : run.HasWaitingWork ? null : nextFrame;
        if (due > start)
        {
            patience = due.Value - start;
            return;
        }

        run.MeantFrameTime = due - lastFrame ?? ShortestFrame;
        run.Frame((float)(start - lastFrame ?? ShortestFrame).TotalSeconds);
        lastFrame = start;
        events.AfterFrame();
        if (events.TakeExposure() | run.NeedsDrawing)
            window.Present(run);

        // Between frames, where it keeps nothing waiting that the player has asked for.
        if (!run.HasWaitingWork)
            run.Spare.DoNext();

        nextFrame = nextFrame + run.FrameTime > start ? nextFrame + run.FrameTime : start;

        // The rate may have changed in this frame, as it does when something moves in front of a window that stood still.
        patience = Due(start, nextFrame, run.FrameTime, run.HasWaitingWork) - stopwatch.Elapsed;
    }

    /// <summary>
    /// When the frame after one that began at <paramref name="lastFrame"/> is due: on the run's cadence, but no later than its rate
    /// from that frame, and a shortest frame on for work left waiting, such as input that the frame itself queued. The loop sleeps
    /// until then, unless the system's events wake it.
    /// </summary>
    internal static TimeSpan Due(TimeSpan lastFrame, TimeSpan nextFrame, TimeSpan frameTime, bool hasWaitingWork) =>
        hasWaitingWork ? lastFrame + ShortestFrame : Min(nextFrame, lastFrame + frameTime);

    static TimeSpan Min(TimeSpan a, TimeSpan b) => b < a ? b : a;
}
