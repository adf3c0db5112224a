/*
 * Puts new worker, engineer and repairer catalogues on the hub, then gathers their entries into
 * one staff list.
 */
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
        ItemRepository[] trades = [hub.workerItemRepository, hub.engineerItemRepository, hub.repairerItemRepository];
        // The lists are read right away, so only entries present once the constructors return are
        // taken: workers, then engineers, then repairers.
        hub.emplAllList.AddRange(trades.SelectMany(trade => trade.itemList));
    }

    protected override void Start() => InitRepositories();
}
