namespace Kerf.Game.Plant.Grid;

/// <summary>A block of whole tiles, from its lowest corner.</summary>
public readonly record struct TileRect(int X, int Y, int Width, int Height)
{
    /// <summary>With one more tile on every side.</summary>
    public TileRect Widened() => new(X - 1, Y - 1, Width + 2, Height + 2);

    public bool Contains(Vector2 tile) => tile.X >= X && tile.X < X + Width && tile.Y >= Y && tile.Y < Y + Height;

    public bool Contains(TileRect other) =>
        other.X >= X && other.X + other.Width <= X + Width && other.Y >= Y && other.Y + other.Height <= Y + Height;

    /// <summary>Its tiles, column by column.</summary>
    public List<Vector2> ToList()
    {
        var tiles = new List<Vector2>(Width * Height);
        for (var x = X; x < X + Width; x++)
        {
            for (var y = Y; y < Y + Height; y++)
                tiles.Add(new Vector2(x, y));
        }

        return tiles;
    }
}
