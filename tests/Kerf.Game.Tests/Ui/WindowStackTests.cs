/*
 * Opens windows from the HUD and from code, and checks what the stack of open windows does to the
 * rest of the game: the overlay, the order of drawing, the camera, the HUD's buttons and the
 * current hall. WindowController holds the top window and the count, and UIManager finds the
 * standard windows by type. Both are reached through static members, so a game has to be started
 * before either is asked.
 */
using Kerf.Testing.Samples;
using static Kerf.Game.Ui.Windows.WindowDefaultController;

namespace Kerf.Game.Tests.Ui;

public class WindowStackTests
{
    static UIManager Hub => Singleton.Instance.uiManager;

    static WindowDefaultController Window(DefaultWindowType type) => Hub.FindDefaultWindow(type)!;

    [Theory]
    [InlineData("shop", "shop", "repairers")]
    [InlineData("hiring", "hiring", "engineers")]
    [InlineData("store", "store", "machines")]
    [InlineData("products", "products", "premium")]
    [InlineData("staff", "staff", "repairers")]
    [InlineData("tasks", "tasks", "playTime")]
    [InlineData("machines", "machineList", null)]
    [InlineData("statistics", "statistics", null)]
    [InlineData("messages", "messages", null)]
    public void AStandardWindowOpensOverTheDimmedHallAndClosesByButtonOrEscape(string control, string window, string? lastTab)
    {
        using var game = TestGame.With(Plants.OneRunningSawmill);
        game.Click($"hud/{control}");
        Assert.True(game.Shows($"windows/{window}") && game.Shows("windows/overlay"));
        // Find still returns the button, since it is active, but no point on it can be reached
        // while the window is open.
        Assert.Null(game.Reach(game.Find("hud/settings")));
        Assert.False(Singleton.Instance.animationEnabled || Singleton.Instance.camIsMoveble);

        if (lastTab is not null)
        {
            game.Click($"windows/{window}/tab/{lastTab}");
            Assert.Equal(lastTab, WindowController.Top!.activeTab!.name);
            // Exactly one tab shows its content. A tab with no content object counts as not
            // showing.
            Assert.Single(WindowController.Top.tabList, tab => tab.contentTileControl?.ActiveSelf == true);
        }

        // The second opening proves that the button works again after a close, and lets Escape be
        // tried as well.
        game.Click($"windows/{window}/close").Click($"hud/{control}").Press(Key.Escape);
        Assert.False(game.Shows($"windows/{window}") || game.Shows("windows/overlay"));
        Assert.True(Singleton.Instance.animationEnabled && Singleton.Instance.camIsMoveble);
    }

    [Theory]
    [InlineData("rename/name", "hud/staff", "staff/rename")]
    [InlineData("promoCode/code", "hud/settings", "settings/tab/game", "settings/promo")]
    [InlineData("ratingName/name", "hud/ratings")]
    public void OneEscapeClosesAWindowWhoseFieldIsBeingTypedIn(string field, params string[] clicks)
    {
        using var game = TestGame.With(Plants.Early);
        // The preloader has to be gone before the field is clicked.
        game.Walk(clicks).Until(() => !CommonPreloaderController.Instance.IsActive()).Settle();
        game.Click(field).Type("Oak");
        // Without focus in the field the Escape below would prove nothing about typing.
        Assert.NotNull(Keyboard.Focus);

        game.Press(Key.Escape).Wait(1);
        Assert.False(game.Shows(field));
        Assert.Null(Keyboard.Focus);
    }

    [Fact]
    public void WindowsAreNumberedAndSortedAsTheMarkersExpect()
    {
        using var game = TestGame.With(Plants.Empty);
        var (shop, staff, events) = (Window(DefaultWindowType.Shop), Window(DefaultWindowType.EmplList), new List<string>());
        WindowController.OnWindowStackChanged += (_, change) => events.Add($"{change.EventType} {change.SortNum}");
        (int, int, int) Orders() =>
            (shop.UIViewWindow!.Canvas.SortingOrder, staff.UIViewWindow!.Canvas.SortingOrder, Hub.uiViewOverlay.Canvas.SortingOrder);

        shop.ShowWindow();
        staff.ShowWindow();
        // Windows are numbered in steps of 3, and the overlay lies one below the top window: 3 and
        // 6, with 5 between them.
        Assert.Equal((3, 6, 5), Orders());

        shop.ShowWindow();
        // Showing an open window again raises it to the top number, still 6 for two windows and
        // not 9.
        Assert.Equal((6, 6, 5), Orders());

        game.Press(Key.Escape);
        // Escape closes staff, although shop was the last to be shown.
        Assert.True(shop.IsActive() && !staff.IsActive());
        Assert.False(game.Find("hud/shop").Get<Button>().Interactable);

        shop.CloseWindow();
        // With no window open the overlay is sorted behind everything.
        Assert.Equal(int.MinValue, Hub.uiViewOverlay.Canvas.SortingOrder);
        // A close reports the number that remains on top: 3 with one window left, 0 with none.
        Assert.Equal(["Show 3", "Show 6", "Show 6", "Close 3", "Close 0"], events);
    }

