/*
 * Exercises the camera rig through a stage: input and window sizes go in, and the resulting view
 * is compared with the yard that bounds it and the floor that it must be able to show. The rig is
 * added once for each test, and every step reads the view only after frames have run. Where the
 * two demands conflict, showing the floor wins over staying inside the yard.
 */
namespace Kerf.Engine.Tests;

public sealed class CameraFramingTests : IDisposable
{
    static readonly Rect Yard = new(new Vector2(-10, -6), new Vector2(22, 12));

    /// <summary>Higher than a very wide window's view of the yard can be, and wider than a square one's.</summary>
    static readonly Rect Floor = new(new Vector2(-6, -4), new Vector2(14, 9));

    readonly Stage stage = new();
    readonly Camera camera = new() { OrthographicSize = 3 };

    /// <summary>
    /// Scene.Add works on the current run, so the stage has to exist first; field initialisers run
    /// before this body.
    /// </summary>
    public CameraFramingTests() => Scene.Add(new SceneObject("camera").With(camera, new CameraRig(camera, Yard) { MaxSize = 5.9f, Framed = Floor }));

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(2560, 720)]
    [InlineData(1024, 1024)]
    [InlineData(1920, 1080)]
    public void TheWidestZoomHasRoomForWhatItFramesOnAnyShapeAndGoesPastTheBoundsOnlyEvenly(int width, int height)
    {
        // Scrolling by -40 asks for the widest zoom, and the long drag then pushes the view
        // towards an edge.
        var view = stage.Resize(width, height).ScrollAt(new Vector2(width, height) / 3, -40).Wait(1)
            .Drag(new Vector2(100, 100), new Vector2(width - 100, height - 100)).Wait(1).Camera.View;
        Assert.True(view.Width >= Floor.Width - 0.001f && view.Height >= Floor.Height - 0.001f, $"{view}");
        OnTheBounds(view.Min.X, view.Max.X, Yard.Min.X, Yard.Max.X);
        OnTheBounds(view.Min.Y, view.Max.Y, Yard.Min.Y, Yard.Max.Y);

        // Where the yard is too small for the view, the view is centred on it; elsewhere it stays inside.
        static void OnTheBounds(float from, float to, float least, float most)
        {
            if (to - from > most - least)
                Assert.Equal((least + most) / 2, (from + to) / 2, 0.001f);
            else
                Assert.True(from >= least - 0.001f && to <= most + 0.001f, $"{from}..{to} in {least}..{most}");
        }
    }

    [Fact]
    public void AWindowMadeNarrowerKeepsWhatItShowedAcross()
    {
        var shown = stage.Resize(1920, 1080).Frames().Camera.View;
        // The width is kept, so a square window shows more in height than the wide one did.
        var narrowed = stage.Resize(1080, 1080).Frames().Camera.View;
        Assert.Equal(shown.Width, narrowed.Width, 0.01f);

        var widened = stage.Resize(2160, 1080).Frames().Camera.View;
        Assert.Equal(narrowed.Height, widened.Height, 0.01f);
    }
}

static class CameraOfStage
{
    extension(Stage stage)
    {
        // The camera comes from a static lookup; the stage only lets it end a chain of stage
        // calls.
        public Camera Camera => Camera.Main!;
    }
}
