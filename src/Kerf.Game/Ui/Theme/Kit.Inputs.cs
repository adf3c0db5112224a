/*
 * Builds the controls a person sets or types into: a switch, a slider, a drop-down and a line of
 * text. Each builder first assembles the drawn pieces, then adds the component that drives them to
 * the root object and returns that component. The switch and the drop-down also hand theirs a
 * local Show, which redraws the captured pieces from the state it is given, so a colour or size
 * that Show writes can't be changed lastingly from elsewhere.
 */
namespace Kerf.Game.Ui.Theme;

public static partial class Kit
{
    const float FieldHeight = 64;

    /// <summary>A switch, off at first.</summary>
    public static Toggle Toggle(string name)
    {
        var knob = Plate("knob", Color.White, Box.Pill).Sized(40, 40);
        var track = Plate(name, Palette.Line, Box.Pill).Sized(92, 52).Holding(knob);
        knob.Shadow = new Shadow(Color.Black.WithAlpha(0.2f), 2, 2);
        return track.Owner.Pulsing().Add(new Toggle(Show) { Feedback = ButtonTapPlaySoundController.PlayTapButton });

        // The knob's centre moves 20 either way: 20 plus its radius of 20 reaches 40 of the
        // track's half width of 46, leaving the same 6 as above and below it.
        void Show(bool isOn)
        {
            track.Color = isOn ? Palette.Green : Palette.Silver;
            knob.At(Anchor.Center, isOn ? 20 : -20);
        }
    }

    /// <summary>It takes its width from its column, or wants one. The handle reaches 22 beyond either end.</summary>
    public static Slider Slider(string name)
    {
        // Anchored to both ends at mid-height, the 16 high bar follows the width of its taller
        // root.
        var track = Bar(Palette.Blue, 16).Named("track");
        (track.Owner.AnchorMin, track.Owner.AnchorMax) = (Anchor.Left, Anchor.Right);
        var handle = Plate("handle", Color.White, Box.Pill).Sized(44, 44);
        (handle.BorderColor, handle.BorderWidth) = (Palette.Blue, 6);
        return new SceneObject(name).High(SmallButtonHeight).Holding(track, handle).With(new Image()).Add(new Slider(track.Fill, handle));
    }

    /// <summary>For a handful of options: its list doesn't scroll. While it can't be opened, it shows its choice as plain text.</summary>
    public static Dropdown Dropdown(string name, float width = 320)
    {
        const float Padding = 20;
        var caption = Body().Named("Text").Flexible();
        var chevron = Glyph(Glyphs.Down, 28);
        // It floats, so the row doesn't lay it out beside the caption, and it hangs from the
        // field's lower edge by its top, growing downwards with its options.
        var list = Column().Named("options").Spaced(0).Padded(SmallGap, SmallGap).Wide(width).At(Anchor.Bottom, 0, -SmallGap).Floating().Inactive();
        list.Pivot = Anchor.Top;
        list.Add(CardBox(ButtonRadius)).Shadow = SoftShadow;
        var box = CardBox(ButtonRadius);
        var field = Row(caption, chevron, list).Named(name).Padded(Padding, 0).Sized(width, FieldHeight).With(box);
        // The border's width is read before Show can set it to 0, since Show needs it to restore
        // the box.
        var (stack, border) = (field.Get<StackLayout>(), box.BorderWidth);
        return field.Add(new Dropdown(caption, list, Option) { Feedback = ButtonTapPlaySoundController.PlayTapButton, DisabledOpacity = 1, Look = Show });

        void Show(ButtonState state)
        {
            var isFixed = state == ButtonState.Disabled;
            chevron.SetActive(!isFixed);
            (box.Color, box.BorderWidth, box.Highlight) = isFixed ? (Color.Clear, 0, 0) : (Palette.Card, border, Engine.Widgets.Button.HighlightOf(state));
            (stack.HugsAlong, stack.Padding) = (isFixed, new Vector2(isFixed ? 0 : Padding, 0));
            (caption.HugsWidth, caption.Owner.Flex) = (isFixed, isFixed ? 0 : 1);
            // Hugging lets the content decide the width, so the fixed size is set again once it
            // ends.
            if (!isFixed)
                field.Sized(width, FieldHeight);
        }

        static SceneObject Option(string text, Action choose)
        {
            // With an empty key, Label adds no LangTextLabel, so the option's text is simply what
            // is written here.
            var option = Button("option", ButtonStyle.Bare, "", choose).High(SmallButtonHeight);
            (option.Caption.Value, option.Caption.IsBold) = (text, false);
            return option.Owner.Aligned(Anchor.Left).Padded(12, 0);
        }
    }

    /// <summary>One line to type into. It takes its width from its column, or wants one.</summary>
    public static TextField TextField(string name, string placeholderKey = "", int characterLimit = 0)
    {
        // Built without Label, so it has neither AutoSize nor the LastResortSize minimum that the
        // placeholder gets.
        var typed = new SceneObject("typed").Add(new Text { Size = BodySize, Color = Palette.Ink });
        var placeholder = Body(placeholderKey).Named("placeholder").Tinted(Palette.Muted).Stretched();
        var room = new SceneObject("room").Stretched(20, 4, 20, 4).Holding(placeholder, typed);
        return new SceneObject(name).High(FieldHeight).Holding(room).With(CardBox(ButtonRadius))
            .Add(new TextField(typed, placeholder) { CharacterLimit = characterLimit });
    }
}
