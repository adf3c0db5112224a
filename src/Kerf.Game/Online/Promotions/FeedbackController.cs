namespace Kerf.Game.Online.Promotions;

/// <summary>The request to rate the game.</summary>
public sealed class FeedbackController
{
    public static void ShowDialogStatic() => Unbuilt.Skip();
}
