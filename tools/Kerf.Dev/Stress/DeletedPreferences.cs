using Kerf.Desktop;
using Kerf.Dev.Saves;
using Kerf.Testing;
using Kerf.Testing.Stress;

namespace Kerf.Dev.Stress;

/// <summary>
/// Deletes the preferences folder while the game is played, as a player clearing out settings may, then has the player change
/// settings and quit, and checks that the next start has every setting that the player had last, and no question already answered.
/// </summary>
static class DeletedPreferences
{
    /// <summary>The longest that the game plays on either side of the deletion.</summary>
    const int LongestPlayFrames = 60;

    static readonly Language[] Languages = [Language.English, Language.Chinese];

    public static int Delete(int seed, int count, Findings findings)
    {
        var (random, tries) = (new Random(seed), 0);
        findings.Survives(() =>
        {
            for (; tries < count; tries++)
            {
                using var folder = new TempFolder();
                SaveVerb.Write(Plants.Mid, folder.Path);
                Settings chosen;
                using (var game = new RealDiskRun(folder.Path, random.Next()))
                {
                    Settings.Choose(random);
                    Play(game, random);
                    FolderContents.Delete(Path.Combine(folder.Path, "preferences"));
                    Play(game, random);
                    chosen = Settings.Choose(random);
                    Play(game, random);
                    game.Run.Quit();
                }

                BrokenRuleException.Unless(IsPolicyAccepted(folder.Path), "After the preferences were deleted in play, the privacy question came back.");
                using var again = new RealDiskRun(folder.Path, random.Next());
                BrokenRuleException.Unless(Settings.Now() == chosen,
                    $"After the preferences were deleted in play, the player chose {chosen}, and the next start had {Settings.Now()}.");
            }
        }, () => $"seed {seed}, try {tries}");
        findings.Count("plays with the preferences deleted", tries);
        return tries;
    }

    static void Play(RealDiskRun game, Random random)
    {
        for (var frames = random.Next(LongestPlayFrames); frames > 0; frames--)
            game.Run.Frame(TestGame.FrameSeconds);
    }

    /// <summary>Asked of the file, before a start would answer the question as the trials' runs do.</summary>
    static bool IsPolicyAccepted(string folder)
    {
        using var data = DataFolder.Open(folder);
        return data.Preferences[PreloaderController.PRIVACY_POLICY_PREFS_KEY] is not null;
    }

    /// <summary>What a player sets in the settings window, which belongs to the device rather than to the saved game.</summary>
    sealed record Settings(bool Sound, bool Music, Language Language)
    {
        public static Settings Now() =>
            new(SettingManager.Instance.PlayOtherSounds, SettingManager.Instance.PlayBacktrack, SettingManager.CurrentLanguage);

        public static Settings Choose(Random random)
        {
            SettingManager.Instance.PlayOtherSounds = random.Next(2) == 0;
            SettingManager.Instance.PlayBacktrack = random.Next(2) == 0;
            SettingManager.CurrentLanguage = Languages[random.Next(Languages.Length)];
            return Now();
        }
    }
}
