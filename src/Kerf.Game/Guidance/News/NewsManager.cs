namespace Kerf.Game.Guidance.News;

/// <summary>News from the server.</summary>
public sealed class NewsManager
{
    public static void ShowNews() => Unbuilt.Skip();

    public static void ResetNews() => Unbuilt.Skip();
}
