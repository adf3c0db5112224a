/*
 * Checks how a video driver is picked from a session's display variables and the drivers that are
 * built in. The environment is handed over as a lookup, so the machine that runs the tests has no
 * say.
 */
namespace Kerf.Desktop.Tests;

public sealed class VideoDriverTests
{
    static readonly string[] Built = ["wayland", "x11", "kmsdrm", "offscreen", "dummy", "evdev"];

    [Theory]
    [InlineData(":0", null, "x11")]
    [InlineData(":0", "", "x11")]
    [InlineData(null, "wayland-0", "wayland")]
    // XWayland beside it, should the compositor refuse the game.
    [InlineData(":0", "wayland-0", "wayland,x11")]
    [InlineData(null, null, "kmsdrm")]
    [InlineData("", "", "kmsdrm")]
    public void TheDriverIsTheDisplayThatTheSessionOffers(string? display, string? wayland, string expected)
    {
        // An empty variable counts as an unset one: ":0" with "" still gives plain x11.
        var session = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(expected, VideoDriver.For(name => session.GetValueOrDefault(name), Built));
    }

    [Fact]
    public void WithNoDisplayAndNoOtherWayToShowOneTheGameIsToldSo()
    {
        // With kmsdrm off the list, no driver that could reach a screen is left.
        var driver = VideoDriver.For(_ => null, ["wayland", "x11", "offscreen", "dummy", "evdev"]);
        Assert.True(VideoDriver.ShowsNothing(driver), driver);
    }
}
