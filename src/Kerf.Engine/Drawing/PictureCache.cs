using SkiaSharp;

namespace Kerf.Engine.Drawing;

/// <summary>
/// Turns sprites into images at the size at which they are shown, on background threads. Until an image is ready, another size
/// of the same sprite stands in. What has not been shown for longest is dropped when the cache outgrows its budget.
/// </summary>
sealed class PictureCache : IDisposable
{
    const long Budget = 96L << 20;
    const float ScaleTolerance = 1e-4f;

    /// <summary>Every so many frames the large images of which nothing was shown go: the title's, or the ground's at an earlier zoom.</summary>
    const int TilePatience = 300;

    readonly Dictionary<Sprite, List<Bake>> bakes = [];
    readonly List<Tile> tiles = [];
    long frame;
    bool hasGrown;

    /// <summary>Wait for missing images instead of drawing without them.</summary>
    public bool Waits { get; set; }

    /// <summary>
    /// The scale of the world while the zoom is at rest, or else 0. What is shown at this scale gets an image of exactly that size,
    /// which is sharper than a filtered one and, without a graphics card, much cheaper to draw.
    /// </summary>
    public float RestingScale { get; set; }

    /// <summary>Set whenever a tile is drawn that is not ready yet.</summary>
    public bool Missed { get; set; }

    public bool Draw(SKCanvas canvas, Sprite sprite, SKPaint paint)
    {
        var visible = SKRect.Intersect(canvas.LocalClipBounds, sprite.Bounds);
        var matrix = canvas.TotalMatrix;
        var scale = Math.Max(float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY));
        if (visible.IsEmpty || scale <= 0)
            return true;

        if (!bakes.TryGetValue(sprite, out var sizes))
            bakes[sprite] = sizes = [];

        var isExact = matrix.SkewX == 0 && IsResting(matrix.ScaleX) && IsResting(matrix.ScaleY);
        if (isExact)
            canvas.SetMatrix(matrix with { TransX = MathF.Floor(matrix.TransX + 0.5f), TransY = MathF.Floor(matrix.TransY + 0.5f) });

        var bake = isExact ? At(sprite, sizes, RestingScale) : Choose(sprite, sizes, Bake.LevelFor(scale));
        if (bake.IsTiled && !Waits)
            Request(At(sprite, sizes, Bake.ScaleOf(Bake.WholeLevel(sprite))), sprite.Bounds);

        Request(bake, visible);
        var complete = true;
        foreach (var tile in bake.TilesIn(visible))
        {
            if (Waits)
                tile.Wait();

            if (tile.IsReady)
                tile.Draw(canvas, paint, isExact);
            else
            {
                Missed = true;
                complete &= DrawStandIn(canvas, paint, sizes, SKRect.Intersect(tile.Area, visible));
            }
        }

        if (isExact)
            canvas.SetMatrix(matrix);

        return complete;
    }

    public void EndFrame()
    {
        if (hasGrown)
            Trim();

        if (frame % TilePatience == 0)
            DropUnseenTiles();

        hasGrown = false;
        frame++;
    }

    public void Dispose() => tiles.ForEach(tile => tile.Drop());

    /// <summary>One size up looks as good, and saves baking again for a picture that pulses or zooms.</summary>
    static Bake Choose(Sprite sprite, List<Bake> sizes, int level) =>
        Existing(sizes, Bake.ScaleOf(level))
        ?? (Existing(sizes, Bake.ScaleOf(level + 1)) is { IsTiled: false } larger ? larger : At(sprite, sizes, Bake.ScaleOf(level)));

    static Bake At(Sprite sprite, List<Bake> sizes, float scale)
    {
        if (Existing(sizes, scale) is { } existing)
            return existing;

        sizes.Add(new Bake(sprite, scale));
        sizes.Sort(static (a, b) => b.Scale.CompareTo(a.Scale));
        return Existing(sizes, scale)!;
    }

    static Bake? Existing(List<Bake> sizes, float scale)
    {
        foreach (var bake in sizes)
        {
            if (bake.Scale == scale)
                return bake;
        }

        return null;
    }

    static bool DrawStandIn(SKCanvas canvas, SKPaint paint, List<Bake> sizes, SKRect area)
    {
        foreach (var other in sizes)
        {
            if (!other.IsReadyIn(area))
                continue;

            canvas.Save();
            canvas.ClipRect(area);
            foreach (var tile in other.TilesIn(area))
                tile.Draw(canvas, paint, isExact: false);

            canvas.Restore();
            return true;
        }

        return false;
    }

    bool IsResting(float scale) => Math.Abs(Math.Abs(scale) - RestingScale) < RestingScale * ScaleTolerance;

    void Request(Bake bake, SKRect area)
    {
        bake.LastShown = frame;
        foreach (var tile in bake.TilesIn(area))
        {
            tile.LastShown = frame;
            if (tile.IsRequested)
                continue;

            tile.Request();
            tiles.Add(tile);
            hasGrown = true;
        }
    }

    void Trim()
    {
        var bytes = tiles.Sum(tile => tile.Bytes);
        if (bytes <= Budget)
            return;

        foreach (var tile in tiles.Where(tile => tile.LastShown < frame).OrderBy(tile => tile.LastShown))
        {
            if (bytes <= Budget * 0.8)
                break;

            bytes -= tile.Bytes;
            tile.Drop();
        }

        ForgetDropped();
    }

    void DropUnseenTiles()
    {
        foreach (var tile in tiles)
        {
            if (tile.Bake.IsTiled && tile.Bake.LastShown < frame - TilePatience)
                tile.Drop();
        }

        ForgetDropped();
    }

    void ForgetDropped()
    {
        tiles.RemoveAll(tile => !tile.IsRequested);
        foreach (var sizes in bakes.Values)
            sizes.RemoveAll(bake => bake.IsDropped);
    }
}
