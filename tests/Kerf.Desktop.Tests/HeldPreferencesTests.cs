using Kerf.Dev.Stress;
using Kerf.Testing;

namespace Kerf.Desktop.Tests;

/// <summary>A start while another program has the settings file open, as a database viewer or a backup tool may.</summary>
public sealed class HeldPreferencesTests
{
    [Theory]
    [InlineData(PreferencesHold.Kind.Reading)]
    [InlineData(PreferencesHold.Kind.Writing)]
    public void AProgramThatHoldsTheSettingsFileLetsTheGameStart(PreferencesHold.Kind kind)
    {
        using var folder = new TempFolder();
        DataFolder.Open(folder.Path).Dispose();
        using var hold = new PreferencesHold(folder.Path, kind);

        DataFolder.Open(folder.Path).Dispose();
    }
}
