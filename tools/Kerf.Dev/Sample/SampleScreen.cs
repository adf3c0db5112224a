/*
 * Builds a scene of three cards, for controls, texts and lists, out of small methods that each
 * return one widget's finished tree. Block gives most of them their coloured box, Caption their
 * text, and Pressable joins the two into a button. Widgets keep their parts in closures, so a
 * handler changes the very objects that were built with it. SampleGallery finds widgets by name,
 * such as "toggle" or "scroll", so a renamed object breaks its picture.
 */
using Kerf.Art;

namespace Kerf.Dev.Sample;

/// <summary>Every widget of the engine on one screen, with none of the game. Each says in the log what was done to it.</summary>
public static class SampleScreen
{
    const float RowHeight = 72;

    /// <summary>
    /// Cards are 590 wide with 35 between them: 40 + 590 + 35 = 665, and 665 + 590 + 35 = 1290. The
    /// last ends at 1880, which leaves 40 at the right of a screen 1920 wide.
    /// </summary>
    public static void Show() => Scene.Add(new SceneObject("sample").With(new Canvas(), new Box { Color = Palette.Paper }).Holding(
        Card("controls", 40, Button(), Toggle(), Slider(), Dropdown(), Field("name", isMasked: false), Field("password", isMasked: true), Images()),
        Card("texts", 665, Texts()),
        Card("lists", 1290, List(), Chart())));

    static SceneObject Card(string name, float left, params SceneObject[] content) =>
        new SceneObject(name).At(Anchor.Left, left).Sized(590, 1000).Holding(content).With(
            new Box { Radius = 22, BorderColor = Palette.Line, BorderWidth = 2, Shadow = new Shadow(Palette.Ink.WithAlpha(0.2f), 16, 6) },
            new StackLayout(Axis.Vertical) { Gap = 24, Padding = new Vector2(32), Alignment = Anchor.Top, StretchesAcross = true });

    /// <summary>
    /// The width of 0 is a placeholder: the parent's layout stretches the block across, or the
    /// caller sizes or stretches it afterwards.
    /// </summary>
    static SceneObject Block(string name, Color color, float height = RowHeight) =>
        new SceneObject(name).Sized(0, height).With(new Box { Color = color, Radius = 16 });

    /// <summary>
    /// Hangs the text on a stretched child of the parent and returns the text itself, so that
    /// callers can restyle it or change its words later.
    /// </summary>
    static Text Caption(SceneObject parent, string value, Color color)
    {
        var text = new Text { Value = value, Color = color };
        parent.Holding(new SceneObject("Text").Stretched().With(text));
        return text;
    }

    static SceneObject Pressable(string name, string caption, Action onClick)
    {
        var button = Block(name, Palette.Blue).With(new Button(onClick));
        Caption(button, caption, Color.White).IsBold = true;
        return button;
    }

    static SceneObject Button()
    {
        var panel = new Panel();
        // The panel starts inactive. Its own canvas, sorted at 1, lifts it above the rows that
        // come after the button and would otherwise be drawn over it.
        var note = Block("panel", Palette.Orange).At(Anchor.Right, 200).Sized(240, RowHeight).Inactive()
            .With(panel, new Canvas { OverrideSorting = true, SortingOrder = 1 });
        Caption(note, "A panel", Color.White);
        return Pressable("button", "Show or hide a panel", () =>
        {
            Log.Info("button clicked");
            // The state is read at each click, so the button stays right even if something else
            // has hidden the panel.
            if (panel.Visibility == Visibility.Visible)
                panel.Hide();
            else
                panel.Show();
        }).Holding(note);
    }

    static SceneObject Toggle()
    {
        var row = Block("toggle", Palette.Muted);
        var caption = Caption(row, "", Color.White);
        // The look is changed in the toggle's own callback, caption and colour together, while the
        // log listens separately to OnValueChanged.
        var toggle = new Toggle(isOn => (caption.Value, row.Get<Box>().Color) = isOn ? ("On", Palette.Green) : ("Off", Palette.Muted));
        toggle.OnValueChanged.Bind(isOn => Log.Info($"toggle {isOn}"));
        return row.With(toggle);
    }

    static SceneObject Slider()
    {
        var (fill, barFill) = (Block("fill", Palette.Blue).Stretched(), Block("fill", Palette.Green).Stretched());
        var handle = new SceneObject("handle").Sized(48, 48).With(new Box { Color = Palette.Ink, Radius = Box.Pill });
        // The slider gets its 3 before the handler below is bound, so the bar needs its matching
        // start by hand: 3 / 10 = 0.3.
        var bar = new ProgressBar(barFill.Get<Box>()) { Value = 0.3f };
        var slider = new Slider(fill.Get<Box>(), handle) { Max = 10, WholeNumbers = true, Value = 3 };
        slider.OnValueChanged.Bind(value =>
        {
            bar.Value = value / slider.Max;
            Log.Info(FormattableString.Invariant($"slider {value}"));
        });
        // Of the 96 in height the slider's strip takes 32 to 40 and the bar the last 24, from 72.
        // A handle of 48 centred on the strip ends at 60, clear of the bar.
        return new SceneObject("bars").Sized(0, 96).Holding(
            Block("slider", Palette.Line).AcrossTop(32, 8).With(slider).Holding(fill, handle),
            Block("bar", Palette.Line).AcrossBottom(24).With(bar).Holding(barFill));
    }

