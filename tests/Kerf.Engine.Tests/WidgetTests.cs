/*
 * Tests the interface's widgets through the stage, as a user would meet them: by clicks, drags,
 * the wheel and typed keys, and by reading pixels and layout sizes back. The Button helper makes
 * named buttons that write their name to the shared clicks list, so the order and number of
 * entries tell which ones were hit. Objects shown without an anchor lie in the middle of the
 * screen, and several tests count on that to stack them under one point. A change made directly to
 * a widget often needs a frame, or Settle for an animation, before its effect can be read.
 */
using SkiaSharp;

namespace Kerf.Engine.Tests;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// The middle of the stage at its default size of 1920 by 1080.
    /// </summary>
    static readonly Vector2 Middle = new(960, 540);

    readonly Stage stage = new();
    readonly List<string> clicks = [];

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(1280, 720, null, 1920, 1080)]
    [InlineData(2560, 1080, null, 2560, 1080)]
    [InlineData(1920, 1200, 0f, 1920, 1200)]
    [InlineData(1920, 1200, 1f, 1728, 1080)]
    public void AnchoredRectanglesFollowTheWindow(int width, int height, float? match, float canvasWidth, float canvasHeight)
    {
        var corner = new SceneObject("corner").At(Anchor.TopRight, -20, -20).Sized(100, 50);
        var sheet = new SceneObject("sheet").Stretched(10, 20, 30, 40).Holding(corner);
        stage.Show(sheet);
        // Match 0 fits the width to 1920 and 1 fits the height to 1080. A window of 1920 by 1200
        // at 1 has the scale 1200 / 1080 = 1.11, which leaves a canvas 1920 / 1.11 = 1728 wide.
        sheet.Parent!.Get<Canvas>().Match = match;
        stage.Resize(width, height);

        var scale = width / canvasWidth;
        // The insets are left 10, top 20, right 30 and bottom 40, so the sheet loses 40 in width
        // and 60 in height. The corner lies 20 further in, 50 from the right and 40 from the top,
        // times the scale: in a window of 1280 by 720 its outer corner is at about (1246.7,
        // 693.3).
        Assert.Equal(0, Vector2.Distance(new Vector2(canvasWidth - 40, canvasHeight - 60), sheet.Size), 0.01);
        Assert.Equal(0, Vector2.Distance(new Vector2(width - 50 * scale, height - 40 * scale), corner.Bounds.Max), 0.01);
    }

    [Fact]
    public void WhatIsDrawnOnTopIsWhatIsClicked()
    {
        // Lifts red over blue, although blue is shown later and would otherwise cover it.
        var lifted = new Canvas { OverrideSorting = true, SortingOrder = 3 };
        stage.Show(new SceneObject("parent").Holding(Button("red", new Color(1, 0, 0)).With(lifted)), Button("blue", new Color(0, 0, 1)));
        Assert.Equal(SKColors.Red, PixelInTheMiddle());
        stage.ClickAt(Middle);

        lifted.OverrideSorting = false;
        // Takes the pointer off the button first, because a hovered button is drawn differently
        // and the pixel must be pure blue.
        stage.Run.Input.Move(Vector2.Zero);
        stage.Frames();
        Assert.Equal(SKColors.Blue, PixelInTheMiddle());
        stage.ClickAt(Middle);

        Assert.Equal(["red", "blue"], clicks);
        // A click by name throws when the object cannot be reached, here because blue covers it.
        Assert.Throws<InvalidOperationException>(() => stage.Click("red"));
    }

    [Fact]
    public void ListenersRunFromASnapshotAndBoundOnesSurvive()
    {
        var button = Button("bound").Get<Button>();
        // On the first click this listener clears the list, yet "old" still runs and "new" does
        // not, because the listeners were copied before the run. The action given to the
        // constructor is not in that list, so the second click gives "bound" and then "new".
        button.OnClick.Add(() =>
        {
            button.OnClick.RemoveAll();
            button.OnClick.Add(() => clicks.Add("new"));
        });
        button.OnClick.Add(() => clicks.Add("old"));

        stage.Show(button.Owner).Click("bound").Click("bound");
        button.Interactable = false;
        stage.ClickAt(Middle);
        Assert.Equal(["bound", "old", "bound", "new"], clicks);
    }

    [Fact]
    public void ADisabledButtonIsHoveredAndTellsOfARefusedClickButNotOfOneThatWasEnabled()
    {
        var button = Button("grey").Get<Button>();
        button.OnRefused.Add(() => clicks.Add("refused"));
        stage.Show(button.Owner);

        button.Interactable = false;
        stage.ClickAt(Middle);
        // Hovering must work on a disabled button too.
        Assert.True(button.IsHovered);
        button.Interactable = true;
        stage.ClickAt(Middle);
        Assert.Equal(["refused", "grey"], clicks);
    }

    [Fact]
    public void APanelThatIsHidingTakesNoClicksAndCanBeShownAgain()
    {
        var panel = new Panel();
        stage.Show(Button("under"), Button("buy").With(panel).Inactive());
        // The constructor's action writes "buy" first, then this one starts hiding the panel.
        panel.Owner.Get<Button>().OnClick.Add(() => panel.Hide());

        panel.Show();
        Assert.Equal((Visibility.Showing, true), (panel.Visibility, panel.Owner.ActiveSelf));
        // The first click buys and starts the hiding. The second meets the panel while it hides
        // and reaches neither it nor the button under it, so "buy" stays alone in the list.
        stage.Settle().ClickAt(Middle).ClickAt(Middle);
        Assert.Equal(["buy"], clicks);
        Assert.Equal(Visibility.Hiding, panel.Visibility);

        // Called in the middle of hiding, so it has to turn the panel round and bring it back to
        // full opacity.
        panel.Show();
        stage.Settle();
        Assert.Equal((Visibility.Visible, 1), (panel.Visibility, panel.Owner.Opacity));

        panel.Hide();
        stage.Settle();
        Assert.Equal((Visibility.NotVisible, false), (panel.Visibility, panel.Owner.ActiveSelf));
    }

    [Fact]
    public void AListScrollsByDragWheelBarAndCodeAndHidesWhatIsOutside()
    {
        // Twenty rows of 100 make 2000, of which the list shows 500, so the offset runs from 0 to
        // 1500. Row 6 begins at 600 and is out of reach until the list has moved.
        var content = new SceneObject("content").AcrossTop(0).With(new StackLayout(Axis.Vertical) { HugsAlong = true })
            .Holding([.. Enumerable.Range(0, 20).Select(row => Button($"row{row}"))]);
        var view = new ScrollView(content, Axis.Vertical);
        var handle = new SceneObject("handle").Stretched().With(new Box());
        stage.Show(
            new SceneObject("list").Sized(400, 500).With(view, new Mask(), new Image()).Holding(content),
            new SceneObject("bar").At(Anchor.Right).Sized(20, 500).With(new Box(), new ScrollBar(view, handle)).Holding(handle));
        var changes = 0;
        view.OnValueChanged.Add(() => changes++);
        Assert.Null(stage.Reach(stage.Find("row6")));

        stage.Drag("row3", new Vector2(0, 250));
        Assert.Equal(250, view.Offset, 1.0);
        // The drag began on a button but must not count as a click on it.
        Assert.Empty(clicks);
        stage.Click("row6").Scroll("row6", 50);
        Assert.Equal(1, view.NormalizedPosition);

        // The bar is 20 wide at the right edge, so 1910 is its middle. The target at y = 0 lies
        // below the bar's end, and the list must stop at its last row.
        stage.Drag(handle.Bounds.Center, new Vector2(1910, 0)).Click("row19");
        changes = 0;
        view.NormalizedPosition = 0.5f;
        stage.Frames(3);
        // Half of 1500 is 750. The count of one shows that the handle following the list does not
        // report a second change.
        Assert.Equal((750, 1), (view.Offset, changes));
        Assert.Equal(["row6", "row19"], clicks);
    }

    [Fact]
    public void AFieldEditsWithSelectionClipboardLimitAndInputMethod()
    {
        var label = new Text();
        var frame = new SceneObject("field").Sized(400, 60).Holding(new SceneObject("Text").With(label));
        var field = new TextField(label) { CharacterLimit = 8 };
        var backs = 0;
        Keyboard.OnBack.Add(() => backs++);
        stage.Show(frame.With(new Box(), field));

        // Backspace takes the whole emoji, two chars, and leaves "ab". Shift and Left select the
        // b, Cut leaves "a", and pasting at the start gives "ba" with the caret after the b.
        stage.Click("field").Type("ab😀").Press(Key.Backspace).Press(Key.Left, KeyModifiers.Shift).Press(Key.Cut).Press(Key.Home).Press(Key.Paste);
        Assert.Equal("ba", field.Value);

        stage.Run.Input.Compose("mu");
        stage.Frames();
        // Text still being composed is shown at the caret but is not yet part of the value.
        Assert.Equal(("bmua", "ba"), (label.Value, field.Value));
        stage.Type("木").Type("<b>\n12345");
        // The field holds three characters and takes five more: "<b>", then 1 and 2, with the line
        // break dropped. The typed tag must show as plain text.
        Assert.Equal("b木<b>12a", label.Visible);

        field.IsMasked = true;
        stage.Press(Key.SelectAll).Press(Key.Copy).Press(Key.Escape);
        // The clipboard still holds the b from the earlier cut, because a masked field does not
        // give its text away. Escape leaves the field and is also told to OnBack.
        Assert.Equal(("••••••••", "b", 1, null), (label.Value, stage.Device.Shell.Clipboard, backs, Keyboard.Focus));
        stage.Press(Key.Escape);
        Assert.Equal(2, backs);
    }

    [Theory]
    [InlineData("one two three four", 1000, 1)]
    [InlineData("one two three four", 100, 4)]
    [InlineData("<b>one</b>\n\n<color=#FF0000FF>two</color>", 1000, 3)]
    [InlineData("原木板材", 85, 2)]
    [InlineData("原木，板材。", 85, 4)]
    public void TextBreaksAtSpacesAndBetweenChineseButNotBeforePunctuation(string value, float width, int lines)
    {
        var text = new Text { Value = value, Size = 40, LineSpacing = 1, HugsHeight = true };
        stage.Show(new SceneObject("text").Sized(width, 0).With(text));
        // A line is 40 high, and so is a Chinese character wide, so 85 holds two. The comma may
        // not begin a line and draws the character before it along, which gives four lines instead
        // of three; an empty line counts as well.
        Assert.Equal(lines * 40, text.Owner.Size.Y);
    }

    [Fact]
    public void ARowGivesSpareRoomToFlexibleChildrenAndShrinksTextThatDoesNotFit()
    {
        var text = new Text { Value = "12", HugsWidth = true };
        var rest = new SceneObject("rest").Flexible();
        stage.Show(new SceneObject("row").Sized(300, 60).With(new StackLayout(Axis.Horizontal) { Gap = 10, Padding = new Vector2(20, 0) })
            .Holding(new SceneObject("icon").Sized(40, 40), new SceneObject("text").Sized(0, 60).With(text), rest));
        // 300 less 40 of padding, two gaps of 10 and the icon's 40 leaves 200 for the text and the
        // flexible child together.
        Assert.Equal(200, rest.Size.X + text.Owner.Size.X);

        text.Value = "1,000,000,000,000,000";
        stage.Frames();
        // The long figure takes all 200 and must fit by a smaller font, not by running over.
        Assert.Equal((200, false), (MathF.Round(text.Owner.Size.X), text.Overflows));
        Assert.InRange(text.FittedSize, text.MinSize, text.Size - 1);
    }

    [Theory]
    [InlineData(-300, 1300, new[] { -500.0, 0, 500, 1000, 1500 })]
    [InlineData(0, 0, new[] { 0.0, 1 })]
    [InlineData(70, 80, new[] { 0.0, 20, 40, 60, 80 })]
    public void AChartsAxisIsRoundAndIncludesZero(double first, double second, double[] levels)
    {
        var chart = new LineChart();
        chart.SetData(["a", "b"], new ChartSeries(Color.Black, [first, second]));
        // Zero belongs to the axis even when the data lie far from it, so 70 and 80 give steps of
        // 20 from 0. Two zeros have no span, and the axis then runs to 1.
        Assert.Equal(levels, chart.Levels);
    }

    SceneObject Button(string name, Color? color = null) =>
        new SceneObject(name).Sized(200, 100).With(new Box { Color = color ?? Color.White }, new Button(() => clicks.Add(name)));

    SKColor PixelInTheMiddle()
    {
        using var bitmap = SKBitmap.FromImage(stage.Picture());
        return bitmap.GetPixel(960, 540);
    }
}
