using SkiaSharp;

namespace Kerf.Game.Tests.Screens;

public sealed class StillnessTests : IDisposable
{
    readonly TestGame game = TestGame.With(Plants.Mid).Wait(3);
    readonly SKSurface screen = SKSurface.Create(new SKImageInfo(1920, 1080));

    public void Dispose()
    {
        screen.Dispose();
        game.Dispose();
    }

    [Fact]
    public void UnderAWindowTheHallStandsStillAndOnlyWhatThePointerTouchesIsDrawnAgain()
    {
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
