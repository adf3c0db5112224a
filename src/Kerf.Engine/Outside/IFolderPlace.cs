namespace Kerf.Engine.Outside;

/// <summary>
/// Where the data folder that a game claimed is now. The player may move or rename it while the game runs: the game goes on in it
/// wherever the system can tell that it is, and never makes it again, which would split the plant between two folders.
/// </summary>
public interface IFolderPlace
{
    /// <summary>
    /// A path that leads into the folder, to be used at once; null once it is gone. Where the system can, it leads there whatever the
    /// folder is called meanwhile, as through a handle that the game holds, so it is no name to show the player.
    /// </summary>
    string? Way { get; }

    /// <summary>
    /// Where the folder is, for the player to read, once it is no longer the one at the path where the game found it: the name that the
    /// system gives it, or "" when it has none that leads there, as on a detached drive, whose folders the system names by paths that
    /// may be others'. Null while it is at that path, and once it is gone. Nothing is reached through it.
    /// </summary>
    string? Elsewhere { get; }
}
