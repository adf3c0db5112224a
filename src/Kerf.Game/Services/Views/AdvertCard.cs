namespace Kerf.Game.Services.Views;

/// <summary>The game's own advert.</summary>
public sealed class AdvertCard : Component
{
    public static void Show(Action? onFinished) => Unbuilt.Skip();
}
