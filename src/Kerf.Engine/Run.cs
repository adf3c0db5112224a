using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace Kerf.Engine;

/// <summary>
/// One launch of the game. Everything that changes while it lasts hangs from here, and every static accessor of the engine and
/// the game forwards to the current thread's run, so one process can hold several.
/// </summary>
public sealed partial class Run : IDisposable
{
    /// <summary>Sixty frames a second with focus, and without it few enough to cost little while the hall still moves.</summary>
    static readonly TimeSpan FocusedFrameTime = TimeSpan.FromSeconds(1 / 60.0), UnfocusedFrameTime = TimeSpan.FromSeconds(1 / 4.0);

    /// <summary>
    /// While a window stands still over the hall, which stands still behind it too, only the interface behind the dimming may
    /// change, such as a counter rolling up: twenty frames a second show it as well, and cost a third as much. Input still brings
    /// a frame at once, and whatever changes in front brings back the whole rate.
    /// </summary>
    static readonly TimeSpan StillFrameTime = TimeSpan.FromSeconds(1 / 20.0);

    /// <summary>How many graphics a piece of spare work draws ahead: about a frame's worth without a graphics card.</summary>
    const int AheadGraphics = 48;

    [ThreadStatic] static Run? current;

    readonly ConcurrentQueue<Action> posted = new();
    readonly Renderer renderer = new();
    readonly Damage damage = new();
    readonly DrawList aheadList = new();
    long damageFrame = -1;

    /// <summary>The last frame changed nothing in front of a veil.</summary>
    bool isStillInFront;

    public Run(Platform platform, int width, int height)
    {
        Platform = platform;
        ScreenSize = new Vector2(width, height);
        MakeCurrent();
    }

    public static Run Current => current ?? throw new InvalidOperationException("No run is current on this thread.");

    public static IFiles Files => Current.Platform.Files;
    public static IPreferences Preferences => Current.Platform.Preferences;
    public static IWeb Web => Current.Platform.Web;
    public static IAudio Audio => Current.Platform.Audio;
    public static IShell Shell => Current.Platform.Shell;
    public static DeviceFacts Device => Current.Platform.Device;
    public static bool HasChineseFont => Current.Platform.HasChineseFont();
    public static LocalNotifications Notifications => Local<LocalNotifications>();

    public Platform Platform { get; }
    public InputQueue Input { get; } = new();
    public SpareWork Spare { get; } = new();
    public bool IsPaused { get; private set; }
    public bool HasFocus { get; private set; } = true;

    /// <summary>The game has asked for its window to close.</summary>
    public bool WantsToQuit { get; set; }

    /// <summary>How long a frame lasts. Without focus, and behind a window that stands still, the game goes on at a lower rate.</summary>
    public TimeSpan FrameTime => !HasFocus ? UnfocusedFrameTime : isStillInFront ? StillFrameTime : FocusedFrameTime;

    /// <summary>
    /// How long the host meant the wait before this frame to be, where it has a clock of its own: a frame that came later than
    /// that was held up by the one before it.
    /// </summary>
    public TimeSpan MeantFrameTime { get; set; }

    /// <summary>Input or posted work is waiting, and the next frame should come at once to take it up.</summary>
    public bool HasWaitingWork => !Input.IsEmpty || !posted.IsEmpty;

    /// <summary>
    /// What the last frame left differs from the picture of the screen that <see cref="DrawChanges"/> keeps, or some of what
    /// is shown is still waiting for its pictures. While this is false, the picture on the screen is still right.
    /// </summary>
    public bool NeedsDrawing => UpdatedDamage().IsEmpty is false;

    public bool HasQuit { get; private set; }

    /// <summary>
    /// What the game could not keep as it quit, in a line for the log, when nobody chose to leave it unsaved: a signal quits with no
    /// question asked. Null when the game is on the disk, or the player chose to quit without saving.
    /// </summary>
    public string? LostAtQuit { get; set; }

    /// <summary>What the last frame took for the game's own work: input, the scene's updates, layout and the draw list, not drawing.</summary>
    public TimeSpan FrameWork { get; private set; }

    internal static Run? CurrentOrNone => current;
    internal SceneGraph Graph { get; } = new();
    internal DrawList DrawList { get; } = new();
    internal Vector2 ScreenSize { get; private set; }
    internal float DeltaTime { get; private set; }
    internal double Time { get; private set; }
    internal long FrameCount { get; private set; }

    public void MakeCurrent() => current = this;

