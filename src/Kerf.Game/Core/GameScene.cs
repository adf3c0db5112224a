namespace Kerf.Game.Core;

/// <summary>What the game scene is made of.</summary>
public static class GameScene
{
    /// <summary>
    /// Every root wakes before any starts, and they start in this order. What start-up itself calls must be ready once it is awake;
    /// what reads the saved game when it starts goes after "Game".
    /// </summary>
    public static IReadOnlyList<Template> Roots { get; } =
    [
        Holder("Settings", () => [new RemoteConfigManager(Run.Local<Launch>().Server), new AnalyticsController()]),
        Holder("Server", () => [new ServerApi(), new ReportUploader(), new FraudManager(), new InternetDownloadManager()]),
        Holder("Players", () => [new RatingManager(), new FeedbackHelperController()]),
        Holder("Diagnostics", () => [new MVWeb(), new MVDiagnosticController(), new ThreadManager()]),
        Holder("Assets", () => [new BundleAssetManager(MachineTemplates.Find, FigureTemplates.Find), new PoolSetup()]),
        SoundManager.Template,
        WaitingOverlay.TemplateOf<CommonPreloaderController>("waiting"),
        WaitingOverlay.TemplateOf<DonateStoreResponsePreloader>("purchasing"),
        WaitingOverlay.TemplateOf<SaveDataPreloader>("saving"),
        WaitingOverlay.TemplateOf<ChangeLanguagePreloaderController>("changing language"),
        .. UIManager.Roots,
        HallTemplates.MainCamera,
        HallTemplates.Hall,
        Holder("Catalogues", () => [new EmplRepositoryIniter(), new MachineRepositoryIniter()]),
        Holder("Game", () => [new GameManager()]),
        Holder("Timer", () => [new Timer(), new HelperCommon()]),
        Holder("Guidance", () => [new StoryStateMainEngineerMessageHelper(), new NewsManager()]),
    ];

    /// <summary>A root that shows nothing and only carries behaviours.</summary>
    static Template Holder(string name, Func<Component[]> components) => new(name, () => new SceneObject(name).With(components()));
}
