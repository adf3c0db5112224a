using System.Reflection;

namespace Kerf.Game.Core.Saving;

/// <summary>The root of a saved graph: one file in the save folder, and a copy of that file in the preferences.</summary>
[Serializable]
public abstract class AbstractDataSaveManager
{
    public const string PREFSKEY_GAMEDATA = "PREFSKEY_GAMEDATA_1";
    public const string GAME_VERSION = "_0001";
    public const string DATA_FILETYPE = ".dat";

    const string NothingCouldBeLoaded = "LBLY0287";
    const string CopyFailure = "SaveToPrefsFromFile() {0}";

    /// <summary>The save folder that the folder check chose; empty for the usual one.</summary>
    public static ref string persistentDataPath => ref Run.Local<Statics>().persistentDataPath;

    protected string FileName => $"{DataFileName()}_{GAME_VERSION}{DATA_FILETYPE}";

    /// <summary>Saved games and nothing else: a new game empties it.</summary>
    public const string SaveFolder = "saves";

    public static string GetSaveDirectory() => string.IsNullOrEmpty(persistentDataPath) ? SaveFolder : persistentDataPath;

    public static SaveFormat ConstructBinaryFormatter() => SaveFormat.OfGame;

    /// <summary>Copies every public field of one root to another of its class.</summary>
    public static void Buf2BufObject(AbstractDataSaveManager source, AbstractDataSaveManager target)
    {
        foreach (var each in target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
            each.SetValue(target, each.GetValue(source));
    }

    public abstract string DataFileName();

    public string FullDataFileName() => Path.Combine(GetSaveDirectory(), FileName);

    /// <summary>Throws when the file can't be written, which leaves the old file and the old copy as they were.</summary>
    public virtual void Save()
    {
        var file = WriteTo(FullDataFileName());
        PlantWrites.Tell(null);
        SaveToPrefs(file);
    }

    /// <summary>A root that can't be loaded stays as it is.</summary>
    public virtual void Load()
    {
        if (Run.Files.Exists(FullDataFileName()) && !Adopt(ReadOrSetAside<AbstractDataSaveManager>(FullDataFileName())))
            TellNothingCouldBeLoaded();
    }

    /// <summary>Writes the file, and answers it as Base64; empty when that fails.</summary>
    public virtual string GetSaveString(bool compress) => Guard.Get(CopyFailure, () =>
    {
        var file = WriteTo(FullDataFileName());
        PlantWrites.Tell(null);
        return Convert.ToBase64String(compress ? DataCompressor.ZipByte2Byte(file) : file);
    }, "");

    /// <summary>Hands the copy to the preferences, which take it away from the frame. One that can't be kept leaves the older copy.</summary>
    protected static void SaveToPrefs(byte[] file)
    {
        var copy = PreferenceCopy.OfRun;
        copy.Offer(file);
        copy.TellFailure();
    }

    /// <summary>Null when the file is missing, or can't be read and has been moved out of harm's way.</summary>
    protected static T? ReadOrSetAside<T>(string file) where T : AbstractDataSaveManager
    {
        if (!Run.Files.Exists(file))
            return null;

        var root = Guard.Get($"{file} can't be loaded: {{0}}", () => ConstructBinaryFormatter().Read<T>(Run.Files.Read(file)), null);
        if (root is null)
            DamagedSaves.SetAside(file);

        return root;
    }

    protected static void TellNothingCouldBeLoaded() =>
        InfoActionDialogController.Instance.ShowDialog(LangManager.Translate(NothingCouldBeLoaded));

    /// <summary>Replaces the file atomically, and answers its bytes. The player hears of a failure; the caller tells when all went well.</summary>
    protected byte[] WriteTo(string file)
    {
        try
        {
            var (bytes, files) = (Serialise(), Run.Files);
            PlantWrites.Write(files, () => files.Write(file, bytes));
            return bytes;
        }
        catch (Exception failure)
        {
            PlantWrites.Tell(failure);
            throw;
        }
    }

    /// <summary>The bytes of a new copy of this root.</summary>
    protected virtual byte[] Serialise() => ConstructBinaryFormatter().Write(this);

    /// <summary>Takes over a root that has been read whole, if there is one.</summary>
    protected bool Adopt(AbstractDataSaveManager? loaded)
    {
        if (loaded is not null)
            Buf2BufObject(loaded, this);

        return loaded is not null;
    }

    sealed class Statics
    {
        public string persistentDataPath = "";
    }
}
