namespace Kerf.Game.Online.Ratings;

/// <summary>Asks for the player's name in the ratings.</summary>
public sealed class RatingNameEditWindow : WindowController
{
    public static RatingNameEditWindow Instance => Unbuilt.Answer(Run.Local<RatingNameEditWindow>());

    public void Show(bool showRatingWindow) => Unbuilt.Skip();
}
