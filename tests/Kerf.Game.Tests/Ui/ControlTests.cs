/*
 * Plays single controls on a bare stage or in a started game, then reads back what they show. Most
 * tests change a control, let frames pass and then compare colour, size or text, so the waits
 * between the steps are part of what is checked. Each test builds and disposes its own stage or
 * game, and no state is shared between them.
 */
using Kerf.Testing.Samples;
using static Kerf.Game.Ui.Controls.UIProgressbarDynamic;

namespace Kerf.Game.Tests.Ui;

public class ControlTests
{
    [Fact]
    public void AmountsAndDurationsAreWrittenOneWay()
    {
        using var game = TestGame.New();
        Assert.Equal(
            ["", "123", "-123", "1,000", "-1,234", "-123,456", "1,234,567"],
            new[] { "", "123", "-123", "1000", "-1234", "-123456", "1234567" }.Select(UIManager.AmountDelimiterStr));
        // Hours run on past a day: 90,061 seconds are 25 hours, 1 minute and 1 second. A negative
        // time carries its sign in each part that isn't zero, so -61 becomes -1 minute and -1
        // second.
        Assert.Equal(
            ["00:00:59", "01:00:00", "25:01:01", "100:00:00", "00:-1:-1"],
            new[] { 59, 3600, 90_061, 360_000, -61 }.Select(seconds => UIManager.Int2TimeStrWithNoDays(seconds, true)));
        // Without seconds the rest is cut off, not rounded up to a minute.
        Assert.Equal("00:00", UIManager.Int2TimeStrWithNoDays(59, false));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(240)]
    public void ABlinkKeepsItsPaceAtAnyFrameRateAndGivesTheColourBack(int framesPerSecond)
    {
        using var stage = new Stage();
        var image = Kit.Icon().Tinted(Palette.Blue);
        var blink = image.Owner.Add(new ColorBlink());
        stage.Show(image);
        blink.InitAsAlarm();
        blink.Activate(true);
        // The frames add up to one second at any of the rates.
        for (var frame = 0; frame < framesPerSecond; frame++)
            stage.Run.Frame(1f / framesPerSecond);

        // Green must have come down to 135 of 255. A fixed step of 2 a frame would get there at 60
        // frames a second, but would only reach 195 at 30.
        Assert.Equal(255 - 2 * 60, image.Color.G * 255, 2.5f);

        // Activating it again in the middle of a blink must not take the half-changed colour for
        // the one to give back.
        blink.Activate(true);
        stage.Frames(5);
        blink.Activate(false);
        Assert.Equal(Palette.Blue, image.Color);
    }

    [Fact]
    public void ADropdownThatCantBeOpenedShowsItsChoiceAsPlainText()
    {
        using var stage = new Stage();
        var dropdown = Kit.Dropdown("country");
        (dropdown.Options, dropdown.Value) = (["Unknown", "China"], 1);
        stage.Show(Kit.Centered(dropdown.Owner));
        // Looked up while the chevron is still active, because Find throws for an inactive object
        // and the loop switches it off.
        var (box, chevron) = (dropdown.Owner.Get<Box>(), stage.Find("country/glyph"));

        // The order covers both switching on and switching off again.
        foreach (var interactable in new[] { false, true, false })
        {
            dropdown.Interactable = interactable;
            stage.Hover("country");
            Assert.Equal(interactable, chevron.ActiveSelf);
            Assert.Equal(interactable, box.BorderWidth > 0 && box.Color.A > 0);
            Assert.Equal(interactable, box.Highlight != 0);
            Assert.Equal(interactable, dropdown.Owner.Size.X == 320);
            Assert.Equal(interactable, Pointer.IsOverClickable);
        }

        Assert.Equal("China", stage.TextOf("country"));
    }

