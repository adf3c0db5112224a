using Kerf.Art.Heraldry;

namespace Kerf.Art;

/// <summary>Simplified flags, all three wide by two high.</summary>
public static class Flags
{
    const float Scale = 3;

    static readonly SKRect Bounds =
        SKRect.Create(-Flag.Width * Scale / 2, -Flag.Height * Scale / 2, Flag.Width * Scale, Flag.Height * Scale);

    static readonly Dictionary<string, Sprite> ByCountry =
        FlagTable.Designs.ToDictionary(entry => entry.Key, entry => Make(entry.Key, entry.Value));

    public static IEnumerable<string> Countries => ByCountry.Keys;

    /// <summary>The flag for a name such as "China" or "UnitedKingdom", and null for a name that has none.</summary>
    public static Sprite? Of(string country) => ByCountry.GetValueOrDefault(country);

    static Sprite Make(string country, Action<Flag> design) => Pen.Picture(country, Bounds, pen =>
    {
        pen.Canvas.ClipRect(Bounds, antialias: true);
        pen.At(Bounds.Left, Bounds.Top, Scale, _ => design(new Flag(pen)));

        // A faint hem, so that a white field shows on a white card.
        pen.Frame(Bounds.Left, Bounds.Top, Bounds.Width, Bounds.Height, Ink.WithAlpha(0.18f), 2);
    });
}
