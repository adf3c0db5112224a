using System.Diagnostics;
using System.Runtime.InteropServices;
using Kerf.Engine;

namespace Kerf.Desktop;

/// <summary>
/// Events, frames and pictures. Frames come at the run's own rate, and sooner for input, but never faster than sixty a second;
/// a frame goes on the screen only when it shows something new. Between frames, and while the run is paused, the loop waits for
/// events.
/// </summary>
sealed class MainLoop : IDisposable
{
    static readonly TimeSpan ShortestFrame = TimeSpan.FromSeconds(1 / 60.0);
    static readonly TimeSpan PausedNap = TimeSpan.FromSeconds(0.5);

    /// <summary>When the wall clock moves this far between two turns of the loop, the computer has been asleep.</summary>
    static readonly TimeSpan SleepGap = TimeSpan.FromSeconds(15);

    readonly GameWindow window;
    readonly Run run;
    readonly WindowEvents events;
    readonly PosixSignalRegistration[] signals;
    readonly Stopwatch stopwatch = Stopwatch.StartNew();
    TimeSpan? lastFrame;
    TimeSpan nextFrame, patience;

    public MainLoop(GameWindow window, Run run)
    {
        (this.window, this.run, events) = (window, run, new WindowEvents(window, run));
        PosixSignal[] stops = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        signals = Array.ConvertAll(stops, signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            run.WantsToQuit = true;
        }));
    }

    public void RunUntilQuit()
    {
        try
        {
            for (var lastTurn = DateTime.UtcNow; !run.WantsToQuit;)
            {
                var now = DateTime.UtcNow;
                Turn(hasSlept: now - lastTurn > SleepGap);
                lastTurn = now;
            }
        }
        finally
        {
            // Also when the graphics driver fails: the game still gets to save.
            run.Quit();
        }
    }

    public void Dispose() => Array.ForEach(signals, signal => signal.Dispose());

    void Turn(bool hasSlept)
    {
        if (hasSlept && !run.IsPaused)
        {
            run.SetPaused(true);
            run.SetPaused(false);
            lastFrame = null;
        }

        events.Pump(run.IsPaused ? PausedNap : patience);
        Run.Notifications.DeliverDue();
        if (run.IsPaused)
        {
            lastFrame = null;
            return;
        }

        var start = stopwatch.Elapsed;
        var due = run.HasWaitingWork ? lastFrame + ShortestFrame : Min(nextFrame, lastFrame + run.FrameTime);
        if (due > start)
        {
            patience = due.Value - start;
            return;
        }

        run.Frame((float)(start - lastFrame ?? ShortestFrame).TotalSeconds);
        lastFrame = start;
        events.AfterFrame();
        if (events.TakeExposure() | run.NeedsDrawing)
            window.Present(run);

        // Between frames, where it keeps nothing waiting that the player has asked for.
        if (!run.HasWaitingWork)
            run.Spare.DoNext();

        nextFrame = nextFrame + run.FrameTime > start ? nextFrame + run.FrameTime : start;
        patience = nextFrame - stopwatch.Elapsed;
    }

    static TimeSpan? Min(TimeSpan a, TimeSpan? b) => b < a ? b : a;
}
