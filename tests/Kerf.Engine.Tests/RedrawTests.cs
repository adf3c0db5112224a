/*
 * Checks that the screen is drawn again when something on it changes and left alone otherwise, and
 * that a picture patched up over several frames equals one drawn whole. The constructor builds a
 * small scene and draws it to completion, so a test starts from a finished picture with nothing
 * waiting. A test then makes a change, runs a frame so that the change is noticed, asks
 * NeedsDrawing, and lets DrawUntilComplete bring the surface up to date. AssertKeptPictureIsWhole
 * closes most of these rounds by comparing the surface with a fresh picture of the stage. The
 * later tests put a veil over the scene, behind which the world stands still and frames may come
 * less often.
 */
using SkiaSharp;

namespace Kerf.Engine.Tests;

public sealed class RedrawTests : IDisposable
{
    const int Width = 480, Height = 270;

    static readonly Sprite Crate = new("crate", new SKRect(-50, -50, 50, 50), canvas => canvas.DrawColor(SKColors.Orange));

    readonly Stage stage = new(Width, Height);
    readonly SKSurface screen = SKSurface.Create(new SKImageInfo(Width, Height));
    readonly SceneObject box = new SceneObject("box").At(Anchor.BottomLeft, 100, 100).Sized(200, 100).With(new Box { Color = Color.White });
    readonly Text label = new() { Value = "10" };
    readonly SceneObject crate = new SceneObject("crate").With(new SpriteRenderer { Sprite = Crate });
    readonly SceneObject button = new SceneObject("button").At(Anchor.TopLeft, 10, -10).Sized(100, 60)
        .With(new Box { Color = Color.Black }, new Button(() => { }));

    /// <summary>
    /// The last step draws until nothing is asked for. Without it the first NeedsDrawing in a test
    /// could be true because of the setup and not because of the change under test.
    /// </summary>
    public RedrawTests()
    {
        var camera = new Camera { OrthographicSize = 3, Background = new Color(0.2f, 0.4f, 0.2f) };
        Scene.Add(new SceneObject("camera").With(camera));
        Scene.Add(crate);
        stage.Show(box, new SceneObject("label").At(Anchor.TopRight, -10, -10).Sized(120, 60).With(label), button);
        DrawUntilComplete();
    }

    /// <summary>
    /// Each text must match a case in Change, which has no default. A text without a case would
    /// change nothing, and the theory that expects NeedsDrawing would fail.
    /// </summary>
    public static TheoryData<string> Changes => ["a tick's new figure", "a tween", "an animation", "a hover", "a resize", "a new object", "a removal"];

    public void Dispose()
    {
        screen.Dispose();
        stage.Dispose();
    }

