namespace Kerf.Engine.Outside;

/// <summary>
/// Where the data folder that a game claimed is now. The player may move or rename it while the game runs: the game goes on in it
/// wherever the system can tell that it is, and never makes it again, which would split the plant between two folders.
/// </summary>
public interface IFolderPlace
{
    /// <summary>
    /// The folder's path as the system names it now, for the player to read; null once it is gone. Nothing is reached through it: a
    /// name that the system gives a folder on a detached drive may be another folder's.
    /// </summary>
    string? Current { get; }

    /// <summary>
    /// A path that leads into the folder, to be used at once; null once it is gone. Where the system can, it leads there even if the
    /// folder moves meanwhile, whatever the folder is called.
    /// </summary>
    string? Entry => Current;

    /// <summary>What the system calls the folder where the game reaches it by a way of its own, as through an open handle; null where it doesn't.</summary>
    string? Way => null;
}
