/*
 * Tests that a hidden panel's pictures can be baked before it is shown. DrawAhead only queues a
 * request, DoSpareWork carries it out, and the bake itself may end later on another thread. Each
 * test sprite counts its bakes in a shared dictionary, which tells whether a picture was asked for
 * and whether it was made twice.
 */
using SkiaSharp;

namespace Kerf.Engine.Tests;

public sealed class DrawingAheadTests : IDisposable
{
    const int Width = 480, Height = 270;

    readonly Stage stage = new(Width, Height);
    readonly SKSurface screen = SKSurface.Create(new SKImageInfo(Width, Height));
    /// <summary>
    /// Bakes by sprite name, locked where painting and waiting can meet on different threads.
    /// </summary>
    readonly Dictionary<string, int> bakes = [];

    public void Dispose()
    {
        screen.Dispose();
        stage.Dispose();
    }

    /// <summary>
    /// A panel that has faded out and gone: drawn ahead, it asks for the pictures that it shows, at the size that it shows them,
    /// and for none of what stays hidden once it is shown. A hidden page of it can be drawn ahead on its own.
    /// </summary>
    [Fact]
    public void AHiddenPanelDrawnAheadHasItsPicturesBakedBeforeItIsShownAndNoneOfWhatItHides()
    {
        // The two ways to be hidden inside a panel: an inactive object, and a disabled image on an
        // active one.
        var closed = new SceneObject("closed").Sized(40, 40).With(new Image { Sprite = Counted("closed") }).Inactive();
        var off = new Image { Sprite = Counted("off"), Enabled = false };
        var panel = new SceneObject("panel").Sized(200, 120).With(new Image { Sprite = Counted("plank") })
            .Holding(closed, new SceneObject("off").Sized(40, 40).With(off)).Inactive();
        panel.Opacity = 0;
        stage.Show(panel);
        DrawUntilComplete();

        stage.Run.DrawAhead(panel);
        DoSpareWork();
        Assert.True(SpinWait.SpinUntil(() => Baked("plank") > 0, TimeSpan.FromSeconds(10)), "The panel's picture was not asked for.");
        Assert.Equal((0, 0), (Baked("closed"), Baked("off")));

        stage.Run.DrawAhead(closed);
        DoSpareWork();
        Assert.True(SpinWait.SpinUntil(() => Baked("closed") > 0, TimeSpan.FromSeconds(10)), "The page's picture was not asked for.");

        (panel.Opacity, closed.Opacity) = (1, 1);
        panel.SetActive(true);
        stage.Frames();
        DrawUntilComplete();
        // Still one bake, so showing the panel used the picture made ahead; one made at another
        // size would have needed a second.
        Assert.Equal(1, Baked("plank"));
    }

    [Fact]
    public void APanelThatIsShownOrGoneByTheTimeItsTurnComesIsLeft()
    {
        var shown = new SceneObject("shown").Sized(200, 120).With(new Image { Sprite = Counted("shown") }).Inactive();
        var gone = new SceneObject("gone").Sized(200, 120).With(new Image { Sprite = Counted("gone") }).Inactive();
        stage.Show(shown, gone);
        DrawUntilComplete();

        stage.Run.DrawAhead(shown);
        stage.Run.DrawAhead(gone);
        // Both requests are already queued when the panels change, so the check has to come when
        // the work is done. No drawing follows, which leaves spare work as the only possible
        // source of a bake.
        shown.SetActive(true);
        gone.Destroy();
        DoSpareWork();
        Assert.Equal((0, 0), (Baked("shown"), Baked("gone")));
    }

    void DoSpareWork()
    {
        // Work stays put until the queue is opened, so without this the loop would not end.
        stage.Run.Spare.Open();
        while (stage.Run.Spare.Waiting > 0)
            stage.Run.Spare.DoNext();
    }

    Sprite Counted(string name)
    {
        bakes[name] = 0;
        return new Sprite(name, new SKRect(-50, -25, 50, 25), canvas =>
        {
            lock (bakes)
                bakes[name]++;

            canvas.DrawColor(SKColors.SaddleBrown);
        });
    }

    int Baked(string name)
    {
        lock (bakes)
            return bakes[name];
    }

    void DrawUntilComplete()
    {
        for (var tries = 0; stage.Run.NeedsDrawing; tries++)
        {
            // A picture still being baked keeps NeedsDrawing true. The limit turns an endless wait
            // into a failure.
            Assert.True(tries < 200, "The pictures were never complete.");
            stage.Run.DrawChanges(screen.Canvas);
            if (stage.Run.NeedsDrawing)
                Thread.Sleep(5);

            stage.Frames();
        }
    }
}
