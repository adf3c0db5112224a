using Kerf.Desktop;

namespace Kerf.Dev.Bench;

/// <summary>Measures whole frames in a real window of 1920x1080 with vsync off.</summary>
static class FrameTiming
{
    const int WarmUpFrames = 120, Frames = 240;

    public static readonly WindowSize Size = new(1920, 1080);

    /// <summary>The median frame's time, and the median of what a frame allocates, which leaves out the frames with a tick.</summary>
    /// <param name="step">Advances the run by one frame.</param>
    public static (double Ms, double Bytes) Measure(Run run, Action step)
    {
        using var window = new GameWindow(Size, vsync: false);
        var frame = () =>
        {
            step();
            window.Present(run, waitForPictures: true);
        };
        var samples = Enumerable.Range(0, WarmUpFrames + Frames).Select(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            return (Ms: Timing.Ms(frame), Bytes: (double)(GC.GetAllocatedBytesForCurrentThread() - before));
        }).ToList()[WarmUpFrames..];

        return (Timing.Median(samples.Select(sample => sample.Ms)), Timing.Median(samples.Select(sample => sample.Bytes)));
    }
}
