namespace Kerf.Game.Economy.Views;

/// <summary>The row of a period's total, which stands above the period's list and rebuilds it when a new set comes.</summary>
public sealed class WindowTileIniterPlayerTaskTotal(WindowContentScrollVController list) : WindowTileIniterPlayerTask
{
    /// <summary>The whole content of a task tab.</summary>
    public static readonly Template TabTemplate = new("TaskTable", () =>
    {
        var list = new WindowContentScrollVController();
        var total = new WindowTileIniterPlayerTaskTotal(list).Compose().Named("total");
        var strip = total.FindInChildren<Box>()!;
        (strip.Color, strip.BorderColor) = (Color.Lerp(Palette.Gold, Color.White, 0.82f), Palette.Gold);
        var table = list.Build(total);
        total.SetSiblingIndex(0);
        return table;
    });

    (int Rotation, int Tasks) listedSet;

    protected override bool SaysWhyLocked => true;

    PlayerTaskState.TaskType Period => ((WindowTabContentScrollVPlayerTask)list.windowTabContent).TaskType;

    (int Rotation, int Tasks) CurrentSet => (PlayerTaskState!.RotationCounter, PlayerTaskState.RequiredQty);

    public override void GetReward()
    {
        base.GetReward();
        RefreshTaskList();
    }

    protected override void Update()
    {
        // Asked anew, because another saved game brings totals of its own.
        var total = GameDataManager.Instance.playerTaskManager.TotalOf(Period);
        if (total != SourceObject)
        {
            SourceObject = total;
            Init();
            listedSet = CurrentSet;
        }

        base.Update();
        if (listedSet != CurrentSet)
            RefreshTaskList();
    }

    void RefreshTaskList()
    {
        list.UpdateView();
        listedSet = CurrentSet;
    }
}
