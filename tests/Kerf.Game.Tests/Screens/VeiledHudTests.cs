using SkiaSharp;

namespace Kerf.Game.Tests.Screens;

/// <summary>The HUD under the dimming of a window is still the HUD: its figures and its language follow the game.</summary>
public sealed class VeiledHudTests : IDisposable
{
    /// <summary>
    /// Out of 255. Where a mended place cuts through a smoothed edge, the edge's pixels may come out a shade off; a figure or a
    /// word that is not drawn again is far more.
    /// </summary>
    const int EdgeShade = 12;

    readonly TestGame game = TestGame.With(Plants.Empty).Wait(3);
    readonly SKSurface screen = SKSurface.Create(new SKImageInfo(1920, 1080));

    public void Dispose()
    {
        screen.Dispose();
        game.Dispose();
    }

    [Fact]
    public void UnderAWindowTheWalletAndTheLanguageAreDrawnAsTheyAre()
    {
        game.Click("hud/settings").Click("settings/tab/language");
        DrawUntilStill();

        // Drawn once part-way through the count, as the screen would be.
        game.Wallet.CommitBuyTrans("TR_ID_4", Currency.RUB, 123_456, 0, true, false, true);
        game.Wallet.CommitBuyTrans("TR_ID_4", Currency.Gold, 77, 0, true, false, true);
        game.Wait(0.2);
        game.Run.DrawChanges(screen.Canvas);
        game.Wait(3);
        DrawUntilStill();
        AssertKeptPictureIsWhole();

        game.Click("settings/chinese").Until(() => !ChangeLanguagePreloaderController.Instance.IsActive()).Wait(1);
        DrawUntilStill();
        AssertKeptPictureIsWhole();
    }

    void DrawUntilStill()
    {
        for (var tries = 0; game.Frames().Run.NeedsDrawing; tries++)
        {
            Assert.True(tries < 300, "The screen never came to rest.");
            game.Run.DrawChanges(screen.Canvas);
            System.Threading.Thread.Sleep(5);
        }
    }

    void AssertKeptPictureIsWhole()
    {
        using var whole = game.Picture();
        using var kept = screen.Snapshot();
        var differing = PictureDifference.Count(whole, kept, EdgeShade);
        Assert.True(differing == 0, $"{differing} pixels of the kept picture differ from the screen drawn whole.");
    }
}
