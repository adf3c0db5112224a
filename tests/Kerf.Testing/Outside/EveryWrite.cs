namespace Kerf.Testing.Outside;

/// <summary>Every kind of write that the game makes in its data folder, into a folder in it and into one within that.</summary>
public static class EveryWrite
{
    /// <summary>Their names, as a table of cases.</summary>
    public static IEnumerable<object[]> Kinds => new[] { "write", "append", "move", "copy", "create" }.Select(kind => new object[] { kind });

    /// <summary>A file that a test writes first, and one in a folder within its folder.</summary>
    public static (string Save, string Backup) Files(string folder) => (Path.Combine(folder, "game.dat"), Path.Combine(folder, "BkpSave", "game.dat"));

    /// <summary>Makes one, changing the save only when it writes it.</summary>
    public static void Do(IFiles files, string write, string save, string backup)
    {
        switch (write)
        {
            case "write":
                files.Write(save, "new"u8);
                break;
            case "append":
                files.Append(backup, "new"u8);
                break;
            case "move":
                files.Move(save, backup);
                files.Move(backup, save);
                break;
            case "copy":
                files.Copy(save, backup);
                break;
            default:
                files.CreateFolder(Path.GetDirectoryName(backup)!);
                break;
        }
    }
}
