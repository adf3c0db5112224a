/*
 * Covers how a remembered window placement is fitted to the displays that are present, and how it
 * is turned into text and back. Fitting gives null when the window lies on no display, and so does
 * parsing when the text is refused.
 */
using System.Drawing;

namespace Kerf.Desktop.Tests;

public sealed class WindowPlacementTests
{
    static readonly Rectangle Main = new(0, 0, 1920, 1080), LeftOfMain = new(-1280, 0, 1280, 1024);

    /// <summary>
    /// The window at 1500, 700 would end at 2300 by 1300 on a display of 1920 by 1080, so it moves
    /// to 1920 - 800 = 1120 and 1080 - 600 = 480.
    /// </summary>
    public static TheoryData<Rectangle, Rectangle[], Rectangle?> Comebacks => new()
    {
        { new(100, 80, 1600, 900), [Main], new(100, 80, 1600, 900) },
        { new(-1000, 100, 900, 600), [Main, LeftOfMain], new(-1000, 100, 900, 600) },
        // The display on the left has gone.
        { new(-1000, 100, 900, 600), [Main], null },
        { new(2200, 100, 900, 600), [Main, LeftOfMain], null },
        { new(0, 0, 900, 600), [], null },
        // Half off its display, or too big for a smaller one that took its place: pulled in and cut down to fit.
        { new(1500, 700, 800, 600), [Main], new(1120, 480, 800, 600) },
        { new(-1200, 50, 1600, 1100), [Main, LeftOfMain], new(-1280, 0, 1280, 1024) },
    };

    [Theory]
    [MemberData(nameof(Comebacks))]
    public void TheWindowComesBackOnlyToADisplayThatIsStillThere(Rectangle left, Rectangle[] displays, Rectangle? expected)
    {
        foreach (var mode in Enum.GetValues<WindowMode>())
            Assert.Equal(expected is { } bounds ? new WindowPlacement(bounds, mode) : null, new WindowPlacement(left, mode).On(displays));
    }

    /// <summary>
    /// Well-formed text can be refused too: 300 by 200 is no acceptable size, and a bare number
    /// does not pass for a mode.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("10 20 900 600")]
    [InlineData("10 20 900 600 Sideways")]
    [InlineData("10 20 900 600 7")]
    [InlineData("10 20 300 200 Windowed")]
    [InlineData("10 20 -900 600 Windowed")]
    [InlineData("10 20 900 600 Windowed extra")]
    [InlineData("1e3 20 900 600 Windowed")]
    public void WhatCannotBeReadIsForgotten(string remembered) => Assert.Null(WindowPlacement.Parse(remembered));

    [Fact]
    public void APlacementReadsBackAsItWasWritten()
    {
        var placement = new WindowPlacement(new Rectangle(-1200, -30, 1280, 720), WindowMode.FullScreen);
        Assert.Equal(placement, WindowPlacement.Parse(placement.ToString()));
    }
}
