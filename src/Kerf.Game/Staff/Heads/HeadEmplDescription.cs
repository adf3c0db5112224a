namespace Kerf.Game.Staff.Heads;

/// <summary>A kind of department head.</summary>
public sealed class HeadEmplDescription
{
    public static HeadEmplDescription Manager => Unbuilt.Answer(new HeadEmplDescription());

    public static HeadEmplDescription HeadOfLaboratory => Unbuilt.Answer(new HeadEmplDescription());

    public static void ClearCash() => Unbuilt.Skip();

    public float ExpFactor() => Unbuilt.Answer(1f);

    public float ResearchSpeedFactor() => Unbuilt.Answer(1f);
}
