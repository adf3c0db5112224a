namespace Kerf.Game.Services.Views;

/// <summary>The look of the buttons that stand under the balances while something is on offer.</summary>
static class OfferButton
{
    public static KitButton Build(string name, Sprite icon, Action onClick, string captionKey = "")
    {
        var button = Kit.Button(name, ButtonStyle.Dark, captionKey, onClick).WithIcon(icon).Sized(232, 76);
        (button.Box.Radius, button.Caption.Size) = (Kit.CardRadius, Kit.MutedSize);
        button.Icon.Sized(56, 56);
        button.Owner.Padded(Kit.Gap, 0);
        return button;
    }
}
