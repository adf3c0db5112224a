using SkiaSharp;

namespace Kerf.Game.Tests.Ui;

public class BuildingAheadTests
{
    /// <summary>Out of 255, for smoothed edges; a figure, row or tab that differs is far more.</summary>
    const int EdgeShade = 12;

    /// <summary>Past the settling of a started game, after which spare work is taken.</summary>
    const float Settled = 2;

    /// <summary>
    /// The windows are built in spare moments, and the world they are built from changes before the player opens them: what he then
    /// sees is what a window built on opening shows, down to the pixel, and the building has shown, paid or started nothing.
    /// </summary>
    [Theory]
    [InlineData("products", "hud/products")]
    [InlineData("products", "hud/products", "products/premium")]
    [InlineData("shop", "hud/shop", "shop/premium")]
    [InlineData("staff", "hud/staff", "staff/repairers")]
    [InlineData("staff", "hud/staff", "staff/summary")]
    [InlineData("hiring", "hud/hiring", "hiring/repairers")]
    [InlineData("store", "hud/store", "store/machines")]
    [InlineData("statistics", "hud/statistics")]
    [InlineData("tasks", "hud/tasks", "tasks/tab/week")]
    [InlineData("messages", "hud/messages")]
    [InlineData("machineList", "hud/machines")]
    public void AWindowBuiltAheadOpensAsOneBuiltOnOpening(string window, params string[] clicks)
    {
        using var ahead = TestGame.With(Plants.Mid).Wait(Settled);
        using var fresh = TestGame.With(Plants.Mid).Wait(Settled);
        var silver = ahead.Wallet.MoneyRUB;

        using var before = ahead.Picture();
        var built = DoSpareWork(ahead);
        Assert.True(built > 0, "Nothing was built ahead.");
        using (var after = ahead.Picture())
            Assert.Equal(0, PictureDifference.Count(before, after));

        Assert.Equal(0, WindowController.WindowCounter);
        Assert.Equal(silver, ahead.Wallet.MoneyRUB);

        foreach (var game in (ReadOnlySpan<TestGame>)[ahead, fresh])
        {
            game.Do(() =>
            {
                game.Wallet.CommitBuyTrans("TR_ID_4", Singleton.Currency.RUB, 123_456, 0, true, false, true);
                Plants.Break(Singleton.Instance.workshopState.machinesInsideList[0]);
                ManDescription.Find(ManState.ManType.Repairer, 0)!.RunBuy();
            }).Wait(1);
            game.Walk(clicks);
        }

        // Only the window's content: the hall behind it goes on moving in either game.
        using var expected = WindowIn(fresh, window);
        using var actual = WindowIn(ahead, window);
        var differing = PictureDifference.Count(expected, actual, EdgeShade);
        Assert.True(differing == 0, $"{differing} pixels differ from the window built on opening.");
    }

    [Fact]
    public void AWindowThatIsOpenIsLeftAsThePlayerHasIt()
    {
        using var game = TestGame.With(Plants.Mid).Wait(Settled).Walk("hud/staff", "staff/summary");
        using var before = game.Picture();

        DoSpareWork(game);
        Assert.Equal("summary", WindowController.Top!.activeTab!.name);
        using var after = game.Frames().Picture();
        Assert.Equal(0, PictureDifference.Count(before, after, EdgeShade));
    }

    static SKImage WindowIn(TestGame game, string window)
    {
        var bounds = game.Find($"windows/{window}").Find<WindowFrame>()!.Body.Bounds;
        using var screen = game.Picture();
        return screen.Subset(SKRectI.Round(new SKRect(bounds.Min.X, bounds.Min.Y, bounds.Max.X, bounds.Max.Y)));
    }

    /// <summary>Answers how many pieces were done.</summary>
    static int DoSpareWork(TestGame game)
    {
        var done = 0;
        game.Do(() =>
        {
            for (; Run.Current.Spare.Waiting > 0; done++)
                Run.Current.Spare.DoNext();
        });
        return done;
    }
}
