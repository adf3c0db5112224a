using System.CommandLine;
using Kerf.Desktop;
using Kerf.Testing;

namespace Kerf.Dev.Saves;

/// <summary>Writes a ready-made game into a data folder, as if it had been closed a moment ago.</summary>
public static class SaveVerb
{
    static readonly Dictionary<string, Action> Games = new()
    {
        ["early"] = Plants.Early,
        ["mid"] = Plants.Mid,
        ["large"] = Plants.Large,
    };

    public static Command Create()
    {
        var name = new Argument<string>("name") { Description = "early is level 4, mid level 12 with three halls, and large 100 full halls." };
        name.AcceptOnlyFromAmong([.. Games.Keys]);
        var folder = new Argument<DirectoryInfo>("dir") { Description = "A new or empty folder, to give to ./play --data-dir." };

        var command = new Command("save", "Write a ready-made game, with the policy accepted and the tutorial done.") { name, folder };
        command.SetAction(parsed =>
        {
            var target = parsed.GetRequiredValue(folder);
            if (target.Exists && target.EnumerateFileSystemInfos().Any())
            {
                Console.Error.WriteLine($"{target.FullName} is not empty, and may hold somebody's game.");
                return 1;
            }

            Console.WriteLine(Write(Games[parsed.GetRequiredValue(name)], target.FullName));
            return 0;
        });
        return command;
    }

    /// <summary>Answers a line that describes the game.</summary>
    public static string Write(Action plant, string folder)
    {
        // The game runs by the wall clock, so one that was saved on any other day would open with its crews unpaid.
        var now = TimeProvider.System.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        using var game = TestGame.With(plant, at: now).Quit();
        using var data = DataFolder.Open(folder);

        var source = game.Device.Files;
        foreach (var file in source.List("saves"))
            data.Files.Write(Path.Combine("saves", Path.GetFileName(file)), source.Read(file));

        foreach (var (key, value) in game.Device.Preferences.Values)
            data.Preferences[key] = value is string text ? text.Replace(source.DataFolder, data.Files.DataFolder) : value;

        var halls = game.Data.workshopList;
        return $"Level {game.Wallet.Lvl}; halls: {halls.Count}, machines: {halls.Sum(hall => hall.machinesInsideList.Count)}, " +
            $"orders: {game.Data.orderActiveList.Count}.";
    }
}