    /// <summary>Queues work for the start of the next frame. This alone may be called from any thread.</summary>
    public void Post(Action work) => posted.Enqueue(work);

    /// <summary>Advances the game by one frame that lasted this many seconds.</summary>
    public void Frame(float seconds)
    {
        var start = Stopwatch.GetTimestamp();
        MakeCurrent();
        DeltaTime = seconds;
        Time += seconds;
        FrameCount++;

        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var work); waiting--)
            Log.Contain(work);

        Input.Deliver();
        Graph.Update();
        Layout.Refresh();
        DrawList.Collect(Graph.Roots);
        FrameWork = Stopwatch.GetElapsedTime(start);
    }

    /// <summary>
    /// Draws a hidden part of the interface off the screen in spare moments, a few dozen graphics at a time, as it will look once
    /// shown: its first showing then costs the graphics card no more than the next ones. Where some of its pictures were still
    /// being baked, it is drawn once more after, for them. A part that is shown or gone by then is left.
    /// </summary>
    public void DrawAhead(SceneObject hidden) => Spare.Add(() => DrawAhead(hidden, 0, isWhole: true, isAgain: false));

    void DrawAhead(SceneObject hidden, int from, bool isWhole, bool isAgain)
    {
        if (hidden.IsDestroyed || hidden.ActiveInHierarchy)
            return;

        aheadList.CollectHidden(hidden);
        var items = aheadList.Items;
        if (from >= items.Length)
            return;

        var next = Math.Min(from + AheadGraphics, items.Length);
        isWhole &= renderer.DrawAhead(items[from..next], damage.RestingScale);
        if (next < items.Length)
            Spare.Add(() => DrawAhead(hidden, next, isWhole, isAgain));
        else if (!isWhole && !isAgain)
            Spare.Add(() => DrawAhead(hidden, 0, isWhole: true, isAgain: true));
    }

    /// <summary>Draws the state that the last frame left.</summary>
    /// <param name="waitForPictures">Bake missing pictures on the spot, for a screenshot, instead of in the background.</param>
    public void Draw(SKCanvas canvas, bool waitForPictures)
    {
        MakeCurrent();
        renderer.Draw(canvas, DrawList, waitForPictures);
    }

    /// <summary>
    /// Brings the kept picture of the screen up to date, drawing again only what has changed since it was last drawn, and puts
    /// it on the canvas.
    /// </summary>
    public void DrawChanges(SKCanvas canvas)
    {
        MakeCurrent();
        renderer.DrawChanges(canvas, DrawList, UpdatedDamage());
    }

    /// <summary>
    /// For a screen that still holds the last frame and keeps what is drawn on it: draws again only what has changed, straight on
    /// it, and lists the places drawn, in pixels from the lower left corner: the whole screen when all of it changed.
    /// </summary>
    public void DrawChanges(SKSurface screen, List<Rect> changed)
    {
        MakeCurrent();
        renderer.DrawChanges(screen, DrawList, UpdatedDamage(), changed);
    }

    public void Resize(int width, int height)
    {
        var size = new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        if (size == ScreenSize)
            return;

        ScreenSize = size;
        Tell(static component => component.OnScreenResized());
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        Platform.Audio.SetPaused(paused);
        Tell(component => component.OnPause(paused));
    }

    public void SetFocus(bool focused)
    {
        if (focused == HasFocus)
            return;

        HasFocus = focused;
        Tell(component => component.OnFocus(focused));
    }

    /// <summary>The player has asked to leave, through the window or a control: the run is to end, unless the game holds that up.</summary>
    public void AskToQuit()
    {
        var mayQuit = true;
        Tell(component => mayQuit &= component.OnQuitAsked());
        WantsToQuit |= mayQuit;
    }

    /// <summary>Ends the run in good order, giving the game its chance to save.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;

        HasQuit = true;
        Tell(static component => component.OnQuit());
    }

    /// <summary>Drops the run. Without <see cref="Quit"/> first, this is what a killed process looks like to the next one.</summary>
    public void Dispose()
    {
        renderer.Dispose();
        if (current == this)
            current = null;
    }

    Damage UpdatedDamage()
    {
        MakeCurrent();
        if (damageFrame != FrameCount)
        {
            damageFrame = FrameCount;
            damage.Update(DrawList.Items);
            isStillInFront = damage.IsStillInFront;
        }

        return damage;
    }

    void Tell(Action<Component> news)
    {
        MakeCurrent();
        Graph.TellStarted(news);
    }
}
