using System.Text;
using System.Text.Json;
using static Kerf.Testing.Stress.BrokenRuleException;

namespace Kerf.Testing.Stress;

/// <summary>Feeds a running game damaged input of one kind. It may refuse and say so, but never fail unawares or lose the player's plant.</summary>
public sealed partial class DamagedInput
{
    /// <summary>Bytes that one input may have allocated: a restart takes about a tenth of it.</summary>
    const long MostMemory = 512 << 20;

    /// <summary>One input in this many also gets the slow treatment: a restart, or a look at the window that shows it.</summary>
    const int ThoroughEvery = 40;

    /// <summary>Each prepares its good input, and answers what tries one damaged copy of it.</summary>
    static readonly (string Name, Func<DamagedInput, Action> Prepare)[] Kinds =
    [
        ("saves", input => input.Saves()),
        ("save strings", input => input.SaveStrings()),
        ("tables", input => input.Tables()),
        ("settings files", input => input.SettingsFiles()),
        ("server replies", input => input.ServerReplies()),
        ("server requests", input => input.ServerRequests()),
    ];

    readonly TestGame game;
    readonly Random random;
    readonly Mutator mutator;
    bool isThorough;
    string lastInput = "";

    DamagedInput(TestGame game, Random random) => (this.game, this.random, mutator) = (game, random, new Mutator(random));

    public static int KindCount => Kinds.Length;

    /// <summary>The seed decides the kind too. Answers how many were tried, which is fewer after a fault.</summary>
    public static int Feed(int seed, int count, Findings findings)
    {
        var (name, prepare) = Kinds[seed % Kinds.Length];
        var tried = 0;
        DamagedInput? input = null;
        findings.Survives(() =>
        {
            using var game = TestGame.With(Plants.Early, new GameOptions { Seed = seed });
            input = new DamagedInput(game, new Random(seed));
            var attempt = prepare(input);
            game.Log.Expect("");
            while (tried < count)
                input.Try(attempt, thoroughly: tried++ % ThoroughEvery == 0);
        }, () => $"{name}, seed {seed}, input {tried}: {string.Concat(input?.lastInput.Take(400) ?? [])}");
        findings.Count(name, tried);
        return tried;
    }

    /// <summary>An error that only the engine or the tick caught, as opposed to a refusal by whoever read the input.</summary>
    static bool IsUnforeseen(LogEntry entry) => entry.Level == LogLevel.Error
        && (entry.Cause is OutOfMemoryException || ((string[])["Unhandled", "GameManager_ERROR", "Ошибка в таймере"]).Any(entry.Message.StartsWith));

    static GameDataManager? ReadOrRefuse(Func<GameDataManager> read)
    {
        try
        {
            return read();
        }
        catch (Exception refusal) when (refusal is not OutOfMemoryException)
        {
            return null;
        }
    }

    void Try(Action attempt, bool thoroughly)
    {
        var (belongings, memory) = (Invariants.Belongings(game.Data), GC.GetAllocatedBytesForCurrentThread());
        isThorough = thoroughly;
        game.Log.Entries.Clear();

        attempt();

        Unless(GC.GetAllocatedBytesForCurrentThread() - memory < MostMemory, "An input took far too much memory.");
        Unless(Invariants.Belongings(game.Data) == belongings, "The player's plant changed.");
        if (game.Log.Entries.Find(IsUnforeseen) is { } error)
            throw new InvalidOperationException(error.ToString());
    }

    /// <summary>Remembers the place that changed, for the report.</summary>
    string Damage(string good)
    {
        var damaged = mutator.Text(good);
        lastInput = damaged[Math.Max(0, damaged.AsSpan().CommonPrefixLength(good) - 60)..];
        return damaged;
    }

