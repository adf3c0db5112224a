using Kerf.Backend;

namespace Kerf.Testing;

/// <summary>
/// The whole game, booted through its real scenes on a test device, with the built-in server behind it.
/// Every step fails on a logged error that was not expected, and a text without a translation is one.
/// </summary>
public sealed class TestGame : Driver<TestGame>
{
    const string PolicyKey = PreloaderController.PRIVACY_POLICY_PREFS_KEY;

    readonly GameOptions options;
    readonly Backend.Backend backend;

    TestGame(GameOptions options) : base(new TestDevice(options.Start, options.Seed))
    {
        this.options = options;
        Device.Clock.Truth.SetLocalTimeZone(Device.Clock.LocalTimeZone);
        backend = new(Device.Files.DataFolder, Device.Clock.Truth)
        {
            OnFailure = failure => Log.Write(new(LogLevel.Error, "The server failed", failure)),
        };
        Device.Web.Server = options.Server ?? new BackendHandler(backend, _ => true);
        Device.Facts = Device.Facts with { Language = options.Language };
        if (options.PolicyAccepted)
            Device.Preferences[PolicyKey] = 1;

        options.Prepare?.Invoke(Device);
    }

    /// <summary>The saved game that is being played. A new game or a relaunch replaces it.</summary>
    public GameDataManager Data => Read(() => GameDataManager.Instance);

    public PlayerState Wallet => Data.playerState;

    /// <summary>The displayed hall.</summary>
    public WorkshopState Hall => Read(() => Singleton.Instance.workshopState);

    public MachineState FirstMachine => Hall.machinesInsideList[0];

    /// <summary>A new game.</summary>
    public static TestGame New(string? at = null) => With(null, new GameOptions { At = at });

    public static TestGame New(GameOptions options) => With(null, options);

    /// <summary>A new game in which the action has been run, for example to buy and start machines.</summary>
    public static TestGame With(Action? setUp, string? at = null) => With(setUp, new GameOptions { At = at });

    /// <inheritdoc cref="With(Action, string)"/>
    public static TestGame With(Action? setUp, GameOptions options)
    {
        var game = new TestGame(options).Relaunch();
        if (options is { PolicyAccepted: true, TutorialDone: true })
            game.Do(FinishTutorial);

        return setUp is null ? game : game.Do(setUp);
    }

    /// <summary>Calls into the game directly, and plays a frame.</summary>
    public TestGame Do(Action action)
    {
        Run.MakeCurrent();
        action();
        return Frames();
    }

    /// <summary>Closes the game in good order, which saves it.</summary>
    public TestGame Quit()
    {
        Run.Quit();
        Log.ThrowOnErrors();
        return this;
    }

    /// <summary>Launches again on the same device. Without <see cref="Quit"/> first, the last run was killed.</summary>
    /// <param name="after">How long the game stays closed.</param>
    public TestGame Relaunch(TimeSpan after = default)
    {
        Device.Clock.Advance(after);
        new Launch().Boot(Launch(options.Width, options.Height));
        return Device.Preferences[PolicyKey] is null ? Settle() : UntilStarted();
    }

    /// <summary>
    /// Plays until the game scene has run its start-up and its first tick, and has heard from the server.
    /// The clock stands still while the game loads, so that it starts at the time that was asked for.
    /// </summary>
    public TestGame UntilStarted()
    {
        const int MostFrames = 1000;
        for (var frame = 0; Read(Scene.Find<Timer>) is not { HasStarted: true }; frame++)
        {
            Run.Frame(frame < MostFrames ? FrameSeconds : throw new TimeoutException("The game scene never started."));
            Log.ThrowOnErrors();
        }

        return Frames();
    }

    public override void Dispose()
    {
        backend.Dispose();
        base.Dispose();
    }

    static void FinishTutorial()
    {
        StoryStateEdu.DoneEducation(true);
        var game = GameDataManager.Instance;
        game.isEduTriggerActive = false;
        game.isEduLastInfoShown = game.botButtonsInfoShown = true;
        GSManager.Instance.SetNeverUserLoginRequest();
        game.storyStateMessageQueue.Clear();
        game.storyStateMessageQueueW0.Clear();
        if (MainEngineerMessageWindowController.Instance.IsActive())
            MainEngineerMessageWindowController.Instance.InstantCloseWindow();
    }

    T Read<T>(Func<T> read)
    {
        Run.MakeCurrent();
        return read();
    }
}
