/*
 * Makes the monkey's single moves and checks the game after each. Play calls Move, which may first
 * deliver a held reply, then picks a move to suit the situation or draws one by weight, and
 * restarts the game if it wants to quit. HoldBack intercepts web requests and queues their replies
 * in lateReplies, which DeliverAReply empties one at a time. The choices come from the one seeded
 * random, so adding, removing or reordering a draw changes what an old seed replays.
 */
using Kerf.Testing.Outside;

namespace Kerf.Testing.Stress;

public sealed partial class Monkey
{
    /// <summary>
    /// Weights are relative and add up to 1912, so a button click takes about 68 percent of the
    /// draws that get this far.
    /// </summary>
    static readonly (int Weight, Action<Monkey> Make)[] Moves =
    [
        (1300, monkey => monkey.ClickAButton()),
        (120, monkey => monkey.ClickInTheHall()),
        (30, monkey => monkey.VisitAMachine()),
        (100, monkey => monkey.ClickAnywhere()),
        (90, monkey => monkey.Drag()),
        (60, monkey => monkey.TurnTheWheel()),
        (60, monkey => monkey.Press(Key.Escape)),
        (40, monkey => monkey.Press(monkey.Any(Enum.GetValues<Key>()))),
        (40, monkey => monkey.Type()),
        (40, monkey => monkey.Wait()),
        (6, monkey => monkey.SetTheClock()),
        (6, monkey => monkey.Resize()),
        (4, monkey => monkey.Minimise()),
        (4, monkey => monkey.FlipTheNetwork()),
        (2, monkey => monkey.ChangeLanguage()),
        (5, monkey => monkey.ComeIntoMoney()),
        (3, monkey => monkey.TrainSomeone()),
        (1, monkey => monkey.game.Picture().Dispose()),
        (1, monkey => monkey.Restart()),
    ];

    /// <summary>
    /// Has to stay below Moves: static fields are initialised in the order of the text, and above
    /// it Moves would still be null.
    /// </summary>
    static readonly int TotalWeight = Moves.Sum(move => move.Weight);

    static readonly string[] Words = ["Oak Mill", "木材厂", "", " ", "{a}</b><color>", "'; --", "😀\u200d\u0301", "-1", new('W', 300)];

    static readonly (int Width, int Height)[] Screens = [(1920, 1080), (1280, 720), (1024, 768), (2560, 1080), (3840, 2160), (1280, 1024)];

    /// <summary>How often each button has been clicked. The monkey is curious, which takes it deep into the windows.</summary>
    readonly Dictionary<string, int> clicks = [];

    readonly List<Action> lateReplies = [];
    bool isNetworkSlow;

    Vector2 AnyPoint => new(random.Next(Screen.Width), random.Next(Screen.Height));

    /// <summary>
    /// The list must not be empty, or the index throws.
    /// </summary>
    T Any<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    void Move()
    {
        if (random.Next(4) == 0)
            DeliverAReply();

        // Each weight is taken off the roll until it drops below zero. A roll of 1350 leaves 50
        // after the first move and -70 after the second, so the monkey clicks in the hall.
        var roll = random.Next(TotalWeight);
        if (game.Data.isEducationActive && random.Next(4) == 0)
            DoAsTold();
        else if (WindowController.Top is WindowBottomDialogController && random.Next(2) == 0)
            Drag();
        else if (Keyboard.Focus is not null && random.Next(2) == 0)
            Type();
        else
            Moves.First(move => (roll -= move.Weight) < 0).Make(this);

        // Now and then the next move comes while things are still sliding.
        if (random.Next(4) > 0)
            game.Settle();

        // Comes before the checks, so that they look at a game that is running again.
        if (game.Run.WantsToQuit)
            Restart();

        if (WindowController.Top is { } window)
            findings.Count($"  ending in the window \"{window.Owner.Name}\"");

        Invariants.CheckPlant(game.Data);
        Invariants.CheckTexts();
    }