    [Fact]
    public void BarsGlideToTheirTargetsAndExperienceDropsAtOnce()
    {
        using var game = TestGame.New();
        var (label, bar, expBar) = (Kit.Body(), Kit.Bar(), Kit.Bar());
        var (gliding, experience) =
            (new UIProgressbarDynamic(bar, label) { FillAmount = 0.9f }, new UIProgressbarDynamicSimpleExp(expBar) { FillAmount = 0.8f });
        Scene.Get<WindowLayer>().Holding(bar.With(gliding), expBar.With(experience));
        game.Wait(0.2);
        Assert.InRange(bar.Value, 0.1f, 0.5f);
        Assert.Equal(Palette.Red, bar.Fill.Color);

        // Three seconds let the gliding bar arrive at 0.9. The drop to 0.1 comes after that wait,
        // so the experience bar has no time to glide there.
        game.Wait(3).Do(() => experience.FillAmount = 0.1f);
        Assert.Equal(("90%", Palette.Green, 0.1f), (label.Value, bar.Fill.Color, expBar.Value));
        Assert.Equal([ProgressLvl.Second, ProgressLvl.Fourth, ProgressLvl.Fifth],
            new[] { 80f, 85, 95 }.Select(new UIProgressbarDynamicCircle(bar).CalcProgressLvl));

        // The bar holds a share, which the view multiplies by maxValue: 0.25 of 200 is 50.0.
        bar.Value = 0.25f;
        new BarViewValueText(bar, label) { maxValue = 200, numDecimals = 1, showMaxValue = true }.UpdateView();
        Assert.Equal("50.0% / 200.0%", label.Value);
    }

    [Fact]
    public void TheKitsInputsWorkByPointerAndItsButtonsPulse()
    {
        using var game = TestGame.With(Plants.Empty);
        game.Do(() => SampleWindow.Template.Instantiate(Scene.Get<WindowLayer>()).Get<SampleWindow>().ShowWindow());
        // Options count from 0, so option1 is the second. The slider is clicked at its middle if
        // that can be reached, the first point that Reach tries.
        game.Click("sample/toggle").Click("sample/choice").Click("choice/option1").Fill("sample/name", "Oak").Click("sample/slider");
        Assert.True(game.Find("sample/toggle").Get<Toggle>().IsOn);
        Assert.Equal(("Gold", "Oak", "10"), (game.TextOf("sample/choice"), game.TextOf("sample/name"), game.TextOf("sample/quantity")));

        var button = game.Find("sample/rubies");
        game.Do(() => button.Get<Animator>().SetBool(Kit.ClickBite, true)).Wait(0.4);
        // The growth in width, not the scale, is what is bounded: a button 200 wide at scale 1.08
        // has grown by 16.
        Assert.InRange((button.Scale.X - 1) * button.Size.X, 10, 21);
        game.Do(() => button.Get<Animator>().SetBool(Kit.ClickBite, false));
        Assert.Equal(Vector2.One, button.Scale);
    }

    [Fact]
    public void TheLegibilityCheckFindsEachKindOfFault()
    {
        static Text Says(string name, float y)
        {
            var text = Kit.Body().Named(name).At(Anchor.Center, 0, y);
            text.Value = "Planks and beams";
            return text;
        }

        // The phrase is too wide for 40 and for 160. "over" and "under" are only 10 apart, so each
        // lies on the other and both are reported. "out" is 100 from the middle of a plate that
        // reaches only 50.
        using var stage = new Stage().Show(
            Says("fine", 0), Says("cut", 100).Wide(40), Says("small", 200).Wide(160), Says("over", 300), Says("under", 310),
            Kit.Plate("plate", Color.White).Sized(100, 100).Holding(Says("out", -100)));
        // A fault starts with the path of its text, so the first word's last segment is the name.
        // The faults keep the order in which the texts were added.
        Assert.Equal(["cut", "small", "over", "under", "out"], stage.TextFaults().Select(fault => fault.Split(' ')[0].Split('/')[^1]));
    }
}
