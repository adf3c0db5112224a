/*
 * Drives the sample program with real X input and judges it by the lines that it prints. Each test
 * also shows the same screen on a headless Stage of the same size, which serves as a map:
 * positions found there are where the real pointer goes. The map gets no input from the desktop,
 * so a test that opens or scrolls something must do it on both.
 */
using Kerf.Dev.Sample;
using Kerf.Testing;

namespace Kerf.Desktop.Tests.RealWindow;

public sealed class SampleScreenTests
{
    [LinuxFact]
    public void EveryWidgetWorksUnderARealPointerAndKeyboard()
    {
        // The same screen, headless, says where everything is.
        using var map = new Stage(VirtualDesktop.Size.Width, VirtualDesktop.Size.Height);
        SampleScreen.Show();
        var (slider, firstRow) = (map.Frames().Find("slider").Bounds, map.Find("row0").Position);

        using var desktop = new VirtualDesktop();
        using var sample = Child.Ours("Kerf.Dev", desktop.Display, "sample", "--size", $"{VirtualDesktop.Size}");
        desktop.WaitForWindowOf(sample);

        desktop.Click(At("button")).Click(At("toggle"));
        desktop.MoveTo(slider.Center).Do("mousedown", "1").MoveTo(slider.Max).Do("mouseup", "1");
        // The option has a place only while the list is open, so the map opens its own list to
        // find it. Escape then goes to the map alone.
        desktop.Click(At("dropdown")).Click(map.Click("dropdown").Find("option1").Bounds.Center);
        map.Press(Engine.Input.Key.Escape);
        sample.WaitFor("dropdown 1");

        // Pinex loses its last letter, Pine is copied whole, and pasting it at the end gives
        // PinePine.
        desktop.Click(At("name")).Do("sleep", "1", "type", "Pinex").Do("key", "BackSpace", "ctrl+a", "ctrl+c", "End", "ctrl+v", "Return");
        sample.WaitFor("name PinePine");

        // Button 5 is the wheel turned down. Its 30 notches match the map's scroll of -30, which
        // brings row 39 to the same place on both.
        desktop.MoveTo(firstRow).Do("click", "--repeat", "30", "--delay", "10", "5");
        var lastRow = map.Scroll("scroll", -30).Find("row39").Bounds.Center;
        // Clicks again at each poll until the row answers, as the list may not have come to rest
        // at the first click. Click returns the desktop, so the null test only fits it into the
        // condition.
        sample.WaitUntil(() => desktop.Click(lastRow) is not null && sample.Lines.Any(line => line.Contains("row 39 clicked")));

        desktop.CloseWindow();
        Assert.Equal(0, sample.WaitForExit());
        Assert.All(["button clicked", "toggle True", "slider 10"], said => Assert.Contains(sample.Lines, line => line.Contains(said)));
        Assert.DoesNotContain(sample.Lines, line => line.Contains("Error"));

        System.Numerics.Vector2 At(string path) => map.Find(path).Bounds.Center;
    }

    [LinuxFact]
    public void APressAndReleaseSentTogetherAreOneClickUnderAWindowManager()
    {
        using var map = new Stage(VirtualDesktop.Size.Width, VirtualDesktop.Size.Height);
        SampleScreen.Show();
        var (button, toggle) = (map.Frames().Find("button").Bounds.Center, map.Find("toggle").Bounds.Center);

        // The screen is larger than the window, which leaves room for the manager's frame.
        using var desktop = new VirtualDesktop(withWindowManager: true, new WindowSize(1600, 900));
        using var sample = Child.Ours("Kerf.Dev", desktop.Display, "sample", "--size", $"{VirtualDesktop.Size}");
        desktop.WaitForWindowOf(sample);
        for (var click = 0; click < 3; click++)
            desktop.ClickAtOnce(button).Do("sleep", "0.3");

        desktop.ClickAtOnce(toggle);
        sample.WaitFor("toggle");
        // Leaves time for a second, unwanted toggle to be printed before the window closes, since
        // the counts below are exact.
        Thread.Sleep(500);

        desktop.CloseWindow();
        Assert.Equal(0, sample.WaitForExit());
        Assert.Equal(3, sample.Lines.Count(line => line.Contains("button clicked")));
        // Each line is cut to start at "toggle ", so whatever is printed before it doesn't matter.
        // A second toggle would make the list longer and fail.
        Assert.Equal(["toggle True"], sample.Lines.Where(line => line.Contains("toggle ")).Select(line => line[line.IndexOf("toggle ")..]));
    }

    [LinuxFact]
    public void QuickClicksOnTheSameSpotAreAllTakenWhenTheyArriveTogetherAfterAHitch()
    {
        using var map = new Stage(VirtualDesktop.Size.Width, VirtualDesktop.Size.Height);
        SampleScreen.Show();
        var (button, toggle) = (map.Frames().Find("button").Bounds.Center, map.Find("toggle").Bounds.Center);

        using var desktop = new VirtualDesktop(withWindowManager: true, new WindowSize(1600, 900));
        using var sample = Child.Ours("Kerf.Dev", desktop.Display, "sample", "--size", $"{VirtualDesktop.Size}");
        desktop.WaitForWindowOf(sample);
        // Shows that the button already answers before the stall. This click and the three during
        // the stall make the 4 counted at the end.
        desktop.ClickAtOnce(button);
        sample.WaitFor("button clicked");

        // The game is held up while the player clicks on, and then reads every click at once.
        desktop.Stall(sample.Id, () =>
        {
            for (var click = 0; click < 3; click++)
                desktop.ClickAtOnce(button).Do("sleep", "0.2");
        });
        // Sent last, so once the toggle is reported the clicks queued before it have been read
        // too.
        desktop.ClickAtOnce(toggle);
        sample.WaitFor("toggle");

        desktop.CloseWindow();
        Assert.Equal(0, sample.WaitForExit());
        Assert.Equal(4, sample.Lines.Count(line => line.Contains("button clicked")));
    }
}
