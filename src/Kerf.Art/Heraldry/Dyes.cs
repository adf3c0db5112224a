namespace Kerf.Art.Heraldry;

/// <summary>The few colours that all flags share, so that a list of them looks like a set.</summary>
static class Dyes
{
    public static readonly Color Snow = White;
    public static readonly Color Sable = Hex(0x1A1A1E);
    public static readonly Color Scarlet = Hex(0xDA2430);
    public static readonly Color Maroon = Hex(0x8F1D36);
    public static readonly Color Saffron = Hex(0xF58A1F);
    public static readonly Color Lemon = Hex(0xFCD116);
    public static readonly Color Emerald = Hex(0x149A48);
    public static readonly Color Forest = Hex(0x0A6A3E);
    public static readonly Color Aqua = Hex(0x10A5BD);
    public static readonly Color Azure = Hex(0x68B0E6);
    public static readonly Color Royal = Hex(0x1559B8);
    public static readonly Color Navy = Hex(0x142B70);
    public static readonly Color Umber = Hex(0x8A5A2B);
}
