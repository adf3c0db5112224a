namespace Kerf.Game.Economy;

public sealed partial class PlayerState
{
    /// <summary>Up to here, each level changes how fast orders run.</summary>
    const int LastLevelThatRetimesOrders = 6;

    /// <summary>One of the ratings is the time taken to reach this level.</summary>
    const int TimedLevel = 15;

    /// <summary>Raised after every call of <see cref="AddExp"/>, also one that adds nothing.</summary>
    public static event EventHandler<EventArgsCommon>? OnAddExp
    {
        add => Run.Local<Statics>().onAddExp += value;
        remove => Run.Local<Statics>().onAddExp -= value;
    }

    /// <summary>What has been gained within the current level.</summary>
    public int Experience { get => (int)Decrypt(secE); set => secE = Encrypt(value); }

    public int Lvl { get => (int)Decrypt(secL); set => secL = Encrypt(value); }

    public int GetExp4LvlUp() => GetExp4LvlUp(Lvl);

    public int GetExp4LvlUp(int lvl)
    {
        var table = Singleton.Instance.expLvlValues;
        return table[Math.Clamp(lvl, 1, table.Length) - 1];
    }

    /// <summary>Raises the level by one at most; what would fill the next level as well is lost.</summary>
    public void AddExp(int expValue)
    {
        var total = (long)Experience + expValue;
        var needed = GetExp4LvlUp();
        if (total >= needed)
        {
            Lvl++;
            total = Lvl == 2 ? 0 : Math.Min(total - needed, GetExp4LvlUp() - 1);
            AnnounceNewLevel();
        }

        Experience = (int)total;
        InfoPanelController.Instance.InitExpInfoPanel();
        Guard.Try("PlayerState.AddExp() | {0}", static () => Scene.Find<HeadEmplWindowController>()?.UpdateViewLevelInfo(false));
        Guard.Try("PlayerState.OnAddExp | {0}", this,
            static wallet => Run.Local<Statics>().onAddExp?.Invoke(wallet, EventArgsCommon.Construct()));
        FeedbackController.ShowDialogStatic();
    }

    /// <summary>Raises as many levels as the experience fills.</summary>
    public void AddExpMultiLvl(int expValue)
    {
        while (Math.Min(expValue, GetExp4LvlUp() - Experience) is > 0 and var step)
        {
            AddExp(step);
            expValue -= step;
        }
    }

    void AnnounceNewLevel()
    {
        var game = GameDataManager.Instance;
        var now = Singleton.CurrentDateTime;

        BackupSoon.Ask();
        AnalyticsController.Instance.LvlUpCustomEvent();
        LevelUpRewards.Instance.CountLevelUp();
        if (Lvl <= LastLevelThatRetimesOrders)
            Singleton.Instance.orderManager.CalcOrderStopIntervalsAll();

        if (Lvl == TimedLevel && game.startGame != DateTime.MinValue && game.startGame < now)
            game.ratingLevelTime = (now - game.startGame).TotalSeconds;

        // The next rating request may go out at once, and the next advert has to wait its whole interval.
        game.lastGetPlayerRatingValuesRequest = DateTime.MinValue;
        PlayerTaskManager.InitRewardAllTasks();
        game.lastInterstitialAd = now;
    }

    sealed class Statics
    {
        public EventHandler<EventArgsCommon>? onAddExp;
    }
}