    [Fact]
    public void ClosingAllCanKeepOneWindow()
    {
        using var game = TestGame.With(Plants.Empty);
        game.Click("hud/messages").Do(() => Hub.ShowDefaultWindow(DefaultWindowType.Shop))
            .Do(() => InfoActionDialogController.Instance.ShowMessage("?"));
        // The window to keep is the lowest of the three, so it must become the top one when those
        // above it close.
        game.Do(() => UIManager.CloseAllWindows(true, DefaultWindowType.NorifCenter, true));
        Assert.Equal((1, Window(DefaultWindowType.NorifCenter)), (WindowController.WindowCounter, WindowController.Top));
    }

    [Fact]
    public void TheMachineListBringsThePlayerBackToHisHall()
    {
        using var game = TestGame.With(Plants.Empty);
        var home = game.Hall;
        // The other hall is entered while the list is open, and closing the list has to undo that.
        game.Click("hud/machines").Do(() => Plants.Enter(Plants.AddHall()));
        Assert.NotSame(home, game.Hall);
        Assert.Same(home, game.Press(Key.Escape).Hall);
    }

    [Fact]
    public void AWindowThatIsMissingOrStillLockedDoesNotOpen()
    {
        using var game = TestGame.New();
        // Closes whatever a new game opens by itself, so that the count below starts from 0.
        game.Do(() => UIManager.CloseAllWindows()).Do(() =>
        {
            Hub.ShowDefaultWindow(DefaultWindowType.Research, 2);
            // The cast compiles for a number that the enum doesn't name, which makes a window that
            // can't be found.
            Hub.ShowDefaultWindow((DefaultWindowType)99);
        });
        Assert.Equal(0, WindowController.WindowCounter);

        game.Click("hud/tasks");
        Assert.False(game.Shows("windows/tasks"));
        Assert.Contains("3", game.TextOf("dialog/message"));
    }

    [Fact]
    public void AFullWindowFollowsEveryResize()
    {
        // Below 1280 across the interface stops shrinking, and the window gives up its margins instead.
        using var game = TestGame.With(Plants.Empty).Click("hud/shop");
        // Widths are in the units of the canvas, not pixels, which is how 1720 fits a screen 1280
        // across. Each size is set twice, and only in the last case do the two differ: the height
        // falls to 0 and comes back as 600, and the window must recover from it.
        foreach (var (width, height, expected)
            in new[] { (2560, 1080, 2160), (2160, 1080, 1860), (1280, 720, 1720), (1024, 768, 1561), (800, 0, 1209) })
            Assert.Equal(expected, game.Resize(width, height).Resize(width, Math.Max(height, 600)).Find("windows/shop").Size.X, 1f);
    }

    [Fact]
    public void TabsHeadersAndTitlesFollowTheLanguage()
    {
        using var game = TestGame.With(Plants.Empty);
        // Statistics is opened and closed before the language changes, while the lists stay open,
        // so both a closed and an open window have to follow.
        game.Click("hud/statistics").Press(Key.Escape).Do(() => SampleLists.Add().ShowWindow(1));
        game.Do(() => LangManager.Instance.ChangeLanguage(Language.ChineseSimplified));
        Assert.Equal(("商店", "工人"), (game.TextOf("lists/title"), game.TextOf("lists/tab/table")));
        Assert.DoesNotMatch("[a-z]", game.TextOf("lists/header"));
        // Reopened, the window must not show the title it had before.
        Assert.Equal("统计", game.Press(Key.Escape).Click("hud/statistics").TextOf("windows/statistics/title"));
    }
}
