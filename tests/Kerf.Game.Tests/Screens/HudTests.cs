/*
 * Checks the bar of balances, counters and buttons that lies over the hall, by running a game for
 * fractions of a second and reading what is on screen. The waits belong to the animations: each is
 * chosen to land before, during or after a movement, so changing an animation's length means
 * changing them too. Elements are found by their path, such as hud/shop, and clicks go through the
 * same paths.
 */
using Kerf.Testing.Samples;

namespace Kerf.Game.Tests.Screens;

public class HudTests
{
    static UIManager Hub => Singleton.Instance.uiManager;

    /// <summary>
    /// The cases pair both languages with wide, narrow, small and large screens, where long texts
    /// and crowded buttons are likeliest to collide.
    /// </summary>
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("zh", 1920, 1200)]
    [InlineData("en", 2560, 1080)]
    [InlineData("zh", 1024, 768)]
    public void EveryControlIsBoundReachableAndLegibleForARichPlayer(string language, int width, int height)
    {
        using var game = TestGame.With(Plants.OneRunningSawmill, new GameOptions { Language = language, Width = width, Height = height });
        game.Do(() =>
        {
            (game.Wallet.MoneyRUB, game.Wallet.MoneyGold, game.Wallet.MoneyRb) = (88_888_888_888, 8_888_888, 88_888);
            (game.Wallet.Lvl, game.Wallet.Experience) = (100, 48_888_888);
            InfoPanelController.Instance.InitPanels();
            // A breakdown brings out the bulk bar, so its buttons are checked as well.
            Plants.Break(game.FirstMachine);
        }).Wait(1.5).CheckTexts("hud");
        // A button must have a handler and also a point where a click gets through to it, not just
        // be present.
        Assert.All(game.Find("hud").FindAllInChildren<Button>(),
            button => Assert.True(button.OnClick.Count > 0 && game.Reach(button) is not null, $"{button}"));

        game.Do(() => SampleLists.Add().ShowWindow(0)).CheckTexts("lists").Click("lists/tab/table").CheckTexts("lists");
    }

    [Fact]
    public void TheBalancesOfALoadedGameStandFromItsFirstFrameEvenAtZero()
    {
        using var game = TestGame.With(Plants.Early).Quit().Relaunch();

        // No time passes after the relaunch, so a balance that still had to roll up from nothing
        // would fail here.
        Assert.Equal("85,000 120 0", game.TextOf("hud/money"));
    }

    [Fact]
    public void ABalanceRollsToItsNewValueInASecond()
    {
        using var game = TestGame.With(Plants.Empty).Wait(1.5);
        game.Wallet.MoneyRUB += 30_000;
        game.Wallet.MoneyGold -= 3;
        game.Wait(0.5);
        // The roll is even: half a second covers half of the 30,000. The 0.6 seconds below carry
        // it past its end.
        Assert.Equal(1_015_000, Hub.mainMoneyPanelController.RubValue, 100d);
        Assert.Equal(("1,030,000", "9,997"), (game.Wait(0.6).TextOf("hud/silver"), game.TextOf("hud/gold")));
    }

    [Fact]
    public void RewardsFlyToTheirCountersAndAreThenGone()
    {
        using var game = TestGame.With(Plants.Empty);
        SceneObject reward = Kit.Icon(), experience = Kit.Icon(), silver = Kit.Icon(), gold = Kit.Icon();
        var (bubble, empty) = (new SceneObject("bubble").Holding(experience, silver, gold), new SceneObject("empty"));
        Hub.topUIElementsGO.Holding(reward, bubble, empty);
        Hub.RewardAnimationFlyPlayerTask(reward, UIManager.RewardAnimationType.Rb, false);
        Hub.RewardAnimationFlyMachine(experience, silver, gold, true, true, true, bubble);
        // Even a bubble with no reward to send off must be cleared away in the end.
        Hub.RewardAnimationFlyMachine(experience, silver, gold, false, false, false, empty);

        game.Wait(0.5);
        // The three start 60 apart from one another, so that they do not cover each other.
        Assert.Equal((60, 120), (gold.Position.Y - experience.Position.Y, silver.Position.Y - experience.Position.Y));
        Assert.True(game.Wait(0.6).Find("hud/rubies").Bounds.Contains(reward.Position));
        // The single reward arrives within 1.1 seconds and these three within 1.8. Half a second
        // later everything must be destroyed.
        game.Wait(0.7);
        Assert.All([(experience, "level"), (silver, "silver"), (gold, "gold")],
            each => Assert.True(game.Find($"hud/{each.Item2}").Bounds.Contains(each.Item1.Position)));
        game.Wait(0.5);
        Assert.True(reward.IsDestroyed && bubble.IsDestroyed && empty.IsDestroyed);
    }

    [Fact]
    public void TheOffersFadeWhileAWindowDimsTheHallAndComeBackAfter()
    {
        // A window left open would dim the offers from the start.
        using var game = TestGame.With(Plants.Early).Do(() => UIManager.CloseAllWindows()).Wait(0.5);
        var offers = game.Find("hud/offers");
        Assert.Equal(1, offers.Opacity);

        game.Click("hud/shop").Wait(0.5);
        Assert.Equal(0, offers.Opacity);
        game.Click("shop/close").Wait(0.5);
        Assert.Equal(1, offers.Opacity);
    }

    [Fact]
    public void TheBulkBarComesForABreakdownAndMakesWayForTheBottomBar()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill).Do(() => UIManager.CloseAllWindows()).Wait(0.2);
        Assert.Null(game.Reach(game.Find("bulk/repairAll")));

        game.Do(() => Plants.Break(game.FirstMachine)).Wait(0.7);
        Assert.True(BotButtonsController.Instance.IsShown);
        Assert.Equal("1", game.TextOf("bulk/repairAll/badge"));
        // The bar's other buttons are there too, but stay disabled while they have nothing to act
        // on.
        Assert.Equal(["repairAll"],
            game.Find("bulk").FindAllInChildren<Button>().Where(button => button.Interactable).Select(button => button.Owner.Name));

        game.Do(() => WindowBottomDialogController.Instance.ShowDialog(null, null, "", false, true));
        // There is no wait here: the bar must count as hidden as soon as the dialog is asked for.
        Assert.False(BotButtonsController.Instance.IsShown);
    }

    [Fact]
    public void TheBulkBarExplainsItselfOnceAndNotBeforeItsLevel()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill);
        (game.Wallet.Lvl, game.Data.botButtonsInfoShown) = (BotButtonsController.START_LVL - 1, false);
        // One level too low, so a breakdown brings neither the bar nor its explanation.
        game.Do(() => Plants.Break(game.FirstMachine)).Wait(1);
        Assert.False(BotButtonsController.Instance.IsShown || game.Shows("cloud"));

        game.Wallet.Lvl++;
        // Reaching the level is enough, since the machine is still broken. Closing the cloud
        // records that it was shown, and it must not return in the next second.
        game.Until(InfoCloudDialog.Instance.IsActive).Click("cloud/close").Wait(1);
        Assert.True(game.Data.botButtonsInfoShown && !game.Shows("cloud"));
    }

    [Fact]
    public void TheHudCountsThePlantAndBlinksWhileSalariesAreOwed()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill).Wait(1.1);
        Assert.Equal(["7", "# 1", "1", "2"], new[] { "level", "halls", "machines", "headcount" }.Select(name => game.TextOf($"hud/{name}")));
        Assert.False(Hub.Hud.StaffBlink.Enable);

        // Two days take the plant past its payday with nobody paid.
        game.Wait(TimeSpan.FromDays(2));
        Assert.True(HRManager.HasSalaryDebt() && Hub.Hud.StaffBlink.Enable);
    }
}
