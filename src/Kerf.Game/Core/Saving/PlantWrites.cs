namespace Kerf.Game.Core.Saving;

/// <summary>
/// The one way that the plant's copies reach the disk: the main file, the backup, the native copy and the copy in the preferences.
/// Any thread may write, and what came of it is told to <see cref="SaveTrouble"/> on the game's thread, whichever copy it was.
/// </summary>
public static class PlantWrites
{
    /// <summary>How often a write is made when a folder on its way goes meanwhile, as when the player deletes one of the game's folders.</summary>
    const int MostAttempts = 3;

    /// <summary>
    /// Makes a write, and throws how it failed at last. When the disk is full and replaced copies are kept, they give way and the write
    /// is made again; so it is when a folder on its way went meanwhile, which the write makes again, folders and all. A folder that
    /// goes each time, as while the player deletes the data folder, and the data folder found gone, both fail as the folder gone.
    /// </summary>
    public static void Write(IFiles files, Action write)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                write();
                return;
            }
            catch (Exception failure) when (failure is DirectoryNotFoundException or FileNotFoundException)
            {
                if (attempt == MostAttempts || !files.FolderExists(""))
                    throw new FolderGoneException(files.DataFolder, failure);
            }
            catch (Exception failure) when (attempt < MostAttempts && WriteFailures.Of(failure) == WriteFailure.NoSpace && RetiredSaves.GiveWay(files))
            {
            }
        }
    }

    /// <summary>On the game's thread: what came of the writes of a save, with null when all of them worked.</summary>
    public static void Tell(Exception? failure)
    {
        if (failure is not null)
        {
            SaveTrouble.Failed(failure);
            return;
        }

        SaveTrouble.Worked();
        RetiredSaves.AfterGoodSave();
    }
}
