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

    /// <summary>
    /// The share of the screen that the backdrop may be out of date in before it is mended. Mending it draws on a picture of its
    /// own, which without a graphics card costs more than drawing the same few places again on the screen's.
    /// </summary>
    const float LargestUnmended = 0.1f;

    /// <summary>The places of what was drawn while some of its pictures were still being baked.</summary>
    readonly List<Rect> missed = [];

    /// <summary>Where the backdrop's picture is out of date: what lies behind the veil is drawn there afresh instead.</summary>
    readonly List<Rect> unmended = [];

    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    Painter? painter;
    float lastWorldScale;

    /// <summary>The places drawn again in the last frame.</summary>
    readonly List<Rect> drawn = [];

    /// <summary>The screen as it was last drawn, unless it was drawn on the screen itself.</summary>
    SKSurface? kept;

    /// <summary>The last frame was drawn straight on a screen that keeps its picture.</summary>
    bool isKeptOnScreen;

    SKSizeI keptSize;

    /// <summary>What lies behind the veil: the hall as it was when the veil came, and the interface there as it is.</summary>
    SKImage? backdrop;

    /// <summary>Where the backdrop is mended, once it has been; the backdrop is its picture.</summary>
    SKSurface? backdropSurface;

    /// <summary>What lies behind the veil in the frame being drawn, and the screen's background, for <see cref="unmended"/>.</summary>
    (DrawList? List, int Count, Color Background) behind;

    /// <summary>Some of the backdrop's pictures were still being baked, and it is taken again.</summary>
    bool isBackdropShort;

    /// <summary>Some of the pictures in the kept screen were still being baked when it was last drawn.</summary>
    bool isKeptShort;

    /// <summary>The graphics card of the last frame drawn, if it was drawn on one.</summary>
    GRRecordingContext? card;

    public void Draw(SKCanvas canvas, DrawList list, bool waitForPictures)
    {
        var worldScale = (Camera.Main?.PixelsPerUnit ?? 0) / Sprite.UnitsPerWorldUnit;
        var isZooming = lastWorldScale != 0 && worldScale != lastWorldScale;
        lastWorldScale = worldScale;

        painter ??= new Painter();
        card = canvas.Context;
        painter.BeginFrame(canvas, waitForPictures, restingScale: isZooming && !waitForPictures ? 0 : worldScale);
        canvas.Clear(Camera.Main?.Background ?? Color.Black);
        Draw(painter, null, list.Items, new Rect(Vector2.Zero, Screen.Size));
        painter.EndFrame();
    }

    /// <summary>Brings the kept picture of the screen up to date where it is damaged, and puts all of it on the canvas.</summary>
    public void DrawChanges(SKCanvas canvas, DrawList list, Damage damage)
    {
        var isKeptRight = kept is not null && keptSize == new SKSizeI(Screen.Width, Screen.Height);
        if (!isKeptRight)
        {
            kept?.Dispose();
            kept = SurfaceLike(canvas);
        }

        DrawChanges(kept!, isKeptRight, list, damage);
        kept!.Draw(canvas, 0, 0, copy);
    }

    /// <summary>
    /// Draws again only what is damaged, straight on a screen that still holds the last frame and keeps what is drawn on it, and
    /// lists the places drawn in pixels from the lower left corner: the whole screen when all of it was.
    /// </summary>
    public void DrawChanges(SKSurface screen, DrawList list, Damage damage, List<Rect> changed)
    {
        // The screen holds the last frame, whether it was drawn on it or put there from the picture kept until now.
        var isRight = (kept is not null || isKeptOnScreen) && keptSize == new SKSizeI(Screen.Width, Screen.Height);
        kept?.Dispose();
        kept = null;
        DrawChanges(screen, isRight, list, damage);
        isKeptOnScreen = true;
        changed.Clear();
        changed.AddRange(drawn);
    }

    /// <param name="target">The picture that is brought up to date.</param>
    /// <param name="isRight">The target holds the screen as last drawn, at the screen's size.</param>
    void DrawChanges(SKSurface target, bool isRight, DrawList list, Damage damage)
    {
        var (screen, background) = (new Rect(Vector2.Zero, Screen.Size), Camera.Main?.Background ?? Color.Black);
        (keptSize, isKeptOnScreen) = (new SKSizeI(Screen.Width, Screen.Height), false);
        if (!isRight)
            damage.All();

        painter ??= new Painter();
        card = target.Canvas.Context;
        missed.Clear();
        var items = list.Items;
        behind = (list, damage.Behind, background);
        var like = target.Canvas;
        if (damage.Behind == 0)
            DropBackdrop();
        else if (damage.VeilHasCome && isRight)
        {
            // What was on the screen a frame ago is what the veil now covers, and costs nothing to keep, unless it still lacked pictures.
            DropBackdrop();
            (backdrop, isBackdropShort) = (target.Snapshot(), isKeptShort);
            MendBackdrop(like, items[..damage.Behind], background, damage);
        }
        else if (backdrop is null || isBackdropShort || damage.IsWhole)
            TakeBackdrop(like, items[..damage.Behind], background, damage);
        else
            MendBackdrop(like, items[..damage.Behind], background, damage);

        painter.BeginFrame(target.Canvas, waitForPictures: false, damage.RestingScale);
        var front = items[damage.Behind..];
        if (damage.IsWhole)
            DrawRegion(front, screen, background);

        for (var i = 0; i < damage.Regions.Count; i++)
            DrawRegion(front, damage.Regions[i], background);

        painter.EndFrame();
        drawn.Clear();
        if (damage.IsWhole)
            drawn.Add(screen);
        else
            drawn.AddRange(damage.Regions);

        damage.Drawn();
        foreach (var place in missed)
            damage.Add(place);

        // A backdrop that still lacks pictures is taken again in the next frame, which must therefore come.
        isKeptShort = missed.Count > 0 || isBackdropShort;
        if (isBackdropShort)
            damage.All();
    }

    /// <summary>
    /// Draws graphics off the screen, on the graphics card of the last frame, and has the card carry it out: whatever a first
    /// drawing of them costs, such as their pictures' upload, their letters and their shadows' masks, is then paid. Their pictures
    /// that are not baked yet are asked for, also where the frames are drawn in memory. Before any frame nothing is drawn.
    /// </summary>
    /// <returns>Whether every picture that they show was there to draw.</returns>
    public bool DrawAhead(ReadOnlySpan<DrawList.Item> items, float restingScale)
    {
        if (painter is null)
            return true;

        var onCard = card as GRContext;
        var info = new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888);
        using var surface = onCard is null ? SKSurface.Create(info) : SKSurface.Create(onCard, budgeted: true, info);
        if (surface is null)
            return true;

        missed.Clear();
        painter.BeginFrame(surface.Canvas, waitForPictures: false, restingScale);
        DrawEach(painter, null, items, new Rect(Vector2.Zero, Screen.Size));
        var isWhole = missed.Count == 0;
        missed.Clear();
        onCard?.Flush(submit: true);
        return isWhole;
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
            DrawUnmended(painter, region);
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
    /// Notes the places behind the veil where something has changed, and once they grow large draws them again on the backdrop.
    /// The hall is drawn there as it is now, which differs from the rest of the backdrop only by what has moved in it since the
    /// veil came.
    /// </summary>
    void MendBackdrop(SKCanvas like, ReadOnlySpan<DrawList.Item> behind, Color background, Damage damage)
    {
        if (damage.BehindRegions.Count == 0 || backdrop is null)
            return;

        var area = 0f;
        for (var i = 0; i < damage.BehindRegions.Count; i++)
            Damage.Add(unmended, damage.BehindRegions[i]);

        foreach (var region in unmended)
            area += region.Width * region.Height;

        if (area <= LargestUnmended * Screen.Width * Screen.Height)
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
        foreach (var region in unmended)
        {
            canvas.Save();
            canvas.ClipRect(ToSkia(region));
            canvas.Clear(background);
            DrawEach(painter, null, behind, region);
            canvas.Restore();
        }

        painter.EndFrame();
        unmended.Clear();
        (backdrop, isBackdropShort) = (backdropSurface.Snapshot(), isBackdropShort || missed.Count > 0);
        missed.Clear();
    }

    /// <summary>Where the backdrop just put in a region is out of date, what lies behind the veil, drawn afresh over it.</summary>
    void DrawUnmended(Painter painter, Rect region)
    {
        var canvas = painter.Canvas;
        foreach (var place in unmended)
        {
            var part = place.Intersect(region);
            if (part.IsEmpty)
                continue;

            canvas.Save();
            canvas.ClipRect(ToSkia(part));
            canvas.Clear(behind.Background);
            DrawEach(painter, null, behind.List!.Items[..behind.Count], part);
            canvas.Restore();
        }
    }

    void DropBackdrop()
    {
        unmended.Clear();
        backdrop?.Dispose();
        backdrop = null;
        backdropSurface?.Dispose();
        backdropSurface = null;
    }
}
