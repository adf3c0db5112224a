using System.Text.Json;

namespace Kerf.Testing.Stress;

/// <summary>Plays one game at random, and checks as it goes that nothing has broken. The seed decides the game and every move.</summary>
public sealed partial class Monkey
{
    const int MovesBetweenInspections = 250, RememberedMoves = 16;

    static readonly (string Name, Action? Plant)[] Games = [("new", null), ("early", Plants.Early), ("mid", Plants.Mid)];

    readonly TestGame game;
    readonly Random random;
    readonly Findings findings;
    readonly Queue<string> trail = [];
    Census census = new();

    Monkey(TestGame game, int seed, Findings findings)
    {
        (this.game, random, this.findings) = (game, new Random(seed), findings);
        game.Device.Web.Intercept = HoldBack;

        // Half of the ready-made games have their lessons still to come, and half have an account.
        if (!game.Data.isEducationActive && random.Next(2) == 0)
            game.SignIn("register");

        game.Data.isEduTriggerActive |= random.Next(2) == 0;

        // Half of the games have a sale on, so that its button is there among the offers.
        if (random.Next(2) == 0)
            game.Do(OpenASale);
    }

    public static int KindCount => Games.Length;

    /// <summary>Answers how many moves were made: a fault ends the game, as whatever followed would be its echo.</summary>
    public static int Play(int seed, int moves, Findings findings)
    {
        var (name, plant) = Games[seed % Games.Length];
        var made = 0;
        Monkey? monkey = null;
        findings.Survives(() =>
        {
            using var game = TestGame.With(plant, new GameOptions { Seed = seed, TutorialDone = plant is not null });
            monkey = new Monkey(game, seed, findings);
            while (made < moves)
            {
                made++;
                monkey.Move();
                if (made % MovesBetweenInspections == 0 || made == moves)
                    monkey.Inspect();
            }

            monkey.FinishTutorial();
        }, () => $"{name} game, seed {seed}, move {made}, after {string.Join(", ", monkey?.trail ?? [])}");
        findings.Count($"moves in {name} games", made);
        return made;
    }

    void Note(string move)
    {
        trail.Enqueue(move);
        if (trail.Count > RememberedMoves)
            trail.Dequeue();
    }

    void Inspect()
    {
        Invariants.CheckSave(game.Data);
        if (game.Data.isEducationActive)
            return;

        ReturnToHall();
        Invariants.CheckFloors(game.Data);
        census.Take(game);
        findings.Count("returns to the hall");
    }

    void FinishTutorial()
    {
        const int MostMoves = 3000;
        for (var move = 0; game.Data.isEducationActive; move++)
        {
            if (move == MostMoves)
                throw Stuck($"The tutorial is stuck at {Pupil.Step?.Name}.");

            if (random.Next(4) == 0)
                ClickAButton();
            else
                DoAsTold();
        }
    }

    /// <summary>Tries the usual ways out first, and then anything at all.</summary>
    void ReturnToHall()
    {
        const int UsualTries = 30, MostTries = 120;
        string[] exits = ["bottomBar/cancel", "dialog/right", "close", "bottomBar/ok"];
        for (var attempt = 0; !IsInHall(); attempt++)
        {
            if (attempt == MostTries)
                throw Stuck("There is no way back to the hall.");

            DeliverAReply();
            if (attempt > UsualTries && attempt % 3 == 0)
                ClickAButton();
            else if (Pupil.Marker is not null || !exits.SelectMany(game.FindAll).Any(TryClick))
                DoAsTold();

            if (attempt % 2 == 1)
                game.Press(Key.Escape);
        }
    }

    bool IsInHall() => game.Settle().Data.isEducationActive || WindowController.WindowCounter == 0 && Singleton.Instance.camIsMoveble
        && PolygonCollider.AllEnabled && game.FindAll("hud/products").Exists(IsClickable);

    /// <summary>Leaves a picture of the screen in the temporary folder.</summary>
    BrokenRuleException Stuck(string message)
    {
        var file = Path.Combine(Path.GetTempPath(), $"kerf-stuck-{game.Device.Facts.Id[^6..]}.png");
        File.WriteAllBytes(file, game.Picture().Encode().ToArray());
        return new BrokenRuleException($"{message} On top: {WindowController.Top?.Owner.Name}. Marked: {Pupil.Marker?.Owner.Path}. See {file}");
    }

    /// <summary>
    /// Puts the sale in the operator's settings file, where it outlasts the game's refreshes and restarts. It runs for a year
    /// and is never sold out, as the monkey's clock runs fast and its purchases go through.
    /// </summary>
    static void OpenASale()
    {
        Sales.Begin();
        var settings = RemoteConfigManager.Instance;
        (settings.StockEndDateTime, settings.StockQtyAivailable) = ("06.03.2027 00:00:00", 0);
        var sale = typeof(RemoteConfigManager).GetProperties().Where(setting => setting.Name.StartsWith("Stock", StringComparison.Ordinal))
            .ToDictionary(setting => JsonNamingPolicy.CamelCase.ConvertName(setting.Name), setting => setting.GetValue(settings));
        Run.Files.Write(RemoteSettings.FileName, JsonSerializer.SerializeToUtf8Bytes(sale, ReflectedJson.Options));
        settings.UpdateConfig(force: true);
    }

    bool IsClickable(SceneObject target) => target.Find<Button>()?.Interactable != false && game.Reach(target) is not null;
}
