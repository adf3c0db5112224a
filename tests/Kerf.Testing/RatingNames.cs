namespace Kerf.Testing;

/// <summary>One table for the rating name window and the server, which refuse the same names by the same rule.</summary>
public static class RatingNames
{
    /// <summary>Each hides a character from its readers, or shows as nothing.</summary>
    public static readonly string[] Refused =
    [
        "Oak\u200bWorks", "\u202eskroW kaO", "\uFEFF", "Oak\u2028Works", "Oak\u2066Works\u2069", "\u3164",
        " \u0301 ", "\uE000 Mill", "Oak\u00adWorks",

        // Marks that Unicode lets a renderer draw as nothing: variation selectors, Mongolian and Khmer ones, fillers.
        "Oak\uFE0F Works", "Oak\uFE0E Works", "Mill\uFE00", "pay\uFE0F\uFE0Fpal", "Oak\U000E0100 Works", "Oak\U000E01EF Works",
        "Oak\u17B4 Works", "Oak\u17B5 Works", "Oak\u180B Works", "Oak\u180F Works", "Oak\u115FWorks", "Oak\u034FWorks",
    ];

    /// <summary>Names in other scripts, with accents or pictures, which both take.</summary>
    public static readonly string[] Taken = ["青松木业", "Café Noir", "Ölmühle 🌲", "Ｍｉｌｌ Ｏｎｅ"];

    public static IEnumerable<object[]> RefusedCases => Refused.Select(name => new object[] { name });
}