    void ClickAButton()
    {
        var buttons = Scene.FindAll<IPointerTarget>().OfType<Component>().Select(target => target.Owner).Where(owner => owner.IsInterface);

        // Starting over is so easy to reach that no plant would last.
        buttons = buttons.Where(button => button.Name != "newGame" || random.Next(30) == 0);
        // The more often a name was clicked, the later it tends to sort. After 99 clicks the
        // random key is multiplied by 10, so that button beats a fresh one about one time in 20.
        // Any stops at the first button that takes the click.
        if (!buttons.OrderBy(button => random.NextDouble() * Math.Sqrt(1 + clicks.GetValueOrDefault(button.Name))).Any(TryClick))
            game.Wait(1);
    }

    void ClickInTheHall() =>
        _ = Scene.FindAll<PolygonCollider>().OrderBy(_ => random.Next()).Any(collider => TryClick(collider.Owner));

    /// <summary>Some window is nearly always in the way of the hall.</summary>
    void VisitAMachine()
    {
        // May throw if no way back is found. During the tutorial it returns at once, whatever
        // window is open.
        ReturnToHall();
        ClickInTheHall();
    }

    bool TryClick(SceneObject target)
    {
        // An object without a Button passes the first test, as null is not false. Only a disabled
        // button or an object with no reachable point is turned down.
        if (target.Find<Button>()?.Interactable == false || game.Reach(target) is not { } point)
            return false;

        clicks[target.Name] = clicks.GetValueOrDefault(target.Name) + 1;
        var isDouble = random.Next(12) == 0;
        // Keeps the first name and the last two: "windows/shop/list/row/buy" is noted as
        // "shop/row/buy".
        var path = target.Path.Split('/').Where(name => name != "" && name != "windows");
        Note((isDouble ? "twice " : "") + string.Join('/', path.Take(1).Concat(path.Skip(1).TakeLast(2))));
        game.ClickAt(point);
        // The second click goes to the same point unchecked, so it hits whatever the first one
        // brought there.
        if (isDouble)
            game.ClickAt(point);

        return true;
    }

    void DoAsTold()
    {
        var pupil = new Pupil(game);
        Note($"as told in {Pupil.Step?.Name}");
        pupil.Move();
    }

    void ClickAnywhere()
    {
        var point = AnyPoint;
        // Noted before the click, which may change what lies at the point.
        Note($"at {Hit.At(point).Object?.Path}");
        game.ClickAt(point);
    }

    /// <summary>Lets go while still moving, and sometimes presses Escape on the way.</summary>
    void Drag()
    {
        const int Steps = 4;
        var (from, to, escapes) = (AnyPoint, AnyPoint, random.Next(8) == 0);
        Note(escapes ? "drag with Escape" : "drag");
        game.Run.Input.Move(from);
        game.Run.Input.Press();
        for (var step = 1; step <= Steps; step++)
        {
            // The cast matters: whole-number division would leave the pointer at the start until
            // the last step. The frames run before each move, so none falls between the last move
            // and the release.
            game.Frames().Run.Input.Move(Vector2.Lerp(from, to, (float)step / Steps));
            if (escapes && step == Steps / 2)
                game.Run.Input.PressKey(Key.Escape);
        }

        game.Run.Input.Release();
        game.Frames(2);
    }

    void TurnTheWheel()
    {
        Note("wheel");
        game.ScrollAt(AnyPoint, random.Next(-12, 8));
    }

    void Press(Key key)
    {
        Note(key.ToString());
        game.Run.Input.PressKey(key, Any([KeyModifiers.None, KeyModifiers.Shift]));
        game.Frames();
    }

    void Type()
    {
        Note("typing");
        // Nothing need have the focus, since the table can also choose this move; the default text
        // is typed then.
        var fitting = Keyboard.Focus?.Owner.Name switch
        {
            "email" => OnlinePlay.Email,
            "password" => OnlinePlay.Password,
            _ => "OAKANDPINE",
        };
        // One time in three an awkward text is typed without clearing the field. Otherwise the
        // fitting text replaces what is there, and Tab or Enter leaves or submits it.
        if (random.Next(3) == 0)
            game.Type(Any(Words));
        else
            game.Press(Key.SelectAll).Type(fitting).Press(Any([Key.Tab, Key.Enter]));
    }

    /// <summary>From a second to a few days, with each order of size as likely as the next.</summary>
    TimeSpan AnyTime() => TimeSpan.FromSeconds(Math.Round(Math.Pow(10, random.NextDouble() * 5.5)));

