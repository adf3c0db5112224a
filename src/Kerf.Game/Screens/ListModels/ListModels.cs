namespace Kerf.Game.Screens.ListModels;

// The models behind the game's lists. Each refills itself from the game whenever its list is rebuilt.

/// <summary>The staff of one trade, from a level up; -1 lists every level.</summary>
public class WindowTileListScrollStaff(ManState.ManType manType, int manLevel) : WindowTileListScroll
{
    public override void SortList() => InitFromList(HRManager.Instance.GetEmpsList(manType, manLevel));
}

public sealed class WindowTileListScrollWorkerList(int manLevel = -1) : WindowTileListScrollStaff(ManState.ManType.Worker, manLevel);

public sealed class WindowTileListScrollEngineerList(int manLevel = -1) : WindowTileListScrollStaff(ManState.ManType.Engineer, manLevel);

public sealed class WindowTileListScrollRepairerList() : WindowTileListScrollStaff(ManState.ManType.Repairer, -1);

/// <summary>The machines of every hall, and then those in the warehouse.</summary>
public sealed class WindowTileListScrollMachineList : WindowTileListScroll
{
    public override void SortList() => InitFromList(MachineManager.Instance.GetMachineList(true));
}

/// <summary>The warehouse's cells in lines of four, the filled ones first.</summary>
public sealed class WindowTileListScrollMachineStoreLine : WindowTileListScroll
{
    public override void SortList()
    {
        GameDataManager.Instance.ResortMachineStoreList();
        InitFromList(MachineStoreLineItemDescription.BuildLines());
    }
}

/// <summary>The regular products in lines of six.</summary>
public sealed class WindowTileListScrollProductNormal : WindowTileListScroll
{
    public static IEnumerable<ProductListLineItemDescription> GetProductLineList(OrderItemRepository.OrderFilter filter) =>
        OrderItemRepository.Instance.GetProductList(filter).Chunk(WindowTileIniterProductList.CELL_PER_TILE)
            .Select((products, index) => new ProductListLineItemDescription(index + 1, products));

    public override void SortList() => InitFromList(GetProductLineList(OrderItemRepository.OrderFilter.Normal));
}

/// <summary>The premium products in lines of six.</summary>
public sealed class WindowTileListScrollProductSpecOffer : WindowTileListScroll
{
    public override void SortList() => InitFromList(WindowTileListScrollProductNormal.GetProductLineList(OrderItemRepository.OrderFilter.SpecOffer));
}

public sealed class WindowTileListScrollWorkshopList : WindowTileListScroll
{
    public override void SortList() => InitFromList(GameDataManager.Instance.workshopList);
}

/// <summary>The warehouse's cells one by one. No tab uses it at present, nor the two below.</summary>
public sealed class WindowTileListScrollMachineStore : WindowTileListScroll
{
    public override void SortList()
    {
        GameDataManager.Instance.ResortMachineStoreList();
        InitFromList(GameDataManager.Instance.machineStoreList);
    }
}

/// <summary>The running orders, with the one nearest to the end of its cycle first.</summary>
public sealed class WindowTileListScrollOrderActive : WindowTileListScroll
{
    public override void SortList() => InitFromList(GameDataManager.Instance.orderActiveList.OrderBy(order => order.TimeLeftInt(false)));
}

public sealed class WindowTileListScrollOrderWhiteList : WindowTileListScroll
{
    public override void SortList() => InitFromList(OrderItemRepository.Instance.itemList);
}