    [Fact]
    public void AnIdleSceneAsksForNothingToBeDrawn()
    {
        // Ten frames, none of them drawn, so that a request which comes up only some frames after
        // the setup is caught too.
        for (var frame = 0; frame < 10; frame++)
            Assert.False(stage.Frames().Run.NeedsDrawing);

        Assert.False(stage.Run.HasWaitingWork);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void WhatChangesTheScreenAsksForItToBeDrawnAndTheKeptPictureIsRight(string change)
    {
        Change(change);
        Assert.True(stage.Frames().Run.NeedsDrawing);
        DrawUntilComplete();
        AssertKeptPictureIsWhole();
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void OnACanvasThatStillHoldsTheLastFrameOnlyWhatChangedIsPutAndTheScreenIsRight(string change)
    {
        // Passing a list, even an empty one, makes DrawUntilComplete use the overload that patches
        // the surface and reports the places it touched.
        var changed = new List<Rect>();
        Change(change);
        stage.Frames();
        DrawUntilComplete(changed);
        AssertKeptPictureIsWhole();

        // A hover alters one small button, so the places put on the screen may add up to at most a
        // quarter of it: 480 * 270 / 4 = 32,400 of 129,600 pixels. The lower bound of 1 makes sure
        // that something was reported at all.
        if (change == "a hover")
            Assert.InRange(changed.Sum(place => place.Width * place.Height), 1, Width * Height / 4);
    }

    [Fact]
    public void InputAndPostedWorkAskForAFrameAtOnce()
    {
        // With y running up, this is the bottom left corner, away from the button and the box, so
        // the waiting work is the pointer's move itself and not a hover it causes.
        stage.Run.Input.Move(new Vector2(5, 5));
        Assert.True(stage.Run.HasWaitingWork);
        // Uses up the pointer's move, so that the next check can be true only because of the
        // posted action.
        stage.Frames();
        stage.Run.Post(() => { });
        Assert.True(stage.Run.HasWaitingWork);
        Assert.False(stage.Frames().Run.HasWaitingWork);

        var focused = stage.Run.FrameTime;
        stage.Run.SetFocus(false);
        // Without focus a frame lasts at least three times as long but no more than a quarter of a
        // second: from 16 ms it would go to between 48 and 250 ms.
        Assert.InRange(stage.Run.FrameTime, 3 * focused, TimeSpan.FromSeconds(0.25));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PicturesThatAreStillBakingAreDrawnAgainWhenReady(bool aVeilComesMeanwhile)
    {
        // Holds the slow sprite's drawing back until it is set. The draws before that must not
        // wait for the picture, or the test would hang here.
        using var mayFinish = new ManualResetEventSlim();
        AddSlowSprite(mayFinish);
        stage.Frames().Run.DrawChanges(screen.Canvas);
        if (aVeilComesMeanwhile)
        {
            // What the veil keeps behind it must not be the screen that still lacks the picture.
            stage.Show(Veil());
            stage.Frames().Run.DrawChanges(screen.Canvas);
        }

        // The frame was drawn without the sprite, so it must go on asking for drawing although
        // nothing in the scene has changed since.
        Assert.True(stage.Frames().Run.NeedsDrawing);

        mayFinish.Set();
        DrawUntilComplete();
        AssertKeptPictureIsWhole();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void BehindAVeilTheHallStandsStillAndTheInterfaceIsDrawnAgainDimmed(bool asTheVeilComes, bool onAScreenThatKeepsItsFrame)
    {
        // A null list draws through the canvas alone, while a list treats the surface as still
        // holding the last frame. The same list goes to every draw of the test, so one way is
        // followed throughout.
        List<Rect>? changed = onAScreenThatKeepsItsFrame ? [] : null;
        var veil = Veil();
        // In these cases the figure changes together with the veil's arrival, so what is kept
        // behind the veil must already show the 9.
        if (asTheVeilComes)
            label.Value = "9";

        stage.Show(veil);
        DrawUntilComplete(changed);
        AssertKeptPictureIsWhole();
        using var veiled = Snapshot();

        // The crate belongs to the world, which is frozen behind the veil. Its move must ask for
        // no drawing, and the screen must stay equal to the snapshot taken before.
        crate.Position += new Vector2(1, 0);
        Assert.False(stage.Frames().Run.NeedsDrawing);
        DrawUntilComplete(changed);
        AssertSame(veiled, Snapshot());

        // The hall, put back as it was kept, and a figure and a box of the interface behind the veil that change.
        crate.Position -= new Vector2(1, 0);
        label.Value = "11";
        box.Get<Box>().Color = new Color(0, 0, 1);
        Assert.True(stage.Frames().Run.NeedsDrawing);
        DrawUntilComplete(changed);
        AssertKeptPictureIsWhole();

        // Something in front that lets the new figure show through, drawn again where nothing behind the veil has changed since.
        var tint = new SceneObject("tint").At(Anchor.TopRight, -10, -10).Sized(120, 60).With(new Box { Color = Color.White.WithAlpha(0.3f) });
        stage.Show(tint);
        Assert.True(stage.Frames().Run.NeedsDrawing);
        DrawUntilComplete(changed);
        AssertKeptPictureIsWhole();

        var card = new SceneObject("card").At(Anchor.TopRight, -10, -100).Sized(100, 100).With(new Box { Color = new Color(1, 0, 0) });
        stage.Show(card);
        // Asked without running a frame in between, so showing the card must be enough by itself.
        Assert.True(stage.Run.NeedsDrawing);
        DrawUntilComplete(changed);
        // The card is in front of the veil, so its red must come out undimmed.
        Assert.Equal(SKColors.Red, Pixel(card.Bounds.Center));

        veil.Destroy();
        card.Destroy();
        tint.Destroy();
        Assert.True(stage.Frames().Run.NeedsDrawing);
        DrawUntilComplete(changed);
        AssertKeptPictureIsWhole();
    }

    [Fact]
    public void BehindAWindowThatStandsStillFramesComeLessOftenUntilSomethingInFrontChanges()
    {
        // Reads the rate after a frame and a look at NeedsDrawing but before drawing, so it
        // belongs to the frame just run. Drawing to completion afterwards leaves the next call a
        // quiet start.
        TimeSpan RateAfterAFrame()
        {
            _ = stage.Frames().Run.NeedsDrawing;
            var rate = stage.Run.FrameTime;
            DrawUntilComplete();
            return rate;
        }

        DrawUntilComplete();
        var whole = RateAfterAFrame();
        var veil = Veil();
        stage.Show(veil);
        // The veil itself is new in this frame, so the rate is still the whole one; only the next
        // frame, in which nothing in front changes, may slow down.
        Assert.Equal(whole, RateAfterAFrame());

        var still = RateAfterAFrame();
        // FrameTime is a duration, so a larger value means fewer frames: from 16 ms it must grow
        // to between 32 and 64.
        Assert.InRange(still, 2 * whole, 4 * whole);

        // A figure that rolls behind the dimming is drawn again at the lower rate.
        label.Value = "12";
        Assert.True(stage.Frames().Run.NeedsDrawing);
        Assert.Equal(still, stage.Run.FrameTime);
        DrawUntilComplete();
        AssertKeptPictureIsWhole();

        // What moves in front of it has the whole rate, for as long as it moves.
        var card = new SceneObject("card").At(Anchor.TopRight, -10, -100).Sized(100, 100).With(new Box { Color = new Color(1, 0, 0) });
        stage.Show(card);
        Assert.Equal(whole, RateAfterAFrame());
        card.Position += new Vector2(4, 0);
        Assert.Equal(whole, RateAfterAFrame());
        // The card has not moved since the last call, so one quiet frame is enough to return to
        // the lower rate.
        Assert.Equal(still, RateAfterAFrame());

        veil.Destroy();
        Assert.Equal(whole, RateAfterAFrame());
        // A second quiet frame shows that the rate stays whole once the veil is gone, where behind
        // a veil it would have dropped.
        Assert.Equal(whole, RateAfterAFrame());
    }

    [Fact]
    public void AVeilThatIsLiftedOverAWindowTakesItsPictureAgainAndFollowsTheWindow()
    {
        var first = new SceneObject("first").At(Anchor.Center).Sized(400, 300).With(new Box { Color = new Color(1, 0, 0) });
        var veiling = new Canvas { OverrideSorting = true, SortingOrder = 2 };
        var veil = new SceneObject("veil").Stretched().With(veiling, new Box { Color = Color.Black.WithAlpha(0.5f), Veils = true });
        stage.Show(veil, new SceneObject("window").Stretched().With(new Canvas { OverrideSorting = true, SortingOrder = 3 }).Holding(first));
        DrawUntilComplete();
        AssertKeptPictureIsWhole();

        // Lifts the veil from below the window, which is at 3, to above it. What was kept behind
        // the veil lacks the window, so it has to be taken again with the window in it.
        veiling.SortingOrder = 4;
        Assert.True(stage.Frames().Run.NeedsDrawing);
        DrawUntilComplete();
        AssertKeptPictureIsWhole();

        // The window is now behind the veil, so a new colour and a new child in it must both reach
        // the screen, dimmed.
        first.Get<Box>().Color = new Color(0, 1, 0);
        first.Holding(new SceneObject("countdown").At(Anchor.Center).Sized(100, 40).With(new Text { Value = "0:59" }));
        Assert.True(stage.Frames().Run.NeedsDrawing);
        DrawUntilComplete();
        AssertKeptPictureIsWhole();
    }

    /// <summary>
    /// Makes one change and leaves the drawing to the caller. The tween and the animation run three
    /// frames first, so that the crate is already under way when the caller asks whether to draw.
    /// </summary>
    void Change(string change)
    {
        switch (change)
        {
            case "a tick's new figure":
                label.Value = "11";
                break;
            case "a tween":
                new Sequence().Append(Tween.Move(crate, new Vector2(1, 1), 0.5f)).Play();
                stage.Frames(3);
                break;
            case "an animation":
                crate.Add(new Animator().State("turn", new Clip(0.5f, share => crate.Rotation = 90 * share)));
                stage.Frames(3);
                break;
            case "a hover":
                // Only queues the move; the button becomes hovered in the caller's next frame.
                stage.Run.Input.Move(button.Bounds.Center);
                break;
            case "a resize":
                // Smaller and not larger, because the surface keeps its 480 by 270 pixels and
                // Snapshot cuts the stage's present size out of it.
                stage.Run.Resize(Width, Height - 20);
                break;
            case "a new object":
                stage.Show(new SceneObject("badge").At(Anchor.BottomRight, -20, 20).Sized(40, 40).With(new Box { Color = new Color(1, 0, 0) }));
                break;
            case "a removal":
                box.Destroy();
                break;
        }
    }

    static SceneObject Veil() => new SceneObject("veil").Stretched().With(new Box { Color = Color.Black.WithAlpha(0.5f), Veils = true });

    /// <summary>A sprite whose picture is baked only once it may finish.</summary>
    static void AddSlowSprite(ManualResetEventSlim mayFinish)
    {
        // The action blocks whichever thread bakes the picture. Anything that waits for pictures
        // before the event is set would therefore never return.
        var slow = new Sprite("slow", new SKRect(-40, -40, 40, 40), canvas =>
        {
            mayFinish.Wait();
            canvas.DrawColor(SKColors.Purple);
        });
        Scene.Add(new SceneObject("slow").With(new SpriteRenderer { Sprite = slow }).At(Anchor.Center, 1.5f, 0));
    }

    /// <param name="changed">Where given, the screen is taken to hold the last frame, and only what changed is put on it.</param>
    void DrawUntilComplete(List<Rect>? changed = null)
    {
        // Draws, then runs a frame, and ends only when a frame since the last draw has asked for
        // nothing, which carries a running tween to its end. The pause gives pictures still baking
        // some time. After 200 rounds, at least a second if each had to pause, the test fails
        // instead of looping on.
        for (var tries = 0; stage.Run.NeedsDrawing; tries++)
        {
            Assert.True(tries < 200, "The pictures were never complete.");
            if (changed is null)
                stage.Run.DrawChanges(screen.Canvas);
            else
                stage.Run.DrawChanges(screen, changed);
            if (stage.Run.NeedsDrawing)
                Thread.Sleep(5);

            stage.Frames();
        }
    }

    void AssertKeptPictureIsWhole()
    {
        using var kept = Snapshot();
        using var whole = stage.Picture();
        AssertSame(whole, kept);
    }

    SKImage Snapshot() => screen.Snapshot(SKRectI.Create(Screen.Width, Screen.Height));

    /// <summary>At a screen point, which has y running up.</summary>
    SKColor Pixel(Vector2 point)
    {
        using var image = Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        // Bitmap rows run down from the top, so the height turns the point over: with 270 rows, y
        // = 0 reads row 269.
        return bitmap.GetPixel((int)point.X, Screen.Height - 1 - (int)point.Y);
    }

    static void AssertSame(SKImage expected, SKImage actual)
    {
        var differing = PictureDifference.Count(expected, actual);
        Assert.True(differing == 0, $"{differing} pixels of the kept picture differ from the screen drawn whole.");
    }
}
