namespace Kerf.Game.Economy.Views;

/// <summary>The tab of one period's tasks, with the number of them that wait to be collected.</summary>
public sealed class TabButtonIniterPlayerTask(KitButton button, Badge taskCounter) : TabButtonIniter(button)
{
    public static new readonly Template Template = new("TaskTabButton", () =>
    {
        var counter = Kit.Badge();
        return Build(button => new TabButtonIniterPlayerTask(button, counter)).Holding(counter);
    });

    PlayerTaskState.TaskType taskType;

    public override void InitFromWindowTab(WindowTab windowTab)
    {
        base.InitFromWindowTab(windowTab);
        taskType = ((WindowTabPlayerTask)windowTab).TaskType;
        Update();
    }

    protected override void Update() => taskCounter.Count = PlayerTaskState.CountDoneQtyByType(taskType);
}
