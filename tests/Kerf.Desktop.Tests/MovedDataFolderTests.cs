using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Kerf.Backend;
using Kerf.Dev.Saves;
using Kerf.Dev.Stress;
using Kerf.Engine.Outside;
using Kerf.Game.Core.Saving;
using Kerf.Game.Core.Localisation;
using Kerf.Game.Economy;
using Kerf.Game.Ui.Dialogs;
using Kerf.Desktop.Tests.RealWindow;
using Kerf.Testing;
using Kerf.Testing.Outside;

namespace Kerf.Desktop.Tests;

/// <summary>A data folder that the player moves, renames or deletes while the game plays on it, on a real disk.</summary>
public sealed class MovedDataFolderTests : IDisposable
{
    const double Played = 2_404_455;

    readonly TempFolder parent = new();

    public MovedDataFolderTests() => SaveVerb.Write(Plants.Mid, Original);

    string Original => Path.Combine(parent.Path, "plant");

    string Moved => Path.Combine(parent.Path, "plant moved", "in here");

    public void Dispose() => parent.Dispose();

    [LinuxFact]
    public void AGameWhoseFolderMovesSavesEverythingInItThereAndMakesNothingAtItsOldPath()
    {
        using (var game = new RealDiskRun(Original, seed: 1, Task.Run))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Moved)!);
            Directory.Move(Original, Moved);
            PlayerState.Instance.MoneyRUB = Played - 1;
            GameDataManager.Instance.SaveBkp();
            Assert.Throws<StartupException>(() => DataFolder.Open(Moved).Dispose());

            PlayerState.Instance.MoneyRUB = Played;
            game.Run.Quit();
            Assert.False(SaveTrouble.IsFailing);
            Assert.True(PreferenceCopy.OfRun.Finish(TimeSpan.FromMinutes(1)));
        }

        Assert.False(Directory.Exists(Original));
        // The backup after the move, and the quit's save with its copy in the preferences, are all in the moved folder.
        var copies = LeftOnDisk.SoundCopies(Moved, copy => copy.playerState.MoneyRUB);
        Assert.Equal([Played - 1, Played, Played, Played], copies.OrderBy(copy => copy.Count).Select(copy => copy.Kept).TakeLast(4));
        Assert.Equal(Played, copies.Single(copy => copy.IsInPreferences).Kept);
        Assert.Equal(Played, Play(Moved));
    }

    /// <summary>Another folder may come to the old path, as another game makes one there: it is not the folder that the game claimed.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameWhoseFolderIsDeletedSaysSoOnceAsksAtQuitAndWritesNothingAnywhere(bool isAnotherMadeThere)
    {
        using var game = new RealDiskRun(Original, seed: 1, Task.Run);
        game.Log.Expect("was moved or deleted");
        FolderContents.Delete(Original);
        if (isAnotherMadeThere)
            Directory.CreateDirectory(Original);

        PlayerState.Instance.MoneyRUB = Played;
        GameDataManager.Instance.SaveBkp();
        BackupWriter.Finish();
        game.Run.Frame(1 / 60f);
        var dialog = InfoActionDialogController.Instance;
        var told = LangManager.Format(SaveTrouble.FailedNews, LangManager.Translate("saving.cause.folder-gone"));
        Assert.Equal((true, WriteFailure.FolderGone), (SaveTrouble.IsFailing, SaveTrouble.Cause));
        Assert.Equal((true, told), (dialog.IsActive(), dialog.messageText.Value));
        dialog.CloseWindow();

        GameDataManager.Instance.SaveBkp();
        BackupWriter.Finish();
        game.Run.Frame(1 / 60f);
        Assert.False(dialog.IsActive());

        game.Run.AskToQuit();
        Assert.False(game.Run.WantsToQuit);
        game.Run.Quit();
        Assert.Contains("was moved or deleted", game.Run.LostAtQuit);
        Assert.Equal(isAnotherMadeThere, Directory.Exists(Original));
        Assert.True(!isAnotherMadeThere || !Directory.EnumerateFileSystemEntries(Original).Any());
    }

    /// <summary>Every kind of write follows the folder that the game holds wherever it is moved, and fails as such once it is deleted.</summary>
    [LinuxTheory]
    [MemberData(nameof(EveryWrite.Kinds), MemberType = typeof(EveryWrite))]
    public void AMovedDataFolderIsWrittenWhereItIsNowAndNothingComesBackAtItsOldPath(string write)
    {
        var moved = Original + " moved";
        var (save, backup) = EveryWrite.Files("probe");
        using var data = DataFolder.Open(Original);
        data.Files.Write(save, "old"u8);
        data.Preferences["before"] = 1;

        Directory.Move(Original, moved);
        EveryWrite.Do(data.Files, write, save, backup);
        data.Preferences["after"] = 2;

        Assert.False(Directory.Exists(Original));
        Assert.Equal([save], data.Files.List("probe"));
        Assert.Equal(write == "write" ? "new" : "old", File.ReadAllText(Path.Combine(moved, save)));
        using (var reopened = SqlitePreferences.Open(new DiskFiles(moved)))
            Assert.Equal((1, 2), (reopened["before"], reopened["after"]));

        Directory.Delete(moved, recursive: true);
        Assert.Throws<FolderGoneException>(() => data.Preferences["after"] = 3);
        Assert.Throws<FolderGoneException>(() => data.Files.Write(save, "lost"u8));
        Assert.False(Directory.Exists(Original) || Directory.Exists(moved));
    }

    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailureNamesTheDataFolderAsThePlayerKnowsItAndNotByTheWayThatTheGameHoldsIt(bool isMoved)
    {
        var shown = isMoved ? Original + " moved" : Original;
        using var data = DataFolder.Open(Original);
        if (isMoved)
            Directory.Move(Original, shown);

        Directory.CreateDirectory(Path.Combine(shown, "saves", "game.dat.tmp"));
        var failure = Assert.Throws<UnauthorizedAccessException>(() => data.Files.Write(Path.Combine("saves", "game.dat"), "new"u8));
        Assert.Contains(Path.Combine(shown, "saves", "game.dat"), failure.Message, StringComparison.Ordinal);
        Assert.DoesNotContain(data.Folder.Way!, failure.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Where the system can't follow a folder by a handle of its own, as on Windows, the folder is known by the claim held in it, which
    /// stays with it on every system: a creation time may move with every file made in it, as Wine gives one.
    /// </summary>
    [Fact]
    public void AFolderKnownByItsClaimSavesAgainAsItsCreationTimeMovesAndNeverIntoACopyPutInItsPlace()
    {
        using var data = DataFolder.Open(Original, byHandle: false);
        var save = Path.Combine("saves", "game.dat");
        foreach (var (content, madeAt) in new[] { ("1", 2001), ("2", 2002) })
        {
            data.Files.Write(save, Encoding.ASCII.GetBytes(content));
            Directory.SetCreationTimeUtc(Original, new DateTime(madeAt, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        }

        data.Preferences["sound"] = 0;
        Assert.Null(data.Folder.Elsewhere);

        var old = Original + ".old";
        Directory.Move(Original, old);
        FolderContents.Write(FolderContents.Read(old), Original);
        Assert.Throws<FolderGoneException>(() => data.Files.Write(save, "3"u8));
        Assert.Throws<FolderGoneException>(() => data.Preferences["sound"] = 1);
        Assert.Equal(("2", "2"), (File.ReadAllText(Path.Combine(Original, "saves", "game.dat")), File.ReadAllText(Path.Combine(old, "saves", "game.dat"))));
    }

    /// <summary>
    /// The runtime writes its start-up notes by path as the game closes. A folder known by its claim that has gone from its path by then
    /// gets none, and nor does the copy that has come there. The notes reach a folder that stays, through its handle, in
    /// <see cref="RealWindow.StartupTests"/>: the runtime takes one place for its notes in a process, so a test can show only one.
    /// </summary>
    [Fact]
    public void TheStartUpNotesOfAFolderKnownByItsClaimGoIntoNoCopyPutInItsPlace()
    {
        var old = Original + ".old";
        using (var data = DataFolder.Open(Original, byHandle: false))
        using (StartupProfile.Use(data))
        {
            Directory.Move(Original, old);
            FolderContents.Write(FolderContents.Read(old), Original);
        }

        Assert.Equal((false, false), (File.Exists(Path.Combine(Original, "startup-profile")), File.Exists(Path.Combine(old, "startup-profile"))));
    }

    [LinuxFact]
    public void AFolderMovedAsideAndCopiedBackKeepsThePlayAndSaysWhere()
    {
        using var data = DataFolder.Open(Original);
        Assert.Null(data.Folder.Elsewhere);
        var old = Original + ".old";
        Directory.Move(Original, old);
        FolderContents.Write(FolderContents.Read(old), Original);

        data.Files.Write(Path.Combine("saves", "game.dat"), "played on"u8);
        Assert.Equal(old, data.Folder.Elsewhere);
        Assert.Equal("played on", File.ReadAllText(Path.Combine(old, "saves", "game.dat")));
        Assert.Contains($"saved in {old}", DesktopHost.Moved(Original, data.Folder.Elsewhere!), StringComparison.Ordinal);
    }

    /// <summary>
    /// A drive detached lazily while the game plays on it stays the game's until it lets go, and the system then names the held folder
    /// by its path inside the drive: on the main disk that may be another plant's folder, which must be left as it is.
    /// </summary>
    [SmallDiskFact]
    public void AGameOnADetachedDriveWritesNothingIntoTheFolderThatTheSystemNamesItBy()
    {
        var name = $"kerf-detached-{Guid.NewGuid():N}";
        using var drive = new SmallDisk(Path.Combine(parent.Path, "drive"), "size=256m");
        var (onDrive, named) = (Path.Combine(drive.Folder, name), Path.Combine(Path.GetPathRoot(parent.Path)!, name));
        SaveVerb.Write(Plants.Mid, onDrive);
        SaveVerb.Write(Plants.Mid, named);
        try
        {
            var before = FolderContents.Digests(named);
            using (var game = new RealDiskRun(onDrive, seed: 1, Task.Run))
            {
                drive.Detach();
                PlayerState.Instance.MoneyRUB = Played;
                GameDataManager.Instance.SaveBkp();
                BackupWriter.Finish();
                game.Platform.Preferences["sound"] = 0;
                game.Run.Quit();
                Assert.True(PreferenceCopy.OfRun.Finish(TimeSpan.FromMinutes(1)));
                Assert.False(SaveTrouble.IsFailing);
            }

            Assert.Equal(before, FolderContents.Digests(named));
        }
        finally
        {
            Directory.Delete(named, recursive: true);
        }
    }

    /// <summary>
    /// The built-in server's database is opened at the start, while its folder is surely the one that the game claimed, and the
    /// system's name for the folder then may lead to another plant: after a rename, a deletion or a lazy unmount, with another plant
    /// at that name, what the server writes and reads is in the held folder, and the other plant is left as it was.
    /// </summary>
    [SmallDiskTheory]
    [InlineData("renamed")]
    [InlineData("deleted")]
    [InlineData("detached")]
    public async Task TheBuiltInServerKeepsToTheHeldFolderWhateverTheSystemNamesIt(string change)
    {
        var name = $"kerf-server-{Guid.NewGuid():N}";
        using var drive = new SmallDisk(Path.Combine(parent.Path, "drive"), "size=64m");
        var (onDrive, renamed) = (Path.Combine(drive.Folder, name), Path.Combine(drive.Folder, name + " renamed"));
        var other = change == "detached" ? Path.Combine(Path.GetPathRoot(parent.Path)!, name) : onDrive;
        var failures = new List<string>();
        try
        {
            string ann, bob;
            using (var data = DataFolder.Open(onDrive))
            using (var server = Network.BuiltInServer(data, entry => failures.Add(entry.Message)))
            {
                ann = await Register(server, "ann@mill.org");
                Action made = change switch
                {
                    "renamed" => () => Directory.Move(onDrive, renamed),
                    "deleted" => () => Directory.Delete(onDrive, recursive: true),
                    _ => drive.Detach,
                };
                made();
                await AnotherPlant(other);
                var before = FolderContents.Digests(other);

                Assert.Equal(HttpStatusCode.OK, (await Post(server, GameForms.SaveScript, GameForms.Upload(ann, "the game"))).Status);
                bob = await Register(server, "bob@mill.org");
                var summary = await Post(server, GameForms.SaveScript, GameForms.Summary(ann));
                Assert.Equal((HttpStatusCode.OK, 7L), (summary.Status, (long?)JsonNode.Parse(summary.Text)!["Level"]));
                Assert.Equal(before, FolderContents.Digests(other));
            }

            Assert.Empty(failures);
            if (change == "renamed")
            {
                // The log's index was in memory, and the log is left empty at the close, where deleting it by name could have
                // deleted the other plant's.
                var files = Directory.GetFiles(renamed, "server.db*").Select(file => (Path.GetFileName(file), new FileInfo(file).Length == 0));
                Assert.Equal([("server.db", false), ("server.db-wal", true)], files.Order());
                using var data = DataFolder.Open(renamed);
                using var server = Network.BuiltInServer(data, entry => failures.Add(entry.Message));
                var summary = await Post(server, GameForms.SaveScript, GameForms.Summary(ann));
                Assert.Equal((HttpStatusCode.OK, 7L), (summary.Status, (long?)JsonNode.Parse(summary.Text)!["Level"]));
                Assert.Equal(bob, await Register(server, "bob@mill.org", logIn: true));
            }
        }
        finally
        {
            if (change == "detached")
                Directory.Delete(other, recursive: true);
        }
    }

    /// <summary>A plant that was played with its own server.</summary>
    static async Task AnotherPlant(string folder)
    {
        SaveVerb.Write(Plants.Mid, folder);
        using var data = DataFolder.Open(folder);
        using var server = Network.BuiltInServer(data, log: null);
        await Register(server, "other@mill.org");
    }

    static async Task<string> Register(Backend.Backend server, string email, bool logIn = false)
    {
        var (status, account) = await Enter(server, email, logIn);
        Assert.Equal(HttpStatusCode.OK, status);
        return account;
    }

    /// <summary>Registers or logs in, and answers the account's id, or "" with a status that is not OK.</summary>
    internal static async Task<(HttpStatusCode Status, string Account)> Enter(Backend.Backend server, string email, bool logIn)
    {
        var reply = await Post(server, "cloud.php", ("Method", logIn ? "2" : "1"), ("Email", email), ("Password", "0123456789ABCDEF0123456789ABCDEF"));
        return (reply.Status, reply.Status == HttpStatusCode.OK ? (string)JsonNode.Parse(reply.Text)!["CloudId"]! : "");
    }

    internal static async Task<(HttpStatusCode Status, string Text)> Post(Backend.Backend server, string script, params (string Name, string Value)[] fields)
    {
        using var body = await new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value))).ReadAsStreamAsync();
        using var reply = await server.Answer(new Posted("POST", script, "application/x-www-form-urlencoded", body));
        return (reply.Status, await reply.Read());
    }

    static double Play(string folder)
    {
        using var game = new RealDiskRun(folder, seed: 2);
        var loaded = PlayerState.Instance.MoneyRUB;
        game.Run.Quit();
        return loaded;
    }
}
