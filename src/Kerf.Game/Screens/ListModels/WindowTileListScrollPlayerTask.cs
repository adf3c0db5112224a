namespace Kerf.Game.Screens.ListModels;

/// <summary>The tasks of one period: those to collect first, and those that are over last.</summary>
public sealed class WindowTileListScrollPlayerTask(PlayerTaskState.TaskType taskType) : WindowTileListScroll
{
    public override void SortList() =>
        InitFromList(GameDataManager.Instance.playerTaskManager.TasksOf(taskType).OrderByDescending(task => task.SortNum));
}
