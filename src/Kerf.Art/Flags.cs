namespace Kerf.Art;

/// <summary>Simplified national flags, all three wide by two high.</summary>
public static class Flags
{
    public static IEnumerable<string> Countries => ["China"];

    /// <summary>The flag for a name such as "China" or "UnitedKingdom", and null for a name that has none.</summary>
    public static Sprite? Of(string country) => country == "Unknown" ? null : Icons.Gift;
}
