namespace Kerf.Game.Core.Saving;

public sealed partial class GameDataManager
{
    public const string DATAFILENAME = "GameDataManager";
    public const string BKP_FOLDER_NAME = "BkpSave", DUBLE_BKP_FOLDER_NAME = "DubleBkpSave", NATIVE_BKP_FOLDER_NAME = "NativeBkpFolder";

    /// <summary>Whether there should be a save to find.</summary>
    static bool HasPlayedBefore => !Singleton.IsFirstRunGame && !Singleton.isStartNewGame;

    /// <summary>The game that a save string holds; a new game for an empty one. Throws for a string that can't be read.</summary>
    public static GameDataManager ResotreFromStr(string? text, bool compressed)
    {
        if (string.IsNullOrEmpty(text))
            return new GameDataManager();

        var bytes = Convert.FromBase64String(text);
        return ConstructBinaryFormatter().Read<GameDataManager>(compressed ? DataCompressor.UnZipByte2Byte(bytes) : bytes);
    }

    /// <summary>Where the native copy lives, apart from the others.</summary>
    public const string NativeFolder = "native";

    public static string FolderBkp() => Path.Combine(GetSaveDirectory(), BKP_FOLDER_NAME);

    public static string FolderDubleBkp() => Path.Combine(GetSaveDirectory(), DUBLE_BKP_FOLDER_NAME);

    public static string NativeBkpPath() => Path.Combine(NativeFolder, NATIVE_BKP_FOLDER_NAME);

    public override string DataFileName() => DATAFILENAME;

    public string FullDataFileNameBkp() => Path.Combine(FolderBkp(), FileName);

    public string FullDataFileNameDubleBkp() => Path.Combine(FolderDubleBkp(), FileName);

    public string NativeBkpFileName() => Path.Combine(NativeBkpPath(), FileName);

    /// <summary>Writes the main file, the preference copy and the native copy.</summary>
    public override void Save()
    {
        GameManager.canSave = false;
        BackupSoon.Forget();
        BackupWriter.Finish();
        try
        {
            saveDateTime = Clock.Now;
            var file = WriteTo(FullDataFileName());
            PlantWrites.Tell(CopySaveToNative(file));
            SaveToPrefs(file);
        }
        finally
        {
            GameManager.canSave = true;
        }
    }

    /// <summary>Writes the backup and the preference copy, away from the frame. When that fails, the last backup stays.</summary>
    public void SaveBkp() => Guard.TryElse("GameDataManager.SaveBkp() {0}", () =>
    {
        BackupSoon.Forget();
        saveDateTime = Clock.Now;
        BackupWriter.Start(FullDataFileNameBkp(), Serialise());
    }, PlantWrites.Tell);

    /// <summary>Takes the newest copy that can be read, whichever it is; with none, this stays a new game.</summary>
    public override void Load()
    {
        BackupWriter.Finish();
        var damagedBefore = DamagedSaves.Count;
        if (!LoadNewest() && DamagedSaves.Count > damagedBefore)
            Guard.Try("GameDataManager.Load() {0}", TellNothingCouldBeLoaded);

        RepairAfterLoading();
        SaveBkp();
    }

    /// <summary>Writes the main file's twin, of the bytes just written. Answers how that failed; null when it worked.</summary>
    Exception? CopySaveToNative(byte[] file)
    {
        Exception? failed = null;
        Guard.TryElse("GameDataManager.CopySaveToNative() {0}", () =>
        {
            var files = Run.Files;
            PlantWrites.Write(files, () => files.Write(NativeBkpFileName(), file));
        }, failure => failed = failure);
        return failed;
    }

    /// <summary>Puts the native copy in the place of a main file that is missing.</summary>
    public void RestoreSaveFromNativeBkp() => Attempt(() =>
    {
        if (Run.Files.Exists(FullDataFileName()) || !Run.Files.Exists(NativeBkpFileName()))
            return;

        Run.Files.Copy(NativeBkpFileName(), FullDataFileName());
        InfoPanelController.SendPathError(
            SettingManager.ApplDataPath, Shown(FullDataFileName()), "Сохранение востановлено из нативного бекапа", "_K13_");
    }, "_K14_", "Ошибка восстановления из нативного бекапа {0}");

    public void DeleteEveryCopy()
    {
        BackupWriter.Finish();
        DeleteSaves();
        PreferenceCopy.OfRun.Clear();
        DeleteSavesBkp();
        DeleteSavesDubleBkp();
        DeleteNativeBkp();
    }

    public static void DeleteSaves() => DeleteFilesIn(GetSaveDirectory());

    public static void DeleteSavesBkp() => Guard.Try("GameDataManager.DeleteSavesBkp() {0}", () => DeleteFilesIn(FolderBkp()));

