using System.Diagnostics;
using Kerf.Testing;

namespace Kerf.Backend.Tests;

public sealed class FolderClaimTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Whatever is done to the claimed file by name, a second claim to the folder is refused until the first lets go, for the
    /// server's file and the game's. Windows refuses to delete or rename a file that is open, which holds the claim as well.
    /// </summary>
    [Theory]
    [InlineData("server.lock", "nothing")]
    [InlineData("server.lock", "deletes it")]
    [InlineData("server.lock", "moves it aside")]
    [InlineData("server.lock", "replaces it by another file")]
    [InlineData("lock", "deletes it")]
    [InlineData("lock", "replaces it by another file")]
    public void AClaimHoldsWhateverIsDoneToItsFileByName(string file, string mishap)
    {
        var path = Path.Combine(folder.Path, file);
        var first = FolderClaim.Take(folder.Path, file);
        Assert.NotNull(first);
        try
        {
            switch (mishap)
            {
                case "deletes it":
                    File.Delete(path);
                    break;
                case "moves it aside":
                    File.Move(path, path + ".old");
                    break;
                case "replaces it by another file":
                    File.WriteAllText(path + ".new", "");
                    File.Move(path + ".new", path, overwrite: true);
                    break;
            }
        }
        catch (IOException) when (OperatingSystem.IsWindows())
        {
        }

        using (var second = FolderClaim.Take(folder.Path, file))
            Assert.Null(second);

        first.Dispose();
        using var third = FolderClaim.Take(folder.Path, file);
        Assert.NotNull(third);
    }

    /// <summary>
    /// A program started by the process holds its locks for the moment before it becomes that program, so a claim let go while
    /// another thread starts programs can still be held for that moment. The next claim waits it out rather than call the folder
    /// another process's, as the game does when it is closed and started again at once.
    /// </summary>
    [Fact]
    public void AClaimLetGoWhileProgramsAreStartedIsTakenAgain()
    {
        var starting = true;
        var starter = new Thread(() =>
        {
            while (Volatile.Read(ref starting))
                using (var program = Process.Start(OperatingSystem.IsWindows() ? "cmd" : "true", OperatingSystem.IsWindows() ? "/c exit" : ""))
                    program.WaitForExit();
        });
        starter.Start();
        try
        {
            for (var claim = 0; claim < 1000; claim++)
            {
                var taken = FolderClaim.Take(folder.Path, "lock");
                Assert.True(taken is not null, $"claim {claim} was refused");
                taken.Dispose();
            }
        }
        finally
        {
            Volatile.Write(ref starting, false);
            starter.Join();
        }
    }
}
