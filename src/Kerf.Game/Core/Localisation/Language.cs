namespace Kerf.Game.Core.Localisation;

/// <summary>The languages that the game tells apart. The numbers are stored in the preferences.</summary>
public enum Language
{
    /// <summary>None has been chosen yet.</summary>
    None = -1,
    Chinese = 6,
    English = 10,
    French = 14,
    Japanese = 22,
    Korean = 23,
    Russian = 30,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
    Unknown = 42,
}
