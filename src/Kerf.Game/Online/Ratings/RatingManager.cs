namespace Kerf.Game.Online.Ratings;

/// <summary>The player's place among all players.</summary>
public sealed partial class RatingManager
{
    public static RatingManager Instance => Unbuilt.Answer(Run.Local<RatingManager>());

    public void RunGetPlayerRatingValues() => Unbuilt.Skip();

    public static Sprite? GetFlagSprite(RatingCountry country) => Unbuilt.Answer<Sprite?>(null);
}
