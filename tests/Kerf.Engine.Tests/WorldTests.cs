/*
 * Tests the world behind the interface: presses on colliders, the camera's drag and zoom, and
 * sprites that are baked into pictures before they are drawn. The constructor adds a camera and a
 * rig that keeps it within Yard, and the tests drive both through pointer input on the stage.
 * Probes on the crates write what reaches them to the shared heard list. The drawing tests read
 * single pixels back, with the world's origin in the middle of the screen at (960, 540).
 */
using SkiaSharp;

namespace Kerf.Engine.Tests;

public sealed class WorldTests : IDisposable
{
    static readonly Rect Yard = new(new Vector2(-10, -6), new Vector2(22, 12));

    readonly Stage stage = new();
    readonly Camera camera = new() { OrthographicSize = 3 };
    readonly List<string> heard = [];

    public WorldTests() => Scene.Add(new SceneObject("camera").With(camera, new CameraRig(camera, Yard)));

    public void Dispose() => stage.Dispose();

    [Fact]
    public void APressGoesDownAndUpOnceToTheFrontmostObjectItBeganOn()
    {
        Scene.Add(Crate("front", order: 9));
        Scene.Add(Crate("back", order: 1));
        var cover = new SceneObject("cover").Stretched().With(new Image()).Inactive();
        stage.Show(cover);
        // Drops what the probes wrote while they awoke and started, so that only presses are
        // compared.
        heard.Clear();

        stage.Drag("front", new Vector2(400, 0));
        Assert.Equal(["front press", "front release"], heard);
        // Dragging to the right pulls the world along, so the camera goes left. The release still
        // goes to the crate, although the pointer has travelled 400 pixels.
        Assert.True(camera.Position.X < -1);

        heard.Clear();
        // The drag has moved the camera, so the crate's place on the screen is worked out anew; it
        // is no longer in the middle.
        var (crate, position) = (camera.WorldToScreen(Vector2.Zero), camera.Position);
        cover.SetActive(true);
        // The cover lies over the whole screen and must keep drag and wheel from both the crate
        // and the camera.
        stage.Frames().Drag(crate, crate + new Vector2(0, 200)).ScrollAt(crate, 3);
        cover.SetActive(false);
        PolygonCollider.AllEnabled = false;
        stage.Frames().ClickAt(crate);
        Assert.Empty(heard);
        Assert.Equal((position, 3), (camera.Position, camera.OrthographicSize));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 700)]
    [InlineData(700, 1200)]
    public void ZoomFollowsThePointerAndNeverShowsBeyondTheBounds(int width, int height)
    {
        stage.Resize(width, height);
        // Off the middle, so that a zoom about the screen's centre would move the point under the
        // pointer and fail.
        var pointer = new Vector2(width * 0.3f, height * 0.6f);
        var pointedAt = camera.ScreenToWorld(pointer);
        stage.ScrollAt(pointer, 3).Wait(1);
        Assert.InRange(camera.OrthographicSize, 1.9f, 2);
        Assert.Equal(0, Vector2.Distance(pointedAt, camera.ScreenToWorld(pointer)), 0.001);

        // Zooms out and drags much further than the bounds allow. A wide window meets the sides of
        // the yard first, a tall one its top and bottom.
        stage.ScrollAt(pointer, -40).Wait(1).Drag(pointer, pointer + new Vector2(5000, 5000));
        var allowed = Yard.Inflate(0.001f);
        Assert.True(allowed.Contains(camera.View.Min) && allowed.Contains(camera.View.Max));
    }

    [Fact]
    public void ALargeSpriteIsBakedInTilesWithoutSeams()
    {
        var sprite = new Sprite("ground", new SKRect(-1000, -600, 1200, 600), canvas =>
        {
            canvas.DrawColor(SKColors.Green);
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, -100, 100, 100, paint);
        });
        Scene.Add(new SceneObject("ground").With(new SpriteRenderer { Sprite = sprite }));

        using var picture = SKBitmap.FromImage(stage.Frames().Picture());
        // In a sprite y runs down, so the red square from -100 to 0 lies above the middle, and
        // this pixel is inside it.
        Assert.Equal(SKColors.Red, picture.GetPixel(960 + 90, 540 - 90));
        // This row and the column below pass beside the red square and cross the whole screen, so
        // a gap between two tiles would show as a pixel that is not green.
        Assert.All(Enumerable.Range(0, 1920), x => Assert.Equal(SKColors.Green, picture.GetPixel(x, 900)));
        Assert.All(Enumerable.Range(0, 1080), y => Assert.Equal(SKColors.Green, picture.GetPixel(100, y)));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void TheWorldShowsWhereverAWindowDoesNotHideIt(float opacity)
    {
        var ground = new Sprite("ground", new SKRect(-600, -400, 600, 400), canvas => canvas.DrawColor(SKColors.Red));
        Scene.Add(new SceneObject("ground").With(new SpriteRenderer { Sprite = ground }));
        // The odd size puts the edges on half pixels, (1920 - 1401) / 2 = 259.5, and the radius
        // leaves round corners. There the ground has to be drawn under the window, though its
        // middle may be hidden.
        var window = new SceneObject("window") { Size = new Vector2(1401, 803), Opacity = opacity }.With(new Box { Radius = 80 });

        // The ground and the window are both full red, and the background has none.
        using var picture = SKBitmap.FromImage(stage.Show(window).Picture());
        Assert.DoesNotContain(picture.Pixels, pixel => pixel.Red < 250);
        // Makes sure that the window was drawn at all.
        Assert.NotEqual(SKColors.Red, picture.GetPixel(960, 540));
    }

    [Fact]
    public void AFrameIsDrawnWithoutWaitingForASlowPicture()
    {
        using var mayFinish = new ManualResetEventSlim();
        var slow = new Sprite("slow", new SKRect(-50, -50, 50, 50), canvas =>
        {
            mayFinish.Wait();
            canvas.DrawColor(SKColors.Red);
        });
        Scene.Add(new SceneObject("slow").With(new SpriteRenderer { Sprite = slow }));
        using var bitmap = new SKBitmap(1920, 1080);
        using var canvas = new SKCanvas(bitmap);

        stage.Frames().Run.Draw(canvas, waitForPictures: false);
        // The sprite is still held back, so the frame shows the camera's background in its place.
        Assert.Equal(SKColors.Black, bitmap.GetPixel(960, 540));

        // Must come before the draw that waits, which would otherwise never return.
        mayFinish.Set();
        stage.Run.Draw(canvas, waitForPictures: true);
        Assert.Equal(SKColors.Red, bitmap.GetPixel(960, 540));
    }

    /// <summary>
    /// The collider is on a child and the probe on its parent, so a press has to find its way up.
    /// The triangle contains the origin, where both crates lie.
    /// </summary>
    SceneObject Crate(string name, int order) => new SceneObject(name)
        .With(new SortingGroup { SortingOrder = order }, new Probe(name, heard))
        .Holding(new SceneObject("outline").With(new PolygonCollider([new(-1, -1), new(1, -1), new(0, 1)])));
}