    Action Saves()
    {
        const int SealEnd = 50;
        var sealedFile = SaveFormat.OfGame.Write(game.Data);
        var plainFile = ReferenceSerialiser.OfGame.Write(game.Data);
        return () =>
        {
            // A file without a checksum takes the damage all the way into the reader.
            var isSealed = isThorough || random.Next(4) == 0;
            var damaged = mutator.Bytes(isSealed ? sealedFile : plainFile);
            if (ReadOrRefuse(() => SaveFormat.OfGame.Read<GameDataManager>(damaged)) is { } loaded)
            {
                var hasLostItsSeal = !isSealed || damaged.CommonPrefixLength(sealedFile) < SealEnd;
                Unless(hasLostItsSeal || SaveFormat.OfGame.Write(loaded).SequenceEqual(sealedFile), "A damaged file gave another game.");
                return;
            }

            if (!isThorough)
                return;

            var data = game.Do(game.Data.SaveBkp).Quit().Data;
            string[] files = [data.FullDataFileName(), data.FullDataFileNameBkp(), data.NativeBkpFileName()];
            foreach (var file in files.Except([files[random.Next(files.Length)]]))
                game.Device.Files.Write(file, damaged);

            game.Device.Preferences[AbstractDataSaveManager.PREFSKEY_GAMEDATA] = Convert.ToBase64String(damaged);
            game.Relaunch();
        };
    }

    Action SaveStrings()
    {
        // Writing the string counts a save, so the game that it must give back is the one after it.
        var text = game.Data.GetSaveString(compress: true);
        var file = SaveFormat.OfGame.Write(game.Data);
        return () =>
        {
            var damaged = random.Next(2) == 0 ? Damage(text) : Convert.ToBase64String(mutator.Bytes(Convert.FromBase64String(text)));
            var copy = new JsonObjectSavedDataAllResponse { SavedData = damaged, Compression = "1" };
            if (ReadOrRefuse(copy.RestoreGameDataManager) is { } loaded)
                Unless(SaveFormat.OfGame.Write(loaded).SequenceEqual(file), "A damaged string gave another game.");
        };
    }

    Action Tables()
    {
        var products = Encoding.UTF8.GetString(LangManager.UnpackFile(OrderItemRepository.Instance.GetReposFileName()));
        var texts = string.Join('\n', Encoding.UTF8.GetString(ShippedFiles.Read("XFont/XFont2.txt")).Split('\n').Take(50));
        return () =>
        {
            TextTable.Read("damaged", new StringReader(mutator.Text(texts)));

            var (catalogue, before) = (OrderItemRepository.Instance, OrderItemRepository.Instance.itemList);
            Run.Files.Write(InternetDownloadManager.FilePath(OrderItemRepository.DownloadedFileName), Encoding.UTF8.GetBytes(Damage(products)));
            Unless(catalogue.ReloadFromDownloadedFile() || catalogue.itemList == before, "A refused table replaced the good one.");
            game.Ticks(1);
            if (isThorough)
                CloseEverything().Walk("hud/products");
        };
    }

    Action SettingsFiles()
    {
        var settings = JsonSerializer.Serialize(
            typeof(RemoteConfigManager).GetProperties()
                .Where(setting => setting is { CanWrite: true, DeclaringType.Name: nameof(RemoteConfigManager) })
                .ToDictionary(setting => char.ToLowerInvariant(setting.Name[0]) + setting.Name[1..],
                    setting => setting.GetValue(RemoteConfigManager.Instance)), ReflectedJson.Options);
        return () =>
        {
            Run.Files.Write(RemoteSettings.FileName, Encoding.UTF8.GetBytes(Damage(settings)));
            if (isThorough)
                game.Quit().Relaunch(after: TimeSpan.FromMinutes(5));
            else
                game.Do(() => RemoteConfigManager.Instance.UpdateConfig(force: true)).Ticks(1);
        };
    }

    TestGame CloseEverything() => game.Do(() =>
    {
        game.Data.messageQueue.Clear();
        UIManager.CloseAllWindows(false, default, false);
    }).Settle();
}
