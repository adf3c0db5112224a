using System.Diagnostics;
using Kerf.Dev.Stress;
using Kerf.Testing;

namespace Kerf.Desktop.Tests;

/// <summary>A start while another program has the settings file open, as a database viewer or a backup tool may.</summary>
public sealed class HeldPreferencesTests
{
    /// <summary>What the player may be kept waiting for, before a black window, to hear why the game can't start.</summary>
    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(2);

    [Fact]
    public void AProgramThatHoldsTheWholeSettingsFileIsToldAtOnceAndNamesTheFile()
    {
        using var folder = new TempFolder();
        DataFolder.Open(folder.Path).Dispose();
        var file = Path.Combine(folder.Path, "preferences", "preferences.db");
        using (new PreferencesHold(folder.Path, PreferencesHold.Kind.Writing))
        {
            var clock = Stopwatch.StartNew();
            var refusal = Assert.Throws<StartupException>(() => DataFolder.Open(folder.Path).Dispose());

            Assert.InRange(clock.Elapsed, TimeSpan.Zero, LongestWait);
            Assert.Equal(StartupText.Format("startup.settings-held", file), refusal.Message);
            Assert.Contains(file, refusal.Message, StringComparison.Ordinal);
        }

        // The folder was not claimed: once the other program lets go, the game starts.
        DataFolder.Open(folder.Path).Dispose();
    }

    [Fact]
    public void AProgramThatReadsTheSettingsFileLetsTheGameStart()
    {
        using var folder = new TempFolder();
        DataFolder.Open(folder.Path).Dispose();
        using var hold = new PreferencesHold(folder.Path, PreferencesHold.Kind.Reading);

        DataFolder.Open(folder.Path).Dispose();
    }
}
