namespace Kerf.Game.Ui.Theme;

// A text made with a key follows the language by itself. One made without is filled by code.
public static partial class Kit
{
    public const float TitleSize = 44, HeadingSize = 32, BodySize = 28, MutedSize = 24;

    /// <summary>No text should have to shrink below this.</summary>
    public const float SmallestSize = 22;

    /// <summary>On a small window the interface scales down only so far that <see cref="SmallestSize"/> keeps this many pixels.</summary>
    public const float SmallestPixels = 14;

    /// <summary>A text that doesn't fit at <see cref="SmallestSize"/> still shrinks this far rather than spill.</summary>
    const float LastResortSize = 16;

    /// <summary>The accents are too light for text on white; these are their readable shades.</summary>
    public static readonly Color GoodText = Color.Hex(0x4F8F1F), BadText = Color.Hex(0xD93030), GoldText = Color.Hex(0xB9800A);

    public static Text Title(string key = "") => Label(key, TitleSize, Palette.Ink, bold: true);

    public static Text Heading(string key = "") => Label(key, HeadingSize, Palette.Ink, bold: true);

    public static Text Body(string key = "") => Label(key, BodySize, Palette.Ink);

    /// <summary>Body text in bold, for names and figures.</summary>
    public static Text Strong(string key = "") => Label(key, BodySize, Palette.Ink, bold: true);

    public static Text Muted(string key = "") => Label(key, MutedSize, Palette.Muted);

    /// <summary>Body text that wraps at its width and grows as high as it needs.</summary>
    public static Text Paragraph(string key = "") => Body(key).Wrapped();

    /// <summary>One line, from the left.</summary>
    public static Text Label(string key, float size, Color color, bool bold = false)
    {
        var text = new Text { Size = size, MinSize = LastResortSize, Color = color, IsBold = bold, Wraps = false, Alignment = Anchor.Left };
        var holder = new SceneObject("text").With(new AutoSize(), text);
        if (key != "")
            holder.Add(new LangTextLabel(key));

        return text;
    }

    /// <summary>A caption at the left and its value at the right.</summary>
    public static SceneObject Line(string captionKey, SceneObject value) =>
        Row(Body(captionKey).Tinted(Palette.Muted), Spacer(), value).Spaced(SmallGap);

    /// <param name="lines">A fixed height of this many lines, into which a longer text shrinks; 0 grows with the text.</param>
    public static Text Wrapped(this Text text, int lines = 0)
    {
        (text.Wraps, text.Alignment) = (true, text.Alignment with { Y = 1 });
        return lines > 0 ? text.High(MathF.Ceiling(lines * text.Size * text.LineSpacing)) : text;
    }

    public static Text Centered(this Text text) => text.Aligned(text.Alignment with { X = 0.5f });

    public static Text Aligned(this Text text, Vector2 anchor)
    {
        text.Alignment = anchor;
        return text;
    }

    /// <summary>For what a person typed: tags in it are shown as they stand.</summary>
    public static Text Plain(this Text text)
    {
        text.IsPlain = true;
        return text;
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }
}