    public static void DeleteSavesDubleBkp() => Guard.Try("GameDataManager.DeleteSavesDubleBkp() {0}", () => DeleteFilesIn(FolderDubleBkp()));

    public void DeleteNativeBkp() => Guard.Try("GameDataManager.DeleteNativeBkp() {0}", () => Run.Files.Delete(NativeBkpFileName()));

    static void DeleteFilesIn(string folder)
    {
        foreach (var file in Run.Files.List(folder))
            Run.Files.Delete(file);
    }

    /// <summary>Numbers this copy above every copy that has been met, so that no write can pass for older than what it replaces.</summary>
    protected override byte[] Serialise()
    {
        var counts = Run.Local<Counts>();
        saveCounter = counts.highest = Math.Max(saveCounter, counts.highest) + 1;
        return base.Serialise();
    }

    /// <summary>Whether the copy was saved after the other. A count is surer than a clock, which may have been put back.</summary>
    static bool IsNewer(GameDataManager copy, GameDataManager than) => copy.saveCounter != than.saveCounter
        ? copy.saveCounter > than.saveCounter
        : copy.saveCounter == 0 && copy.saveDateTime > than.saveDateTime;

    /// <summary>Of copies that are equally new, the first wins.</summary>
    static GameDataManager? Newest(params ReadOnlySpan<GameDataManager?> copies)
    {
        GameDataManager? newest = null;
        var counts = Run.Local<Counts>();
        foreach (var copy in copies)
        {
            if (copy is null)
                continue;

            counts.highest = Math.Max(counts.highest, copy.saveCounter);
            if (newest is null || IsNewer(copy, newest))
                newest = copy;
        }

        return newest;
    }

    GameDataManager? ReadPreferenceCopy()
    {
        if (PreferenceCopy.OfRun.Latest is not { Length: > 0 } copy)
            return null;

        GameDataManager? read = null;
        if (!Attempt(() => read = ResotreFromStr(copy, false), "_K15_", "Не удалось загрузить сохранение из настроек | {0}"))
            DamagedSaves.KeepPreferenceCopy(copy);

        return read;
    }

    /// <summary>
    /// Weighs every copy on the disk, whatever the preferences remember of earlier runs: they may be new, or another folder's, beside
    /// a plant's files. Only a new game being started has wiped the copies on purpose.
    /// </summary>
    bool LoadNewest()
    {
        var preference = ReadPreferenceCopy();
        var oldPath = SettingManager.ApplDataPath;
        ValidateSaveData();

        var (files, mainFile) = (Run.Files, FullDataFileName());
        var wasThere = files.Exists(mainFile);
        var backup = ReadOrSetAside<GameDataManager>(FullDataFileNameBkp());
        var main = ReadOrSetAside<GameDataManager>(mainFile);

        // The native copy is the main file's twin: it takes the place of a main file that is missing, and may be newer than one
        // that is not.
        GameDataManager? native = null;
        if (main is null && !Singleton.isStartNewGame)
        {
            RestoreSaveFromNativeBkp();
            main = ReadOrSetAside<GameDataManager>(mainFile);
        }
        else if (main is not null && !Singleton.isStartNewGame && !IsTwin(NativeBkpFileName(), mainFile))
            native = ReadOrSetAside<GameDataManager>(NativeBkpFileName());

        if (main is null && backup is not null)
            Guard.Try("GameDataManager.Load() {0}", () => files.Copy(FullDataFileNameBkp(), mainFile));

        var secondBackup = ReadOrSetAside<GameDataManager>(FullDataFileNameDubleBkp());
        if (Adopt(Newest(preference, main, backup, native, secondBackup)))
            return true;

        if (!wasThere && HasPlayedBefore)
            InfoPanelController.SendPathError(oldPath, Shown(mainFile), "Игра запущена не в первый раз, но файл сохранялки не найден.", "_K12_");

        return false;
    }

    /// <summary>Whether a copy holds the very bytes of a file that has been read, as the native copy does after every save.</summary>
    static bool IsTwin(string copy, string file) => Guard.Get("GameDataManager.Load() {0}", () =>
    {
        var files = Run.Files;
        return files.Exists(copy) && files.Length(copy) == files.Length(file) && files.Read(copy).AsSpan().SequenceEqual(files.Read(file));
    }, false);

    sealed class Counts
    {
        /// <summary>The highest save count of any copy that this run has read or written.</summary>
        public int highest;
    }

    /// <summary>Answers whether the work got to its end. A failure is logged, and reported under the code.</summary>
    bool Attempt(Action work, string code, string commentFormat) => Guard.TryElse(commentFormat, work,
        failure => InfoPanelController.SendPathError("", Shown(FullDataFileName()), Guard.Describe(commentFormat, failure), code));
}
