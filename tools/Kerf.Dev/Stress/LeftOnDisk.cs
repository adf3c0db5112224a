using Kerf.Engine.Outside;
using Kerf.Testing;

namespace Kerf.Dev.Stress;

/// <summary>The copies of the game that a killed process left in its data folder, each that a start could read.</summary>
public static class LeftOnDisk
{
    static readonly string FileName = $"{GameDataManager.DATAFILENAME}_{AbstractDataSaveManager.GAME_VERSION}{AbstractDataSaveManager.DATA_FILETYPE}";

    /// <summary>Reads them as the next start would, with no process on the folder, and answers what each holds.</summary>
    public static List<Copy<T>> SoundCopies<T>(string folder, Func<GameDataManager, T> measure)
    {
        var files = new DiskFiles(folder);
        List<(bool, byte[])> copies = [];
        string[] places =
        [
            Path.Combine("saves", FileName),
            Path.Combine("saves", GameDataManager.BKP_FOLDER_NAME, FileName),
            Path.Combine("saves", GameDataManager.DUBLE_BKP_FOLDER_NAME, FileName),
            Path.Combine("native", GameDataManager.NATIVE_BKP_FOLDER_NAME, FileName),
        ];
        foreach (var file in places)
        {
            if (files.Exists(file))
                copies.Add((false, files.Read(file)));
        }

        using (var preferences = SqlitePreferences.Open(files))
        {
            if (preferences[AbstractDataSaveManager.PREFSKEY_GAMEDATA] is string { Length: > 0 } copy)
                copies.Add((true, Convert.FromBase64String(copy)));
        }

        // Reading runs the migrations, which want a run of their own.
        using var device = new TestDevice();
        using var run = new Run(device.Platform, 1280, 720);
        List<Copy<T>> sound = [];
        foreach (var (isInPreferences, bytes) in copies)
        {
            if (ReadOrNone(bytes) is { } game)
                sound.Add(new(isInPreferences, game.saveCounter, measure(game)));
        }

        return sound;
    }

    /// <summary>Whether a file is newer than the copy in the preferences, which a kill between the two writes of a save leaves.</summary>
    public static bool IsPreferenceCopyBehind<T>(List<Copy<T>> copies) =>
        copies.Find(copy => copy.IsInPreferences) is { } inPreferences && copies.Exists(copy => copy.Count > inPreferences.Count);

    /// <param name="Count">The save count, by which the game orders its copies.</param>
    public sealed record Copy<T>(bool IsInPreferences, int Count, T Kept);

    /// <summary>As at a start, a file that can't be read, for whatever reason, is not sound: one without a checksum fails in the decoder.</summary>
    static GameDataManager? ReadOrNone(byte[] file)
    {
        try
        {
            return SaveFormat.OfGame.Read<GameDataManager>(file);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            return null;
        }
    }
}
