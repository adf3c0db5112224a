namespace Kerf.Desktop.Tests;

public sealed class FramePacingTests
{
    /// <summary>A frame begins at one second; the run's own rate would bring the next one this many milliseconds later.</summary>
    [Theory]
    [InlineData(50, true, 1000 / 60.0)] // behind a window that stands still, a click that the frame itself queued
    [InlineData(250, true, 1000 / 60.0)] // without focus
    [InlineData(50, false, 50)]
    [InlineData(1000 / 60.0, true, 1000 / 60.0)]
    [InlineData(5, true, 5)] // catching up after a long frame: never later than the run's own rate
    [InlineData(5, false, 5)]
    public void WaitingWorkIsTakenUpAShortestFrameOnWhateverTheRunsOwnRate(double ownRateMs, bool hasWaitingWork, double expectedMs)
    {
        var start = TimeSpan.FromSeconds(1);
        var wake = MainLoop.WakeAt(start, start + TimeSpan.FromMilliseconds(ownRateMs), hasWaitingWork);
        Assert.Equal(expectedMs, (wake - start).TotalMilliseconds, precision: 3);
    }
}
