/*
 * Gives the hub new catalogues when the component starts or InitRepositories is called, assigning
 * each before constructing the next, so a later constructor can already reach the earlier ones
 * through the hub.
 */
namespace Kerf.Game.Core.Catalogues;

/// <summary>Builds the catalogues of machines, orders, research and halls.</summary>
public sealed class MachineRepositoryIniter : Component
{
    public static MachineRepositoryIniter Instance => Scene.Get<MachineRepositoryIniter>();

    public void InitRepositories()
    {
        var hub = Singleton.Instance;
        hub.machineItemRepository = new MachineItemRepository();
        hub.orderItemRepository = new OrderItemRepository();
        hub.researchItemRepository = new ResearchItemRepository();
        hub.workshopItemRepository = new WorkshopItemRepository();
    }

    protected override void Start() => InitRepositories();
}
