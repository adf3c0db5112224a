namespace Kerf.Game.Economy.Views;

/// <summary>The ladder of ranks, scrolled to the player's own.</summary>
public sealed class PlayerStatusWindowController(WindowContentScrollVLowController scrollVlow) : WindowController
{
    const string Title = "ranks.title";

    public static readonly Template Template = new("ranks", () =>
    {
        var list = WindowContentScrollVLowController.Build();
        return Kit.Window("ranks", Title, 1100, Kit.WindowHeight, list.Flexible()).With(new PlayerStatusWindowController(list));
    });

    readonly WindowTabContentScrollV content = new() { needReinit = true };

    public static PlayerStatusWindowController Instance => Scene.Get<PlayerStatusWindowController>();

    public void ShowPlayerStatusWindow() => ShowWindow(0);

    public override void ShowWindow(int activeTabNum = 0)
    {
        content.scrollItemList.InitFromList(PlayerStatusManager.Instance.PlayerStatusList);
        scrollVlow.Init(this, content);
        base.ShowWindow(activeTabNum);

        // The list can only scroll as far as it is long, which is known once it has been laid out.
        Layout.Refresh(Owner);
        scrollVlow.SetScrollPosition((int)PlayerStatusManager.Instance.CurrentStatus);
    }
}
