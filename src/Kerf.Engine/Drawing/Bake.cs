using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kerf.Engine.Drawing;

/// <summary>One sprite at one size: a single image, or a grid of tiles when it is large.</summary>
sealed class Bake
{
    const int LevelsPerDoubling = 3;
    const int LargestWhole = 1024;
    const int TileSide = 512;

    /// <summary>A large sprite is painted once, into a recording that each of its tiles replays its own part of.</summary>
    static readonly ConditionalWeakTable<Sprite, Lazy<SKPicture>> Recordings = [];

    readonly Sprite sprite;
    readonly Tile?[] tiles;
    readonly int width, height, side, columns;

    public Bake(Sprite sprite, float scale)
    {
        (this.sprite, Scale) = (sprite, scale);
        Origin = new SKPoint(MathF.Floor(sprite.Bounds.Left * scale) / scale, MathF.Floor(sprite.Bounds.Top * scale) / scale);
        width = Math.Max(1, (int)MathF.Ceiling((sprite.Bounds.Right - Origin.X) * scale));
        height = Math.Max(1, (int)MathF.Ceiling((sprite.Bounds.Bottom - Origin.Y) * scale));
        side = Math.Max(width, height) <= LargestWhole ? LargestWhole : TileSide;
        columns = (width + side - 1) / side;
        tiles = new Tile[columns * ((height + side - 1) / side)];
    }

    /// <summary>Pixels to a picture unit.</summary>
    public float Scale { get; }

    /// <summary>Its upper left corner: a whole number of pixels from the sprite's (0, 0), so that layers of one thing line up.</summary>
    public SKPoint Origin { get; }

    /// <summary>The last frame that showed any part of it.</summary>
    public long LastShown { get; set; }

    public bool IsTiled => tiles.Length > 1;

    /// <summary>None of its tiles is held any longer.</summary>
    public bool IsDropped => !Array.Exists(tiles, static tile => tile is { IsRequested: true });

    public static float ScaleOf(int level) => MathF.Pow(2, (float)level / LevelsPerDoubling);

    /// <summary>The smallest level that is at least as sharp as this scale.</summary>
    public static int LevelFor(float scale) => (int)MathF.Ceiling(MathF.Log2(Math.Clamp(scale, 1 / 64f, 32f)) * LevelsPerDoubling - 0.01f);

    /// <summary>The largest level at which the sprite is still one image.</summary>
    public static int WholeLevel(Sprite sprite) => LevelFor(LargestWhole / Math.Max(sprite.Bounds.Width, sprite.Bounds.Height)) - 1;

    public TileWalk TilesIn(SKRect area) => new(this, new SKRectI(
        Cell(area.Left - Origin.X, width), Cell(area.Top - Origin.Y, height), Cell(area.Right - Origin.X, width),
        Cell(area.Bottom - Origin.Y, height)));

    public bool IsReadyIn(SKRect area)
    {
        foreach (var tile in TilesIn(area))
        {
            if (!tile.IsReady)
                return false;
        }

        return true;
    }

    /// <summary>Paints the sprite with its upper left corner at (0, 0), in this bake's pixels.</summary>
    public void Paint(SKCanvas canvas)
    {
        canvas.Scale(Scale);
        canvas.Translate(-Origin.X, -Origin.Y);
        if (IsTiled)
            canvas.DrawPicture(Recordings.GetValue(sprite, each => new Lazy<SKPicture>(() => Record(each))).Value);
        else
            sprite.Paint(canvas);
    }

    public override string ToString() => sprite.Name;

    static SKPicture Record(Sprite sprite)
    {
        using var recorder = new SKPictureRecorder();
        sprite.Paint(recorder.BeginRecording(sprite.Bounds, useRTree: true));
        return recorder.EndRecording();
    }

    int Cell(float offset, int pixels) => Math.Clamp((int)(offset * Scale), 0, pixels - 1) / side;

    Tile TileAt(int column, int row) => tiles[row * columns + column] ??= new Tile(this, new SKRectI(
        column * side, row * side, Math.Min(width, (column + 1) * side), Math.Min(height, (row + 1) * side)));

    /// <summary>Goes through a block of tiles, ends included, without allocating.</summary>
    public struct TileWalk(Bake bake, SKRectI cells)
    {
        int column = cells.Left - 1;
        int row = cells.Top;

        public readonly Tile Current => bake.TileAt(column, row);

        public readonly TileWalk GetEnumerator() => this;

        public bool MoveNext()
        {
            if (++column > cells.Right)
                (column, row) = (cells.Left, row + 1);

            return row <= cells.Bottom;
        }
    }
}