    void Wait()
    {
        var time = AnyTime();
        Note($"wait {time}");
        game.Wait(time);
    }

    void SetTheClock()
    {
        // Two of the six factors are 0, so a third of these moves set the clock right. AnyTime
        // reaches about 3.7 days, so the factor 100 can put it a year out.
        game.Device.Clock.Error = Any([0, 0, 1, -1, 100, -100]) * AnyTime();
        Note($"clock wrong by {game.Device.Clock.Error}");
        findings.Count("clock jumps");
        game.Wait(1.1);
    }

    void Resize()
    {
        var (width, height) = Any(Screens);
        Note($"{width}x{height}");
        findings.Count("resizes");
        game.Resize(width, height);
    }

    void Minimise()
    {
        Note("minimise");
        game.Run.SetFocus(false);
        game.Run.SetPaused(true);
        // The clock is moved directly while the game is paused, so the whole absence is there at
        // once when it resumes.
        game.Device.Clock.Advance(AnyTime());
        game.Run.SetPaused(false);
        game.Run.SetFocus(true);
        game.Frames();
    }

    void FlipTheNetwork()
    {
        game.Device.Web.IsReachable = random.Next(3) > 0;
        isNetworkSlow = random.Next(2) == 0;
        Note(!game.Device.Web.IsReachable ? "offline" : isNetworkSlow ? "slow network" : "online");
    }

    /// <summary>A slow reply comes some moves later, when whoever asked may be long gone.</summary>
    Task<WebReply>? HoldBack(SentRequest request)
    {
        if (!isNetworkSlow || !game.Device.Web.IsReachable)
            return null;

        // The server is asked now and only its answer waits, so what it did stands even if the
        // reply is never delivered.
        var (reply, late) = (game.Device.Web.AskServer(request), new TaskCompletionSource<WebReply>());
        lateReplies.Add(() => late.SetResult(reply));
        return late.Task;
    }

    void DeliverAReply()
    {
        if (lateReplies.Count == 0)
            return;

        // Picked at random, so replies can arrive in another order than their requests.
        var deliver = Any(lateReplies);
        // Removed before it runs, because a task can be completed only once and its continuation
        // may queue further requests.
        lateReplies.Remove(deliver);
        deliver();
    }

    void ChangeLanguage()
    {
        Note("language");
        findings.Count("language changes");
        game.Do(() => LangManager.Instance.ChangeLanguage(Any([Language.English, Language.ChineseSimplified])));
    }

    /// <summary>Random shopping is soon bankrupt, and would see little of the game.</summary>
    void ComeIntoMoney()
    {
        Note("windfall");
        game.Wallet.MoneyRUB += 500_000;
        game.Wallet.MoneyGold += 2_000;
        game.Wallet.MoneyRb += 100;
        if (!game.Data.isEducationActive && random.Next(2) == 0)
            game.Do(() => game.Wallet.AddExp(game.Wallet.GetExp4LvlUp()));
    }

    /// <summary>Training takes longer than the monkey waits, and a trained employee is what offers a promotion.</summary>
    void TrainSomeone()
    {
        // With no staff the move does nothing and leaves no note.
        if (Invariants.Staff(game.Data).ToList() is not { Count: > 0 } staff)
            return;

        var man = Any(staff);
        Note($"trained {man.manType}");
        game.Do(() => man.AddExp(float.MaxValue));
    }

    void Restart()
    {
        // A game that already wants to quit is never killed, but takes the orderly way out below.
        var isKilled = !game.Run.WantsToQuit && random.Next(3) == 0;
        Note(isKilled ? "kill" : "restart");
        findings.Count("restarts");
        census = new Census();
        if (isKilled)
        {
            // Belongings are not compared after a kill, as the game had no chance to quit
            // properly.
            game.Relaunch(after: AnyTime());
        }
        else
        {
            // Read before the relaunch, so that the string describes the game that was quit.
            var before = Invariants.Belongings(game.Quit().Data);
            var after = Invariants.Belongings(game.Relaunch().Data);
            BrokenRuleException.Unless(before == after, $"A restart changed the plant from\n{before} to\n{after}");
        }

        Invariants.CheckFloors(game.Data);
    }
}
