namespace Kerf.Game.Core.Saving;

public sealed partial class GameDataManager
{
    const string MovedFolderName = "MoveBkp";

    /// <summary>Decides which folder holds the saves, moves them if the usual one has changed, and reports anything odd.</summary>
    public void ValidateSaveData() => Guard.TryElse("GameDataManager.ValidateSaveData() {0}", () =>
    {
        var (usual, old) = (GetSaveDirectory(), SettingManager.ApplDataPath);
        var choice = ChooseFolder(usual, InDataFolder(old) ?? "", NativeFolder);
        persistentDataPath = choice.Folder ?? persistentDataPath;
        if (choice.Code is not null)
            InfoPanelController.SendPathError(old, Shown(usual), choice.Comment, choice.Code);

        if (choice.Folder is not null)
            SettingManager.ApplDataPath = Shown(choice.Folder);
    }, failure =>
    {
        persistentDataPath = "";
        InfoPanelController.SendPathError(SettingManager.ApplDataPath, "Неизвестно", $"Ошибка проверки пути {failure.Message}", "_K11_");
    });

    /// <summary>
    /// The path within the data folder that this game was given of a folder that the preferences remember by its full path; null for one
    /// outside it. The preferences live there too, so those that remember a folder outside it came with a copy of the whole folder, or
    /// from another data folder: that folder holds another plant, which a start leaves alone, and this one plays the copies that it holds
    /// itself.
    /// </summary>
    static string? InDataFolder(string folder)
    {
        if (!Path.IsPathFullyQualified(folder))
            return null;

        var relative = Path.GetRelativePath(Run.Files.DataFolder, folder);
        var isOutside = Path.IsPathRooted(relative) || relative == ".." || relative.StartsWith($"..{Path.DirectorySeparatorChar}", StringComparison.Ordinal);
        return isOutside ? null : relative;
    }

    /// <summary>A path in the data folder as the preferences and the reports name it: in full, where the game found the folder.</summary>
    static string Shown(string path) => Path.Combine(Run.Files.DataFolder, path);

    /// <summary>Moves the save and its backups. A file that the new folder already has is left alone in both.</summary>
    public void CopySavedData2NewFolder(string oldFolder, string newFolder)
    {
        var files = Run.Files;
        foreach (var subfolder in new[] { "", BKP_FOLDER_NAME, DUBLE_BKP_FOLDER_NAME })
        {
            var (from, to) = (Path.Combine(oldFolder, subfolder, FileName), Path.Combine(newFolder, subfolder, FileName));
            if (files.Exists(to) || !files.Exists(from))
                continue;

            files.Copy(from, to);
            if (subfolder == "")
                files.Copy(from, Path.Combine(oldFolder, MovedFolderName, FileName));

            files.Delete(from);
        }
    }

    /// <summary>A folder of null leaves things as they are; a code of null needs no report.</summary>
    (string? Folder, string? Code, string Comment) ChooseFolder(string usual, string old, string native)
    {
        var files = Run.Files;
        var (hasUsual, hasOld, hasNative) = (files.FolderExists(usual), files.FolderExists(old), files.FolderExists(native));

        if (usual == "")
        {
            var neither = $"Сгенерированный путь <{usual}> пустой. Старый путь <{old}> не заполнен. Нативный путь <{native}>";
            return hasOld ? (old, "_K1_", $"Сгенерированный путь <{usual}> пустой. Работаем по старому пути.")
                : hasNative ? (native, "_K2_", $"{neither} найден")
                : (null, "_K3_", $"{neither} НЕ НАЙДЕН");
        }

        if (old == "" || old == usual)
        {
            const string NotFound = "Новый путь не пустой. Новый путь не найден.";
            return hasUsual ? (usual, null, "")
                : hasNative ? (native, "_K9_", $"{NotFound} Но существует нативный путь <{native}>")
                : (null, "_K10_", $"{NotFound} Нативный путь НЕ СУЩЕСТВУЕТ <{native}>");
        }

        if (hasOld && hasUsual)
            CopySavedData2NewFolder(old, usual);

        const string Differ = "Пути не равны. Старый путь заполнен и";
        return (hasOld, hasUsual) switch
        {
            (true, true) => (usual, "_K4_", $"{Differ} существует и новый тоже."),
            (true, false) => (old, "_K5_", $"{Differ} существует а новый НЕ СУЩЕСТВУЕТ."),
            (false, true) when files.Exists(Path.Combine(usual, FileName)) => (usual, null, ""),
            (false, true) => (usual, "_K6_", $"{Differ} НЕ СУЩЕСТВУЕТ и новый существует НО СОХРАНЯЛКИ НЕТ."),
            _ when hasNative => (native, "_K7_", $"{Differ} НЕ СУЩЕСТВУЕТ и новый НЕ СУЩЕСТВУЕТ, но существует нативный <{native}>."),
            _ => (null, "_K8_", $"{Differ} НЕ СУЩЕСТВУЕТ и новый НЕ СУЩЕСТВУЕТ и нативный НЕ СУЩЕСТВУЕТ <{native}>."),
        };
    }
}
