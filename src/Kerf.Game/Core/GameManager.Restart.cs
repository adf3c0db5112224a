using static Kerf.Game.Core.Singleton;

namespace Kerf.Game.Core;

public sealed partial class GameManager
{
    const string RestartKey = "GameManager.RestartGameFromCloud()";
    const string NewGameFailure = "GameManager.StartNewGame() {0}";
    const string NewGameRefused = "new-game.refused", NewGameRefusedTitle = "new-game.refused.title";
    const string GoldRescaledNews = "LBLW0437";
    const string GoldRescaling = "TR_ID_51", RubyGift = "TR_ID_52";
    const int RubiesGiven = 10, GoldForReadingNews = 500;

    /// <summary>Deletes every saved copy and starts over. Where that can't be done, the plant stays as it was and the player hears why.</summary>
    public static void StartNewGame()
    {
        if (!Guard.TryElse(NewGameFailure, DeleteEveryCopy, TellNewGameRefused))
            return;

        isStartNewGame = true;
        var knowsFreeCoins = StoryStateEduTrigger_FreeCoins.IsDoneStatic();
        AnalyticsController.Instance.StartNewGameEvent();
        StoryStateEdu.DoneEducation(true);
        DiscardGame();
        InitGame();

        var game = GameDataManager.Instance;
        game.isFirstRun = false;
        game.startGame = CurrentDateTime;

        // These two go into the very first save. Were the game killed before the next, it would lose to the old cloud copy,
        // and the next start would wipe the tiles of every machine placed by then.
        game.SetNewGameDateTime();
        StartInit();
        Guard.Try("GameManager.StartNewGame() {0}", game.Save);

        ResetInterface();
        AnalyticsController.Instance.LvlUpCustomEvent();
        SyncWithCloud();
        SettleIn();
        StoryStateHintManager.SubscribeEvents();
        if (knowsFreeCoins)
            StoryStateEduTrigger_FreeCoins.SetDoneStatic();

        isStartNewGame = false;
    }

    /// <summary>
    /// Goes on with the given game in place of the one played, whose copies it retires. The given game is written over the old one
    /// before any copy of that leaves its place, so that a kill at any moment leaves one of the two whole where the next start looks.
    /// </summary>
    public static void RestartGameFromCloud(GameDataManager model)
    {
        MVDiagnostic.IStartKey(RestartKey);
        Scene.Find<NewsUpdateWindowController>()?.DisableWindowClosingRewardTransaction();
        CloudSaveManager.Instance.GetPlayerPrefs();
        StoryStateEdu.DoneEducation(true);
        CloseAllWindows();
        LoadScenePreloaderController.Instance.Show();
        ClearDynamicGOList();
        RetiredSaves.Keep(GameDataManager.Instance);
        ForgetCaches();
        InitGame(model);

        // One that can't be written is still played: the old copies stay in their places, and its next good save passes them.
        if (Guard.Try("GameManager.RestartGameFromCloud() {0}", model.Save))
            RetiredSaves.SetAside(model);

        RetiredSaves.Release();

        ResetInterface();
        SettleIn();
        ReleaseUpdate115();
        ReleaseUpdate116();
        MVDiagnostic.IEndKey(RestartKey);
    }

    /// <summary>Makes up to a game from before gold amounts were multiplied by five.</summary>
    public static void ReleaseUpdate115()
    {
        Step(34, RescaleGold);
        Step(35, () =>
        {
            if (!GameDataManager.Instance.showNewsUpdate115)
                Scene.Find<NewsUpdateWindowController>()?.Show(LangManager.Translate(GoldRescaledNews), Currency.Gold, GoldForReadingNews);
        });
    }

    public static void ReleaseUpdate116() => Step(37, () =>
    {
        if (GameDataManager.Instance.initRewardTaskUpdate116)
            return;

        PlayerTaskManager.InitRewardAllTasks();
        GameDataManager.Instance.initRewardTaskUpdate116 = true;
    });

    static void RescaleGold()
    {
        var game = GameDataManager.Instance;
        if (game.goldIndexationUpdate115)
            return;

        game.goldIndexationUpdate115 = true;
        var wallet = game.playerState;
        if (wallet.MoneyRb == 0)
        {
            wallet.Credit(RubyGift, Currency.Rb, RubiesGiven);
            if (wallet.MoneyGold > 0)
                wallet.Credit(GoldRescaling, Currency.Gold, (long)(wallet.MoneyGold * (PRICE_AU_FACTOR - 1)));
        }

        PlayerTaskManager.InitRewardAllTasks();
    }

    /// <summary>
    /// First saves the plant, which proves that the folder takes a whole save where the new game is to lie: a new game that could
    /// not be written would leave the player with nothing. Throws, with the plant on screen, where the save fails or the save folder
    /// keeps its files.
    /// </summary>
    static void DeleteEveryCopy()
    {
        var game = GameDataManager.Instance;
        game.Save();
        game.DeleteEveryCopy();
    }

    static void TellNewGameRefused(Exception failure) => InfoActionDialogController.Instance.ShowMessage(
        LangManager.Format(NewGameRefused, SaveTrouble.ReasonOf(failure)), LangManager.Translate(NewGameRefusedTitle));

    static void DiscardGame()
    {
        ClearDynamicGOList();
        ForgetCaches();
    }

    static void ForgetCaches()
    {
        ClearAllCash();
        LevelUpRewards.Instance.Clear();
    }

    static void ResetInterface()
    {
        var ui = Singleton.Instance.uiManager;
        InfoPanelController.Instance.InitPanels();
        ui.mainMoneyPanelController?.InitDefault();
        GameDataManager.Instance.specOfferManager.InitStage(true);
        BotButtonsController.Instance.DoUpdate(false);
        BotButtonsController.Instance.HideFast();
    }

    static void SettleIn()
    {
        WorkshopItemRepository.RecalcPrice();
        SynchroniseServerClock();
        UIManager.FocusCameraOnItemController?.Enabled = true;
        MachineImproveHelper.Instance.ClearImproveIconMachineDict();
        GameDataManager.Instance.playerTaskManager?.InitDoneCounter();
    }
}
