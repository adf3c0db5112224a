namespace Kerf.Testing.Stress;

/// <summary>Saves a game over and over on a disk that gives out at a random write, and checks what the next launch loads.</summary>
public static class FailingDisk
{
    const int MostGoodWrites = 8, SavesPerLaunch = 4;

    enum Failure { Kill, FullDisk, ReadOnlyFolder }

    public static int KindCount => Enum.GetValues<Failure>().Length;

    /// <summary>The seed decides the kind of failure too. Answers how many were tried, which is fewer after a fault.</summary>
    public static int Interrupt(int seed, int count, Findings findings)
    {
        var (failure, random, tried) = ((Failure)(seed % KindCount), new Random(seed), 0);
        findings.Survives(() =>
        {
            using var game = TestGame.With(Plants.Early, new GameOptions { Seed = seed }).Do(GameManager.SaveGame);
            game.Log.Expect("");
            while (tried < count)
            {
                tried++;
                InterruptOnce(game, failure, random);
            }
        }, () => $"{failure}, seed {seed}, launch {tried}");
        findings.Count($"simulated: {failure}", tried);
        return tried;
    }

    /// <summary>Numbers the game and saves it in one of its two ways. Answers whether it had nothing to complain of.</summary>
    public static bool SaveNext(Random random, List<LogEntry> log)
    {
        var data = GameDataManager.Instance;
        data.doneOrderCounter++;
        log.Clear();
        if (random.Next(2) == 0)
            return Guard.Try("{0}", data.Save);

        data.SaveBkp();
        return log.Count == 0;
    }

    static void InterruptOnce(TestGame game, Failure failure, Random random)
    {
        var (files, preferences) = (game.Device.Files, game.Device.Preferences);
        var (belongings, completed) = (Invariants.Belongings(game.Data), game.Data.doneOrderCounter);
        var writesLeft = random.Next(MostGoodWrites);
        Dictionary<string, object>? lastWritten = null;
        files.RefusesToWrite = preferences.RefusesToWrite = place =>
        {
            if (writesLeft-- > 0)
                return false;

            lastWritten ??= new(preferences.Values);
            return failure != Failure.ReadOnlyFolder || place.StartsWith("saves", StringComparison.Ordinal);
        };

        for (var save = 0; save < SavesPerLaunch; save++)
        {
            game.Device.Clock.Advance(TimeSpan.FromSeconds(1));
            if (SaveNext(random, game.Log.Entries) && (failure != Failure.Kill || lastWritten is null))
                completed = game.Data.doneOrderCounter;
        }

        // A dead process tidies nothing up.
        if (failure == Failure.Kill && lastWritten is not null)
        {
            foreach (var (key, value) in lastWritten)
                preferences.Values[key] = value;
        }

        // The trouble may well last into the next launch.
        if (failure != Failure.Kill && random.Next(2) == 0)
            CheckNextLaunch();

        files.RefusesToWrite = preferences.RefusesToWrite = _ => false;
        CheckNextLaunch();

        void CheckNextLaunch()
        {
            var loaded = game.Relaunch().Data;
            BrokenRuleException.Unless(
                loaded.doneOrderCounter >= completed, $"Save {completed} was completed, and {loaded.doneOrderCounter} loaded.");
            BrokenRuleException.Unless(Invariants.Belongings(loaded) == belongings, "The player's plant changed.");
        }
    }
}
