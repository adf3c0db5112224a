using System.Text;

namespace Kerf.Game.Core.Saving;

/// <summary>Keeps copies that could not be read where no save overwrites them and no new game deletes them.</summary>
public static class DamagedSaves
{
    const string Failure = "A damaged save could not be set aside: {0}";

    public const string Folder = "damaged";

    /// <summary>How many have been met since the game was launched.</summary>
    public static int Count => Run.Local<Statics>().count;

    public static void SetAside(string file) =>
        Keep(Path.GetFileName(Path.GetDirectoryName(file)), Path.GetExtension(file), target => Run.Files.Move(file, target));

    public static void KeepPreferenceCopy(string text) =>
        Keep("preferences", ".base64", target => Run.Files.Write(target, Encoding.UTF8.GetBytes(text)));

    static void Keep(string? origin, string extension, Action<string> put)
    {
        Run.Local<Statics>().count++;
        Guard.Try(Failure, () => put(Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.Combine(Folder, FormattableString.Invariant($"{Clock.Now:yyyy-MM-dd}-{origin}-{number}{extension}")))
            .First(target => !Run.Files.Exists(target))));
    }

    sealed class Statics
    {
        public int count;
    }
}