    static SceneObject Dropdown()
    {
        var row = Block("dropdown", Palette.Line);
        // The list stays inactive until it is opened, and hugs its options, so its height follows
        // their number and not the RowHeight given here.
        var list = Block("list", Palette.Ink).AcrossTop(0, RowHeight).Inactive()
            .With(new StackLayout(Axis.Vertical) { Gap = 8, Padding = new Vector2(8), StretchesAcross = true, HugsAlong = true });
        // The dropdown makes its options through the function passed in, which turns a text and
        // the action that chooses it into a button.
        var dropdown =
            new Dropdown(Caption(row, "", Palette.Ink), list, (text, choose) => Pressable("", text, choose)) { Options = ["Oak", "Pine", "白桦"] };
        dropdown.OnValueChanged.Bind(index => Log.Info($"dropdown {index}"));
        return row.With(dropdown).Holding(list);
    }

    static SceneObject Field(string name, bool isMasked)
    {
        // The inset keeps both the typed text and the placeholder off the box's rounded ends.
        var room = new SceneObject("room").Stretched(24, 0, 24, 0);
        var placeholder = Caption(room, $"Type a {name}", Palette.Muted);
        placeholder.Alignment = Anchor.Left;
        var field = new TextField(Caption(room, "", Palette.Ink), placeholder.Owner) { IsMasked = isMasked, CharacterLimit = 60 };
        // A masked field logs only that something was entered, never the text itself; keep that
        // when changing the message.
        field.OnSubmit.Bind(text => Log.Info(isMasked ? $"{name} entered" : $"{name} {text}"));
        return Block(name, Palette.Paper).With(field).Holding(room);
    }

    static SceneObject Images()
    {
        // Held in a variable because the animation below goes on changing this one image.
        var turning = new Image { Sprite = Icons.Gold, FillMode = FillMode.Radial };
        Image[] images =
        [
            new() { Sprite = Icons.Gold },
            new() { Sprite = Icons.Gold, IsGrey = true },
            new() { Sprite = Icons.Silver, Color = Palette.Green },
            new() { Sprite = Icons.Gold, FillMode = FillMode.Vertical, FillAmount = 0.6f },
            turning,
        ];
        // The turning image's fill starts at 0.7 and wraps round: a share of 0.2 gives 0.9, and
        // 0.5 gives 0.2. A picture taken at the very start therefore shows it partly filled, not
        // empty.
        return new SceneObject("images").Sized(0, 96)
            .With(new StackLayout(Axis.Horizontal) { Gap = 16, StretchesAcross = true })
            .With(new Animator().State("turn", Clip.Loop(3, share => turning.FillAmount = (share + 0.7f) % 1)))
            .Holding([.. images.Select(image => new SceneObject("image").Flexible().With(image))]);
    }

    static SceneObject[] Texts()
    {
        Text[] texts =
        [
            new() { Value = "Tags make words <b>bold</b>, <color=#F14444FF>red</color> or <size=44>large</size>, and long lines wrap." },
            new() { Value = "A typed name stays plain: <b>Ann</b>", IsPlain = true, Alignment = Anchor.Left },
            new() { Value = "中文可以在任意两个字之间换行，但标点符号不会出现在行首。带锯机 LP1 把<b>原木</b>锯成板材。", Alignment = Anchor.TopLeft },
            new() { Value = "Too much text for its box shrinks until all of it fits, as this one has to.", Size = 60 },
            new() { Value = "To the right, below", Alignment = Anchor.BottomRight },
        ];
        foreach (var text in texts)
            text.Color = Palette.Ink;

        // Added after the loop, which would have painted its letters in the same ink as their
        // outline.
        var outlined = new Text { Value = "Outlined", Size = 60, IsBold = true, OutlineColor = Palette.Ink, OutlineWidth = 4 };
        return [.. texts.Append(outlined).Select(
            text => Block("text", Palette.Paper).Flexible().Holding(new SceneObject("Text").Stretched(8).With(text)))];
    }

    static SceneObject List()
    {
        // Forty rows of 72 with 39 gaps of 8 come to 3192, far more than the card's 1000, so there
        // is always something to scroll.
        var content = new SceneObject("content").AcrossTop(0)
            .With(new StackLayout(Axis.Vertical) { Gap = 8, StretchesAcross = true, HugsAlong = true })
            .Holding([.. Enumerable.Range(0, 40).Select(row => Pressable($"row{row}", $"Row {row}", () => Log.Info($"row {row} clicked")))]);
        var view = new ScrollView(content, Axis.Vertical);
        var handle = Block("handle", Palette.Muted).Stretched();
        // The viewport's mask clips the rows, and its inset of 32 leaves room for the track of 16.
        // The track's 456 is half of what the card has left for the list and the chart: 1000 - 2 *
        // 32 - 24 = 912. It has to be worked out again if the card's size, padding or gap changes.
        return new SceneObject("scroll").Flexible().With(view).Holding(
            new SceneObject("viewport").Stretched(0, 0, 32, 0).With(new Mask(), new Image()).Holding(content),
            Block("track", Palette.Line).At(Anchor.Right).Sized(16, 456).With(new ScrollBar(view, handle)).Holding(handle));
    }

    static SceneObject Chart()
    {
        var chart = new LineChart { Color = Palette.Muted };
        // Nine labels, 03-01 to 03-09, stand against nine values in each series, so the three
        // change together. The written-out zero suits single digits only. The second series starts
        // below zero, so the chart is also seen with negative values.
        chart.SetData(
            [.. Enumerable.Range(1, 9).Select(day => $"03-0{day}")],
            new ChartSeries(Palette.Green, [120, 340, 280, 610, 560, 900, 720, 1150, 1300]),
            new ChartSeries(Palette.Red, [-300, -120, 90, -40, 200, 150, 420, 380, 510]));
        return new SceneObject("chart").Flexible().With(chart);
    }
}
