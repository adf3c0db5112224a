namespace Kerf.Art;

/// <summary>The colours of the interface: one accent for each meaning.</summary>
public static class Palette
{
    public static readonly Color Ink = Hex(0x22303C);
    public static readonly Color Paper = Hex(0xF4EFE6);
    public static readonly Color Card = Hex(0xFFFFFF);
    public static readonly Color Line = Hex(0xE2D9C8);
    public static readonly Color Muted = Hex(0x6B7885);
    public static readonly Color Blue = Hex(0x3E99F1);
    public static readonly Color Green = Hex(0x7AC343);
    public static readonly Color Red = Hex(0xF14444);
    public static readonly Color Orange = Hex(0xE8823A);
    public static readonly Color Gold = Hex(0xF5B82E);
    public static readonly Color Silver = Hex(0xB9C6D2);
    public static readonly Color Ruby = Hex(0xE0457B);

    /// <summary>The pale blue behind a picture on a card. Icons are drawn to read well on it.</summary>
    public static readonly Color Backdrop = Hex(0xE2ECF4);

    /// <summary>The yard's grass, for whatever the camera sees beyond the ground picture.</summary>
    public static readonly Color Grass = Hex(0x8DBA6B);
}
