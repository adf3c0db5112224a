using SkiaSharp;

namespace Kerf.Testing;

/// <summary>
/// Plays a run without a window: steps its frames and its clock, and works the pointer and the keyboard through the same queue
/// and hit test as the desktop. Every step fails on an unexpected error in the log.
/// </summary>
/// <typeparam name="TSelf">The deriving class, which the steps answer so that they can be chained.</typeparam>
public abstract partial class Driver<TSelf> : IDisposable where TSelf : Driver<TSelf>
{
    public const float FrameSeconds = 1 / 30f;

    /// <summary>A longer wait is not played frame by frame.</summary>
    static readonly TimeSpan LongestPlayedWait = TimeSpan.FromSeconds(10);

    /// <summary>Enough frames to include one of the game's ticks.</summary>
    static readonly TimeSpan PlayedAfterJump = TimeSpan.FromSeconds(1.1);

    Run? run;

    protected Driver(TestDevice device) => Device = device;

    public TestDevice Device { get; }

    public TestLog Log => Device.Log;

    /// <summary>The run that is being played. Reading this makes it the thread's current one.</summary>
    public Run Run
    {
        get
        {
            var playing = run ?? throw new InvalidOperationException("Nothing has been launched.");
            playing.MakeCurrent();
            return playing;
        }
    }

    TSelf Self => (TSelf)this;

    public TSelf Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Device.Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Run.Frame(FrameSeconds);
            Log.ThrowOnErrors();
        }

        return Self;
    }

    /// <summary>Lets time pass. Beyond ten seconds, the clock jumps and only the last second is played.</summary>
    public TSelf Wait(TimeSpan time)
    {
        var played = time > LongestPlayedWait ? PlayedAfterJump : time;
        Device.Clock.Advance(time - played);
        return Frames((int)Math.Round(played.TotalSeconds / FrameSeconds));
    }

    public TSelf Wait(double seconds) => Wait(TimeSpan.FromSeconds(seconds));

    /// <summary>Plays frames until the condition holds, and fails when it doesn't in time.</summary>
    public TSelf Until(Func<bool> condition, double seconds = 10)
    {
        for (var left = seconds; !Holds(); left -= FrameSeconds)
        {
            if (left <= 0)
                throw new TimeoutException($"Still not so after {seconds} s.");

            Frames();
        }

        return Self;

        bool Holds()
        {
            Run.MakeCurrent();
            return condition();
        }
    }

    /// <summary>Plays frames until all input is taken up, and no panel, list or camera is still moving.</summary>
    public TSelf Settle() => Frames().Until(() => Run.Input.IsEmpty
        && !Panel.All.Any(panel => panel is { IsAnimating: true, IsActiveAndEnabled: true })
        && !Scene.FindAll<ScrollView>().Exists(view => view.IsMoving && !Pointer.IsDown)
        && Scene.Find<CameraRig>() is not { IsFocusing: true });

    public TSelf Resize(int width, int height)
    {
        Run.Resize(width, height);
        return Frames(2);
    }

    /// <summary>The screen as it is now.</summary>
    public SKImage Picture()
    {
        Run.MakeCurrent();
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Run.Draw(surface.Canvas, waitForPictures: true);
        Log.ThrowOnErrors();
        return surface.Snapshot();
    }

    public virtual void Dispose()
    {
        run?.Dispose();
        Device.Dispose();
        GC.SuppressFinalize(this);
        Log.ThrowOnErrors();
    }

    /// <summary>Starts a new, empty run on the device. One that was still going is dropped as if it had been killed.</summary>
    protected Run Launch(int width = 1920, int height = 1080)
    {
        run?.Dispose();
        return run = new Run(Device.Platform, width, height);
    }
}
