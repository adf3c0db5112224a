namespace Kerf.Game.Economy.Views;

/// <summary>Sends a copy of a reward that is on screen to the counter that receives it.</summary>
static class RewardFlight
{
    /// <summary>Above every window, since the one it leaves may stay open.</summary>
    const int SortingOrder = 20_000;

    static readonly Template Token = new("reward", () =>
    {
        var amount = Kit.Amount(null, Kit.HeadingSize);
        return amount.Owner.Padded(Kit.Gap, Kit.SmallGap).ClickThrough().With(
            new Box { Color = Palette.Card, Radius = Box.Pill, Shadow = Kit.SoftShadow },
            new Canvas { OverrideSorting = true, SortingOrder = SortingOrder }, new FlyUp());
    });

    public static void Launch(IconText reward, Currency currency) => Launch(reward, currency switch
    {
        Currency.Gold => UIManager.RewardAnimationType.Au,
        Currency.Rb => UIManager.RewardAnimationType.Rb,
        _ => UIManager.RewardAnimationType.Ag,
    });

    public static void Launch(IconText reward, UIManager.RewardAnimationType type)
    {
        var ui = Singleton.Instance.uiManager;
        var copy = GameManager.InstantiateUIObject(Token, parent: ui.topUIElementsGO).Get<IconText>();
        copy.Icon.Sprite = reward.Icon.Sprite;
        copy.Text.Value = "+" + reward.Text.Value.TrimStart('+');
        copy.Owner.Position = reward.Owner.Bounds.Center;
        ui.RewardAnimationFlyPlayerTask(copy.Owner, type, false);
    }
}
