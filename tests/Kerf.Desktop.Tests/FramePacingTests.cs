namespace Kerf.Desktop.Tests;

public sealed class FramePacingTests
{
    const double Shortest = 1000 / 60.0;

    /// <summary>A frame began at one second; the times are in milliseconds from it.</summary>
    [Theory]
    [InlineData(50, 50, true, Shortest)] // behind a window that stands still, a click that the frame itself queued
    [InlineData(250, 250, true, Shortest)] // without focus
    [InlineData(50, Shortest, false, Shortest)] // something moved in front of the window: the cadence was still at the lower rate
    [InlineData(50, 50, false, 50)]
    [InlineData(5, Shortest, false, 5)] // catching up after a long frame
    [InlineData(5, Shortest, true, Shortest)] // but never faster than sixty a second
    public void TheNextFrameComesAtTheRateThatTheLastFrameLeft(double cadenceMs, double rateMs, bool hasWaitingWork, double expectedMs)
    {
        var last = TimeSpan.FromSeconds(1);
        var due = MainLoop.Due(last, last + TimeSpan.FromMilliseconds(cadenceMs), TimeSpan.FromMilliseconds(rateMs), hasWaitingWork);
        Assert.Equal(expectedMs, (due - last).TotalMilliseconds, precision: 3);
    }
}
