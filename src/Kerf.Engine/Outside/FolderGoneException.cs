namespace Kerf.Engine.Outside;

/// <summary>The data folder that the game claimed is nowhere that the system can tell: it was deleted, or moved out of reach, while the game ran.</summary>
public sealed class FolderGoneException(string folder, Exception? cause = null)
    : IOException($"The data folder {folder} was moved or deleted while the game ran.", cause);
