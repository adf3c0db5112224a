/*
 * Builds a button, hidden at first, whose caption counts down the special offer and whose press
 * opens the offer's window. Press and countdown both read the current offer from the manager each
 * time, and do nothing when there is none.
 */
namespace Kerf.Game.Services.Views;

/// <summary>The special offer on the HUD. Nothing shows it at present.</summary>
public sealed class SpecOfferScreenTileController(Text time) : Component
{
    readonly TimeText timeText = new(time);

    static SpecOfferState? OfferState => GameDataManager.Instance.specOfferManager.curOfferState;

    public static SceneObject Build()
    {
        var button = OfferButton.Build("offerTile", Icons.Quality, ShowOfferWindow);
        return button.With(new SpecOfferScreenTileController(button.Caption)).Inactive();
    }

    public static void ShowOfferWindow()
    {
        if (OfferState is { } offer)
            SpecOfferWindowController.Instance.Show(offer);
    }

    public void HideTile() => Owner.SetActive(false);

    public void UpdateTimeText()
    {
        if (IsActiveAndEnabled && OfferState is { } offer)
            timeText.Show(offer.TimeLeftInt(false));
    }
}
