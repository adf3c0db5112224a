using Kerf.Testing;

namespace Kerf.Dev.Bench;

/// <summary>
/// A visit to the middle game in real time: every window, every hall, a loss of focus and a backup. A hitch is the longest frame
/// that follows the deed, to be read beside that of doing nothing.
/// </summary>
sealed class Sitting
{
    /// <summary>Long enough for a window to come in.</summary>
    const float WatchSeconds = 0.4f;

    /// <summary>For the hall's pictures, which are baked in the background.</summary>
    const float ArrivalSeconds = 3;

    const int Repeats = 5;

    static readonly TimeSpan ShortestFrame = TimeSpan.FromSeconds(1 / 60.0);

    /// <summary>The clicks that lead to each window.</summary>
    static readonly string[][] Routes =
    [
        ["hud/products", "product7"],
        ["hud/shop", "shop/LP1/well"],
        ["hud/store", "store/machines"],
        ["hud/statistics"], ["hud/ratings"], ["hud/tasks"], ["hud/messages"], ["hud/settings"], ["hud/factory"], ["hud/gold"], ["hud/speedUp"],
        .. Tour.Stops.Where(stop => stop.Plant == Plants.Mid).Select(stop => stop.Clicks),
    ];

    readonly Dictionary<string, List<double>> hitches = [];

    /// <summary>The hitch of each click that opens something, the first time, when it costs most, and the game's own part of it.</summary>
    readonly Dictionary<string, (double Whole, double Game)> firstOpenings = [];

    public Dictionary<string, double> Figures { get; } = [];

    public IEnumerable<Wait> Play()
    {
        yield return Wait.Seconds(ArrivalSeconds);
        for (var round = 0; round < Repeats; round++)
        {
            yield return Watch("idle", () => { });
            // Focus comes straight back: without it frames are meant to come seldom, and only the work of losing it is a hitch.
            yield return Watch("focus", () =>
            {
                Run.Current.SetFocus(false);
                Run.Current.SetFocus(true);
            });
            yield return Watch("backup", GameDataManager.Instance.SaveBkp);
        }

        foreach (var route in Routes)
        {
            UIManager.CloseAllWindows();
            yield return Wait.Seconds(WatchSeconds);
            foreach (var path in route)
                yield return path == Tour.Tick ? Wait.Seconds(1) : Watch("window", ClickOn(path), opening: path);
        }

        UIManager.CloseAllWindows();
        yield return Wait.Seconds(WatchSeconds);
        foreach (var hall in GameDataManager.Instance.workshopList.AsEnumerable().Reverse())
            yield return Watch("hall", () => GameManager.LoadWorkshop(hall.workshopId));

        Figures["memory_mb"] = Environment.WorkingSet / (double)(1 << 20);
        foreach (var (deed, frames) in hitches)
            Figures[$"hitch_{deed}_ms"] = Timing.Median(frames);

        Figures["hitch_worst_window_ms"] = hitches["window"].Max();
        foreach (var (path, hitch) in firstOpenings)
        {
            Figures[$"open_{path.Replace('/', '_')}_ms"] = hitch.Whole;
            Figures[$"open_{path.Replace('/', '_')}_game_ms"] = hitch.Game;
        }

        // The rest of a hitch is drawing, which on a machine without a graphics card is mostly the driver's.
        Figures["open_worst_ms"] = firstOpenings.Values.Max(hitch => hitch.Whole);
        Figures["open_worst_game_ms"] = firstOpenings.Values.Max(hitch => hitch.Game);
    }

    public static Action ClickOn(string path)
    {
        var middle = ScenePath.FindAll(path).FirstOrDefault()?.Bounds.Center ?? throw new InvalidOperationException($"Nothing is at {path}.");
        return () =>
        {
            Run.Current.Input.Move(middle);
            Run.Current.Input.Press();
            Run.Current.Input.Release();
        };
    }

    Routine Watch(string name, Action deed, string? opening = null) => Routine.Start(TimeFramesAfter(name, deed, opening));

    IEnumerable<Wait> TimeFramesAfter(string name, Action deed, string? opening)
    {
        yield return Wait.Frame;
        deed();
        var (longest, longestWork) = (0f, TimeSpan.Zero);
        for (var end = Clock.Time + WatchSeconds; Clock.Time < end;)
        {
            yield return Wait.Frame;

            // Behind a window that stands still, frames are meant to come less often, and only a wait beyond that is a hitch.
            var meantLonger = Math.Max(0, (float)(Run.Current.MeantFrameTime - ShortestFrame).TotalSeconds);
            longest = Math.Max(longest, Clock.DeltaTime - meantLonger);

            // That of the frame before this one, which has ended.
            longestWork = longestWork > Run.Current.FrameWork ? longestWork : Run.Current.FrameWork;
        }

        hitches.TryAdd(name, []);
        hitches[name].Add(longest * 1000);
        if (opening != null)
            firstOpenings.TryAdd(opening, (longest * 1000, longestWork.TotalMilliseconds));
    }
}
