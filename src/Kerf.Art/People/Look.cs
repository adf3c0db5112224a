namespace Kerf.Art.People;

/// <summary>The hair that a portrait can have.</summary>
enum Haircut { Short, Bald, Bob, Bun, Long, Curly }

/// <summary>The beard that a portrait can have.</summary>
enum Whiskers { None, Moustache, Beard }

/// <summary>What a portrait can wear.</summary>
enum Garment { Suit, Coat, Workwear, Overalls, Blouse, Vest }

/// <summary>Everything that tells one portrait from another.</summary>
sealed record Look(Color Skin, Color Hair, Color Clothes, Garment Garment)
{
    public static readonly Color[] Skins = [Hex(0xF6CDA8), Hex(0xE0A878), Hex(0xFAD9BC), Hex(0xA9714B)];

    public Haircut Haircut { get; init; }
    public Whiskers Whiskers { get; init; }

    /// <summary>The tie, the reflective bands or the shirt, as the garment has it.</summary>
    public Color Trim { get; init; } = White;

    public Color? Helmet { get; init; }
    public Color? Cap { get; init; }
    public bool Glasses { get; init; }

    /// <summary>A brass star on the helmet.</summary>
    public bool Crest { get; init; }
}
