using SkiaSharp;

namespace Kerf.Engine.Drawing;

/// <summary>
/// Draws a <see cref="DrawList"/> on a canvas, be it the window's or one in memory: all of it, or only what has changed into a
/// picture of the screen that it keeps.
/// </summary>
sealed class Renderer : IDisposable
{
    /// <summary>The share of the screen that something must hide before it pays to draw around it.</summary>
    const float SmallestCover = 0.15f;

    /// <summary>The places of what was drawn while some of its pictures were still being baked.</summary>
    readonly List<Rect> missed = [];

    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    Painter? painter;
    float lastWorldScale;

    /// <summary>The screen as it was last drawn.</summary>
    SKSurface? kept;

    SKSizeI keptSize;

    /// <summary>What lies behind the veil: the hall as it was when the veil came, and the interface there as it is.</summary>
    SKImage? backdrop;

    /// <summary>Where the backdrop is mended, once it has been; the backdrop is its picture.</summary>
    SKSurface? backdropSurface;

    /// <summary>Some of the backdrop's pictures were still being baked, and it is taken again.</summary>
    bool isBackdropShort;

    /// <summary>Some of the pictures in the kept screen were still being baked when it was last drawn.</summary>
    bool isKeptShort;

    public void Draw(SKCanvas canvas, DrawList list, bool waitForPictures)
    {
        var worldScale = (Camera.Main?.PixelsPerUnit ?? 0) / Sprite.UnitsPerWorldUnit;
        var isZooming = lastWorldScale != 0 && worldScale != lastWorldScale;
        lastWorldScale = worldScale;

        painter ??= new Painter();
        painter.BeginFrame(canvas, waitForPictures, restingScale: isZooming && !waitForPictures ? 0 : worldScale);
        canvas.Clear(Camera.Main?.Background ?? Color.Black);
        Draw(painter, null, list.Items, new Rect(Vector2.Zero, Screen.Size));
        painter.EndFrame();
    }

    /// <summary>Brings the kept picture of the screen up to date where it is damaged, and puts it on the canvas.</summary>
    /// <param name="changed">
    /// Null to put all of it on the canvas. Otherwise the canvas still holds the last frame, only the places that changed are put
    /// on it, and they are listed here: the whole screen when all of it changed.
    /// </param>
    public void DrawChanges(SKCanvas canvas, DrawList list, Damage damage, List<Rect>? changed = null)
    {
        var (screen, background) = (new Rect(Vector2.Zero, Screen.Size), Camera.Main?.Background ?? Color.Black);
        var isKeptRight = kept is not null && keptSize == new SKSizeI(Screen.Width, Screen.Height);
        if (!isKeptRight)
        {
            kept?.Dispose();
            (kept, keptSize) = (SurfaceLike(canvas), new SKSizeI(Screen.Width, Screen.Height));
            damage.All();
        }

        painter ??= new Painter();
        missed.Clear();
        var items = list.Items;
        if (damage.Behind == 0)
            DropBackdrop();
        else if (damage.VeilHasCome && isKeptRight)
        {
            // What was on the screen a frame ago is what the veil now covers, and costs nothing to keep, unless it still lacked pictures.
            DropBackdrop();
            (backdrop, isBackdropShort) = (kept!.Snapshot(), isKeptShort);
            MendBackdrop(canvas, items[..damage.Behind], background, damage);
        }
        else if (backdrop is null || isBackdropShort || damage.IsWhole)
            TakeBackdrop(canvas, items[..damage.Behind], background, damage);
        else
            MendBackdrop(canvas, items[..damage.Behind], background, damage);

        painter.BeginFrame(kept!.Canvas, waitForPictures: false, damage.RestingScale);
        var front = items[damage.Behind..];
        if (damage.IsWhole)
            DrawRegion(front, screen, background);

        for (var i = 0; i < damage.Regions.Count; i++)
            DrawRegion(front, damage.Regions[i], background);

        painter.EndFrame();
        changed?.Clear();
        if (damage.IsWhole)
            changed?.Add(screen);
        else
            changed?.AddRange(damage.Regions);

        damage.Drawn();
        foreach (var place in missed)
            damage.Add(place);

        // A backdrop that still lacks pictures is taken again in the next frame, which must therefore come.
        isKeptShort = missed.Count > 0 || isBackdropShort;
        if (isBackdropShort)
            damage.All();

        if (changed is null)
        {
            kept.Draw(canvas, 0, 0, copy);
            return;
        }

        foreach (var place in changed)
        {
            canvas.Save();
            canvas.ClipRect(ToSkia(place));
            kept.Draw(canvas, 0, 0, copy);
            canvas.Restore();
        }
    }

