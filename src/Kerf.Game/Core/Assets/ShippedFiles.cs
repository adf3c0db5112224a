namespace Kerf.Game.Core.Assets;

/// <summary>The files of the assets folder, which are built into the game.</summary>
public static class ShippedFiles
{
    /// <param name="path">From the assets folder, with forward slashes.</param>
    public static byte[] Read(string path)
    {
        using var stream = typeof(ShippedFiles).Assembly.GetManifestResourceStream(path)
            ?? throw new FileNotFoundException($"The game has no asset {path}.");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
