namespace Kerf.Art.Solids;

/// <summary>What things in the world are made of, and how a colour is lightened and shaded.</summary>
static class Materials
{
    public static readonly Color Iron = Hex(0x465060);
    public static readonly Color Rubber = Hex(0x2B313B);
    public static readonly Color Steel = Hex(0xB4BDC7);
    public static readonly Color Chrome = Hex(0xE6ECF2);
    public static readonly Color Enamel = Hex(0xECEEF0);
    public static readonly Color Glass = Hex(0xBFE6F5);
    public static readonly Color Glow = Hex(0x9BEBFF);
    public static readonly Color Brass = Hex(0xF0B93A);
    public static readonly Color Yellow = Hex(0xF7C531);
    public static readonly Color Rust = Hex(0xB4470C);
    public static readonly Color Concrete = Hex(0xB9BCBE);
    public static readonly Color Leaf = Hex(0x3F8F55);

    public static readonly Color Bark = Hex(0x8A5632);
    public static readonly Color Birch = Hex(0xF3DDB2);
    public static readonly Color Pine = Hex(0xE9BF85);
    public static readonly Color Oak = Hex(0xCF9453);
    public static readonly Color Cherry = Hex(0xB0603A);
    public static readonly Color Walnut = Hex(0x7A4B30);

    static readonly Color Dusk = Hex(0x141C33), Ember = Hex(0x5A2008);

    public static Color Lighter(this Color color, float amount) => Lerp(color, White.WithAlpha(color.A), amount);

    /// <summary>Shade is never black: it leans to blue, except on wood and yellows, which blue would turn grey.</summary>
    public static Color Darker(this Color color, float amount)
    {
        var warmth = Math.Clamp((Math.Min(color.R, color.G) - color.B) * 5, 0, 0.8f);
        return Lerp(color, Lerp(Dusk, Ember, warmth).WithAlpha(color.A), amount);
    }
}