    public void Dispose()
    {
        painter?.Dispose();
        kept?.Dispose();
        DropBackdrop();
        copy.Dispose();
    }

    /// <summary>Without a graphics card every pixel counts, so what lies behind a window is drawn only in the four strips around it.</summary>
    /// <param name="backdrop">Stands for what lies behind the items, if it is not among them.</param>
    void Draw(Painter painter, SKImage? backdrop, ReadOnlySpan<DrawList.Item> items, Rect region)
    {
        if (LargestCover(items, region) is var (index, cover))
        {
            var behind = items[..index];
            DrawEach(painter, backdrop, behind, Rect.Between(region.Min, new(region.Max.X, cover.Min.Y)));
            DrawEach(painter, backdrop, behind, Rect.Between(new(region.Min.X, cover.Max.Y), region.Max));
            DrawEach(painter, backdrop, behind, Rect.Between(new(region.Min.X, cover.Min.Y), new(cover.Min.X, cover.Max.Y)));
            DrawEach(painter, backdrop, behind, Rect.Between(new(cover.Max.X, cover.Min.Y), new(region.Max.X, cover.Max.Y)));
            items = items[index..];
            backdrop = null;
        }

        DrawEach(painter, backdrop, items, region);
    }

    /// <summary>The item that hides the most, and the whole pixels that it hides.</summary>
    static (int Index, Rect Cover)? LargestCover(ReadOnlySpan<DrawList.Item> items, Rect region)
    {
        (int, Rect)? best = null;
        var most = SmallestCover * region.Width * region.Height;
        for (var i = 0; i < items.Length; i++)
        {
            var context = items[i].Context;
            if (context is not { Opacity: >= 1, ToScreen: { M12: 0, M21: 0 } } || items[i].Graphic.SolidPart(context.Area) is not { } solid)
                continue;

            // The outermost pixels may be smoothed.
            var shown = solid.Transform(context.ToScreen).Intersect(context.Clip).Inflate(-2);
            if (shown.Width > 0 && shown.Width * shown.Height >= most)
                (best, most) = ((i, Rect.Between(Vector2.Round(shown.Min), Vector2.Round(shown.Max))), shown.Width * shown.Height);
        }

        return best;
    }

    static SKSurface SurfaceLike(SKCanvas canvas)
    {
        // In memory, the platform's own order of channels, so that the kept picture blends exactly as a whole one does.
        var info = new SKImageInfo(Screen.Width, Screen.Height);
        var onCard = canvas.Context is GRRecordingContext card
            ? SKSurface.Create(card, budgeted: false, info.WithColorType(SKColorType.Rgba8888))
            : null;

        // A driver that can't make one on the card still gets a picture, in memory.
        return onCard ?? SKSurface.Create(info);
    }

    static SKRect ToSkia(Rect rect) => SKRect.Create(rect.Min.X, Screen.Size.Y - rect.Max.Y, rect.Width, rect.Height);

