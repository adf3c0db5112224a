namespace Kerf.Art.People;

/// <summary>How a member of staff looks. The clothes tell the trade and the helmet tells the level.</summary>
sealed record Uniform(StaffTrade Trade, int Level)
{
    static readonly Color[] Helmets = [Hex(0xF7C531), Hex(0x4DB85A), Hex(0xE8413C), Hex(0x2B2F3D)];
    static readonly Color[] Hairs = [Hex(0x7A4B30), Hex(0x2E2724), Hex(0xC27A36), Hex(0x9AA0A6)];

    public Color Helmet => Helmets[Level];

    /// <summary>The top level wears brass where the others wear white.</summary>
    public Color Trim => IsTopLevel ? Brass : White;

    public bool IsTopLevel => Level == StaffArt.Levels - 1;

    /// <summary>Each trade has a woman at a different level.</summary>
    bool IsWoman => Level + (int)Trade == 2;

    public Color Skin => Look.Skins[(Level + (int)Trade * 3) % Look.Skins.Length];

    public Color Hair => Hairs[Level];

    public Color Jacket => Trade switch
    {
        StaffTrade.Worker => Hex(0x3478D0),
        StaffTrade.Engineer => Hex(0xF6F8FA),
        _ => Hex(0xF07F28),
    };

    public Color Trousers => Trade == StaffTrade.Engineer ? Iron : Jacket.Darker(0.28f);

    /// <summary>The same person, for a portrait.</summary>
    public Look Portrait => new(Skin, Hair, Jacket, Trade == StaffTrade.Engineer ? Garment.Coat : Garment.Workwear)
    {
        Helmet = Helmet,
        Trim = IsTopLevel ? Brass : Trade == StaffTrade.Engineer ? Blue : White,
        Haircut = IsWoman ? Haircut.Bob : Haircut.Short,
        Whiskers = IsWoman ? Whiskers.None : Level switch { 3 => Whiskers.Beard, 2 => Whiskers.Moustache, _ => Whiskers.None },
        Glasses = Trade == StaffTrade.Engineer,
        Crest = IsTopLevel,
    };
}
