namespace Kerf.Game.Economy.Tasks;

/// <summary>The book of tasks.</summary>
[Serializable]
public sealed class PlayerTaskManager
{
    public DateTime pTaskGenServerTime;

    public enum PlayerTaskAnalyticsType { All, Week, Month }

    public static void InitRewardAllTasks() => Unbuilt.Skip();

    public void GenerateTasks() => Unbuilt.Skip();

    public void InitDoneCounter() => Unbuilt.Skip();
}