    void DrawEach(Painter painter, SKImage? backdrop, ReadOnlySpan<DrawList.Item> items, Rect region)
    {
        if (region.IsEmpty)
            return;

        var (canvas, height) = (painter.Canvas, Screen.Size.Y);
        if (backdrop is not null)
        {
            var area = ToSkia(region);
            canvas.DrawImage(backdrop, area, area, SKSamplingOptions.Default, copy);
        }

        var baseline = canvas.Save();
        Rect? clip = null;
        foreach (ref readonly var item in items)
        {
            var (matrix, area) = (item.Context.ToScreen, item.Context.Area);
            if (item.Context.Opacity <= 0 || item.Graphic.Color.A <= 0 && item.Graphic is not Image
                || !item.Graphic.Extent(area).Transform(matrix).Inflate(1).Overlaps(region))
                continue;

            if (item.Context.Clip != clip)
            {
                clip = item.Context.Clip;
                var shown = clip.Value.Intersect(region);
                canvas.RestoreToCount(baseline);
                canvas.Save();
                canvas.ClipRect(SKRect.Create(shown.Min.X, height - shown.Max.Y, shown.Width, shown.Height));
            }

            // The scene's y runs up and Skia's runs down, on both sides of the transformation.
            canvas.SetMatrix(new SKMatrix(matrix.M11, -matrix.M21, matrix.M31, -matrix.M12, matrix.M22, height - matrix.M32, 0, 0, 1));
            (painter.Opacity, painter.Missed) = (item.Context.Opacity, false);
            Log.Contain((item.Graphic, painter, SKRect.Create(area.Min.X, -area.Max.Y, area.Width, area.Height)),
                static call => call.Graphic.Draw(call.painter, call.Item3));
            if (painter.Missed)
                missed.Add(item.Graphic.Extent(area).Transform(matrix).Intersect(item.Context.Clip));
        }

        canvas.RestoreToCount(baseline);
    }

    void DrawRegion(ReadOnlySpan<DrawList.Item> items, Rect region, Color background)
    {
        var canvas = painter!.Canvas;
        canvas.Save();
        canvas.ClipRect(ToSkia(region));
        if (backdrop is null)
            canvas.Clear(background);

        Draw(painter, backdrop, items, region);
        canvas.Restore();
    }

    /// <summary>A picture that some of whose pictures are still being baked is taken again in the next frame.</summary>
    void TakeBackdrop(SKCanvas like, ReadOnlySpan<DrawList.Item> behind, Color background, Damage damage)
    {
        DropBackdrop();
        backdropSurface = SurfaceLike(like);
        painter!.BeginFrame(backdropSurface.Canvas, waitForPictures: false, damage.RestingScale);
        backdropSurface.Canvas.Clear(background);
        missed.Clear();
        DrawEach(painter, null, behind, new Rect(Vector2.Zero, Screen.Size));
        painter.EndFrame();
        (backdrop, isBackdropShort) = (backdropSurface.Snapshot(), missed.Count > 0);
        missed.Clear();
        damage.All();
    }

    /// <summary>
    /// Draws again the places behind the veil where something has changed. The hall is drawn there as it is now, which differs
    /// from the rest of the backdrop only by what has moved in it since the veil came.
    /// </summary>
    void MendBackdrop(SKCanvas like, ReadOnlySpan<DrawList.Item> behind, Color background, Damage damage)
    {
        if (damage.BehindRegions.Count == 0 || backdrop is null)
            return;

        if (backdropSurface is null)
        {
            backdropSurface = SurfaceLike(like);
            backdropSurface.Canvas.DrawImage(backdrop, 0, 0, SKSamplingOptions.Default, copy);
        }

        // Once the surface's own picture is the only one left, drawing on it copies nothing.
        backdrop.Dispose();
        var canvas = backdropSurface.Canvas;
        painter!.BeginFrame(canvas, waitForPictures: false, damage.RestingScale);
        missed.Clear();
        foreach (var region in damage.BehindRegions)
        {
            canvas.Save();
            canvas.ClipRect(ToSkia(region));
            canvas.Clear(background);
            DrawEach(painter, null, behind, region);
            canvas.Restore();
        }

        painter.EndFrame();
        (backdrop, isBackdropShort) = (backdropSurface.Snapshot(), isBackdropShort || missed.Count > 0);
        missed.Clear();
    }

    void DropBackdrop()
    {
        backdrop?.Dispose();
        backdrop = null;
        backdropSurface?.Dispose();
        backdropSurface = null;
    }
}
