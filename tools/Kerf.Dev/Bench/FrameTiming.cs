using Kerf.Desktop;

namespace Kerf.Dev.Bench;

/// <summary>Times whole frames in a real window of 1920x1080 with vsync off.</summary>
static class FrameTiming
{
    const int Frames = 240;

    /// <param name="step">Advances the run by one frame.</param>
    public static double MedianMs(Run run, Action step)
    {
        using var window = new GameWindow(new WindowSize(1920, 1080), vsync: false);
        return Timing.MedianMs(Frames, () =>
        {
            step();
            window.Present(run, waitForPictures: true);
        });
    }
}
