namespace Kerf.Game.Economy.Tasks;

/// <summary>One saved goal of the player's: how far he has got, and what collecting it pays.</summary>
[Serializable]
public abstract class PlayerTaskState : IUIWindowTile
{
    const string SilverTransaction = "TR_ID_48", GoldTransaction = "TR_ID_49", RubyTransaction = "TR_ID_49_1";

    public enum TaskType { Day, Week, Month, DayTotal, WeekTotal, MonthTotal, GameTime, GameTimeTotal }

    public bool isRewarded;

    /// <summary>Its rewards changed or it started over, so its tile must redraw what is otherwise fixed.</summary>
    [NonSerialized] public bool forceUpdateView;
    public int doneQty;
    public int rewardExp, rewardAg, rewardAu, rewardRb;

    public abstract TaskType Type { get; }

    public abstract string Description { get; }

    public virtual int RequiredQty => 1;

    public virtual int DoneQty => doneQty;

    public virtual string DoneQtyStr => Fraction(DoneQty, RequiredQty);

    public float DonePart => RequiredQty == 0 ? 1 : (float)DoneQty / RequiredQty;

    public bool IsDone => RequiredQty > 0 && DoneQty >= RequiredQty;

    public bool IsRewarded => isRewarded;

    public bool IsCollectable => IsDone && !isRewarded;

    public bool IsTotalState => Type is TaskType.DayTotal or TaskType.WeekTotal or TaskType.MonthTotal or TaskType.GameTimeTotal;

    /// <summary>Lists show the highest first: what can be collected, then what is to do, then what is over.</summary>
    public int SortNum => isRewarded ? -100 : IsDone ? 1000 : 100;

    public int RewardExp => rewardExp;
    public int RewardAg => rewardAg;
    public int RewardAu => rewardAu;
    public int RewardRb => rewardRb;

    public virtual bool IsTimeLimited => false;

    public virtual int SecondsLeft => 0;

    public string TimeLimitStr => IsTimeLimited ? UIManager.Int2TimeStrWithNoDays(SecondsLeft, true) : "";

    public virtual bool LockUITile => false;

    public virtual bool GoToActionAvailable => Destination is not null;

    /// <summary>How many of this kind one set may hold.</summary>
    public virtual int TaskQtyInPeriod => 1;

    /// <summary>Which of its period's rotating sets is the current one.</summary>
    public abstract int RotationCounter { get; }

    public bool CanAdd2List => (RotationNum == 0 || RotationNum == RotationCounter) && CanBeDone;

    /// <summary>The set in which the kind is offered; 0 for every set.</summary>
    protected virtual int RotationNum => 0;

    /// <summary>The plant still leaves room for it.</summary>
    protected virtual bool CanBeDone => true;

    /// <summary>Progress is the highest value reported rather than the sum of them.</summary>
    protected virtual bool DoneQtyMaxValue => false;

    /// <summary>Opens the screen on which the task is done.</summary>
    protected virtual Action? Destination => null;

    // A task pays its share of each of its period's pools.
    protected virtual float RewardPercentExp => 0.1f;
    protected virtual float RewardPercentAu => 0.1f;
    protected virtual float RewardPercentRb => 0;
    protected abstract int TotalRewardExp { get; }
    protected abstract int TotalRewardAu { get; }
    protected abstract int TotalRewardRb { get; }

    protected static PlayerTaskManager Book => GameDataManager.Instance.playerTaskManager;

    /// <summary>A new task. One that is loaded keeps what was rolled for it, so this is not the constructor's work.</summary>
    public static T Construct<T>() where T : PlayerTaskState, new()
    {
        var task = new T();
        task.Init();
        return task;
    }

    /// <summary>Reports progress to the current task of exactly this class, if there is one.</summary>
    public static void AddDoneQtyByType(System.Type taskClass, int qty) =>
        PlayerTaskManager.Instance?.taskList.Find(task => task.GetType() == taskClass)?.AddDoneQty(qty);

    /// <summary>How many of a period's tasks wait to be collected, its total included.</summary>
    public static int CountDoneQtyByType(TaskType type) => PlayerTaskManager.Instance?.CountCollectable(type) ?? 0;

    /// <summary>The product is taken in single precision, so 15% of 6000 is 901.</summary>
    public static int CalcReward(int pool, float percent) => (int)MathF.Ceiling(pool * percent);

    public ItemDescription? GetItemDescription() => null;

    public Template GetTilePrefab(ItemDescription.ItemPrefabType prefabType) => Singleton.Instance.uiManager.prefabWindowTilePlayerTask;

    public SceneObjectState? GetSceneObjectState() => null;

    public bool Visible() => true;

    public virtual void Init() => InitReward();

    public void InitReward()
    {
        rewardExp = CalcReward(TotalRewardExp, RewardPercentExp);
        rewardAu = CalcReward(TotalRewardAu, RewardPercentAu);
        rewardRb = CalcReward(TotalRewardRb, RewardPercentRb);
        forceUpdateView = true;
    }

    public virtual void ResetDoneQty() => (doneQty, isRewarded, forceUpdateView) = (0, false, true);

    public int AddDoneQty(int qty) => doneQty = (int)Math.Min(RequiredQty, DoneQtyMaxValue ? Math.Max(doneQty, qty) : (long)doneQty + qty);

    public void Reward()
    {
        if (IsCollectable)
            DoReward();
    }

    public void GoToActionRun()
    {
        UIManager.CloseAllWindows(true, WindowDefaultController.DefaultWindowType.PlayerTask, true);
        Destination?.Invoke();
    }

    protected virtual void DoReward()
    {
        isRewarded = true;
        var wallet = GameDataManager.Instance.playerState;
        Pay(SilverTransaction, Currency.RUB, rewardAg);
        Pay(GoldTransaction, Currency.Gold, rewardAu);
        Pay(RubyTransaction, Currency.Rb, rewardRb);
        wallet.AddExpMultiLvl(rewardExp);
        Book.CountCollected(this);

        void Pay(string transaction, Currency currency, int amount)
        {
            if (amount > 0)
                wallet.Credit(transaction, currency, amount);
        }
    }

    /// <summary>A pool of experience that grows with what the player's level takes.</summary>
    protected static int ExpPool(float shareOfLevel, int least) =>
        Math.Max(least, CalcReward(GameDataManager.Instance.playerState.GetExp4LvlUp(), shareOfLevel));

    protected static string Fraction(int done, int required) => FormattableString.Invariant($"{done}/{required}");
}
