using SkiaSharp;

namespace Kerf.Game.Tests.Screens;

public sealed class StillnessTests : IDisposable
{
    /// <summary>
    /// Out of 255. Where a mended place cuts through a smoothed edge, the edge's pixels may come out a shade off; a figure or a
    /// word that is not drawn again is far more.
    /// </summary>
    const int EdgeShade = 12;

    readonly SKSurface screen = SKSurface.Create(new SKImageInfo(1920, 1080));
    TestGame game = null!;

    public void Dispose()
    {
        screen.Dispose();
        game?.Dispose();
    }

    [Fact]
    public void UnderAWindowTheHallStandsStillAndOnlyWhatThePointerTouchesIsDrawnAgain()
    {
        game = TestGame.With(Plants.Mid).Wait(3);
        var moving = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            if (game.Frames().Run.NeedsDrawing)
                moving++;

            game.Run.DrawChanges(screen.Canvas);
        }

        Assert.True(moving > 10, "The hall's crews and machines should move.");

        game.Click("hud/products");
        Assert.True(DrawnUntilStill(frames: 60) < 60, "Something under the window keeps moving.");
        game.Wait(1.5);
        Assert.False(game.Run.NeedsDrawing);

        game.Hover("product7");
        Assert.True(game.Run.NeedsDrawing);
    }

    [Fact]
    public void UnderAWindowTheHudShowsTheWalletAndTheLanguageAsTheyAre()
    {
        // A hall in which nothing moves, so that the whole screen can be held against a whole drawing of it.
        game = TestGame.With(Plants.Empty).Wait(3);
        game.Click("hud/settings").Click("settings/tab/language");
        Assert.True(DrawnUntilStill(frames: 300) < 300);

        // Drawn once part-way through the count, as the screen would be.
        game.Wallet.CommitBuyTrans("TR_ID_4", Currency.RUB, 123_456, 0, true, false, true);
        game.Wallet.CommitBuyTrans("TR_ID_4", Currency.Gold, 77, 0, true, false, true);
        game.Wait(0.2);
        game.Run.DrawChanges(screen.Canvas);
        game.Wait(3);
        Assert.True(DrawnUntilStill(frames: 300) < 300);
        AssertKeptPictureIsWhole();

        game.Click("settings/chinese").Until(() => !ChangeLanguagePreloaderController.Instance.IsActive()).Wait(1);
        Assert.True(DrawnUntilStill(frames: 300) < 300);
        AssertKeptPictureIsWhole();
    }

    void AssertKeptPictureIsWhole()
    {
        using var whole = game.Picture();
        using var kept = screen.Snapshot();
        var differing = PictureDifference.Count(whole, kept, EdgeShade);
        Assert.True(differing == 0, $"{differing} pixels of the kept picture differ from the screen drawn whole.");
    }

    /// <summary>Answers how many frames it took until one asked for nothing, or the number given when none did.</summary>
    int DrawnUntilStill(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            if (!game.Frames().Run.NeedsDrawing)
                return frame;

            game.Run.DrawChanges(screen.Canvas);
            System.Threading.Thread.Sleep(10);
        }

        return frames;
    }
}
