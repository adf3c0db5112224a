/*
 * Draws one department head as a clickable card with picture, name and level bar. Compose builds
 * the card, and UpdateView then copies the head's current state into it; it does not run by
 * itself, so the list's window calls it. A click on the card opens the head's message, while the
 * button in the corner pays his bonus.
 */
namespace Kerf.Game.Screens.HeadWindows;

/// <summary>A department head in the list of all nine: a shadow until he is hired.</summary>
public sealed class WindowTileIniterHeadEmpl(HeadEmplDescription.HeadEmplType type) : Component
{
    readonly Image headEmplIconImage = Kit.Icon();
    readonly Text emplHeaderTypeText = Kit.Label("", Kit.MutedSize, Palette.Ink, bold: true).Centered();
    readonly ProgressBar levelProgressbar = Kit.Bar(Palette.Blue, 14);
    readonly Image premiumSmile = Kit.Icon(Icons.HeadPremium, 56).At(Anchor.TopRight, -6, -6);
    /// <summary>
    /// Created in Compose, because its click handler needs the instance. UpdateView relies on it,
    /// so Compose has to come first.
    /// </summary>
    KitButton payPremiumButton = null!;

    public HeadEmplDescription.HeadEmplType Type => type;

    /// <summary>
    /// Looked up at each use instead of being kept in the tile.
    /// </summary>
    HeadEmplDescription HeadEmplDescription => HeadEmplDescription.GetInstance(type);

    public void UpdateView()
    {
        var state = HeadEmplDescription.State;
        (headEmplIconImage.Sprite, emplHeaderTypeText.Value) = (state.GetIconSprite(), type.ToDescription());
        (levelProgressbar.Value, levelProgressbar.Fill.Color) = (state.LevelPercent(), state.IsPremiumActive ? Palette.Orange : Palette.Blue);
        // Button and smile share one corner, and these conditions exclude each other: a head who
        // is not active shows neither, an active one the button until his premium runs, then the
        // smile.
        payPremiumButton.SetActive(state is { IsActive: true, IsPremiumActive: false });
        premiumSmile.SetActive(state is { IsActive: true, IsPremiumActive: true });
    }

    internal SceneObject Compose()
    {
        payPremiumButton = Kit.RoundButton("bonus", Glyphs.Gift, () => HeadEmplDescription.PayPremium(), ButtonStyle.Accent, 56)
            .At(Anchor.TopRight, -6, -6);
        var well = Kit.Well(headEmplIconImage, Kit.SmallGap).Flexible().Holding(premiumSmile, payPremiumButton);
        var card = Kit.Card(well, emplHeaderTypeText, levelProgressbar).Named(type.ToString()).Padded(12, 12).Spaced(Kit.SmallGap);
        card.Clickable(() => HeadEmplDescription.ShowMainEngineerMessage(true, true));
        return card.With(this);
    }
}
