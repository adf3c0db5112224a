/*
 * Hands out the promo code window's controller; Instance and UpdateDelay both go through Unbuilt.
 */
namespace Kerf.Game.Online.Promotions;

/// <summary>The window for promo codes.</summary>
public sealed class PromocodeWindowController
{
    public static PromocodeWindowController Instance => Unbuilt.Answer(Run.Local<PromocodeWindowController>());

    public void UpdateDelay() => Unbuilt.Skip();
}
