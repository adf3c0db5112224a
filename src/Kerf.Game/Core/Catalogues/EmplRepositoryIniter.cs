namespace Kerf.Game.Core.Catalogues;

/// <summary>Builds the three staff catalogues. The order table names their entries, so this starts first.</summary>
public sealed class EmplRepositoryIniter : Component
{
    public static EmplRepositoryIniter Instance => Scene.Get<EmplRepositoryIniter>();

    public void InitRepositories()
    {
        var hub = Singleton.Instance;
        hub.workerItemRepository = new WorkerItemRepository();
        hub.engineerItemRepository = new EngineerItemRepository();
        hub.repairerItemRepository = new RepairerItemRepository();
        hub.emplAllList.AddRange([.. hub.workerItemRepository.itemList, .. hub.engineerItemRepository.itemList, .. hub.repairerItemRepository.itemList]);
    }

    protected override void Start() => InitRepositories();
}
