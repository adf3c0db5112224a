namespace Kerf.Game.Production.Research;

/// <summary>A research that runs on the wall clock and opens something when its time is up.</summary>
[Serializable]
public abstract class ItemResearchState : SceneObjectState
{
    public enum Status { None, Started, Finished }

    public Status currentStatus;

    [NonSerialized] public WindowTileIniter? windowTileIniter;

    protected ItemResearchState(ItemDescription itemDescription) : base(itemDescription.itemId) =>
        totalTime = itemDescription.ResearchTime;

    /// <summary>It ran its course, rather than being finished for gold.</summary>
    protected bool IsTimeUp => processedTime >= totalTime;

    public override string SceneObjectIdPrefix() => "RCHS_";

    /// <summary>From 0 to 1.</summary>
    public float ProgressPercent() => totalTime > 0 ? Math.Min(1, processedTime / totalTime) : 0;

    public string GetProcessedTime4WindowTileStr() => UIManager.Int2TimeStrWithNoDays(TimeLeftInt(false), true);

    public void LinkView(WindowTileIniter? tile) => windowTileIniter = tile;

    /// <summary>
    /// The first tick comes at any moment within a second of the start. It counts as one, so that the countdown is even. An advance
    /// stops where the head of laboratory's bonus ends, and the time after it goes at the pace without.
    /// </summary>
    public override void IncProcessedTime(float deltaTime)
    {
        if (HeadEmplDataManager.FirstPremiumEnd(lastTickTime, HeadEmplDescription.HeadEmplType.HeadOfLaboratory) is { } end)
        {
            deltaTime = Math.Min(deltaTime, Math.Max(0, CurrentDeltaTime(end)));
            HoldAt(end);
        }

        base.IncProcessedTime(deltaTime < 2 && processedTime == 0 ? 1 : deltaTime);
    }

    public override void Update(float deltaTime, float preProcessedTime)
    {
        if (currentStatus == Status.Started && IsTimeUp)
            SetStatus(Status.Finished);

        if (windowTileIniter is { IsActiveAndEnabled: true } tile)
            tile.UpdateViewFromResearch(this);
    }

    public static bool ValidateChangeStatus(Status oldStatus, Status newStatus) => (oldStatus, newStatus) is
        (Status.None, Status.Started) or (Status.None or Status.Started, Status.Finished) or (Status.Finished, Status.None);

    public void SetStatus(Status newStatus)
    {
        if (!ValidateChangeStatus(currentStatus, newStatus))
        {
            DebugZarv.LogWarning($"Невозможно изменить статус исследования с {currentStatus} на {newStatus}");
            return;
        }

        currentStatus = newStatus;
        if (newStatus == Status.Started)
        {
            InitProcessedTime();
            StartAction();
        }
        else if (newStatus == Status.Finished)
        {
            FinishAction();
        }

        UIViewUpdate(newStatus);
    }

    public virtual void InitTotalTime() => totalTime = ItemDescription?.ResearchTime ?? totalTime;

    protected virtual void StartAction() { }

    protected abstract void FinishAction();

    protected virtual void UIViewUpdate(Status status) => windowTileIniter.IfExists()?.InitViewByItemResearchStatus(status);

    void InitProcessedTime()
    {
        processedTime = 0;
        InitTotalTime();
        lastTickTime = Singleton.CurrentDateTime;
    }
}
