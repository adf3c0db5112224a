namespace Kerf.Testing;

/// <summary>One table for the rating name window and the server, which refuse the same names by the same rule.</summary>
public static class RatingNames
{
    /// <summary>Each hides a character from its readers, or shows as nothing.</summary>
    public static readonly string[] Refused =
    [
        "Oak\u200bWorks", "\u202eskroW kaO", "\uFEFF", "Oak\u2028Works", "Oak\u2066Works\u2069", "\u3164",
        " \u0301 ", "\uE000 Mill", "Oak\u00adWorks",
    ];

    /// <summary>Names in other scripts, with accents or pictures, which both take.</summary>
    public static readonly string[] Taken = ["青松木业", "Café Noir", "Ölmühle 🌲", "Ｍｉｌｌ Ｏｎｅ"];

    public static IEnumerable<object[]> RefusedCases => Refused.Select(name => new object[] { name });
}
