namespace Kerf.Testing;

/// <summary>A fresh folder that is removed with everything in it.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("kerf-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
