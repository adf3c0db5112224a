namespace Kerf.Game.Plant.Workshops;

/// <summary>A catalogue.</summary>
public sealed class WorkshopItemRepository : ItemRepository
{
    public static void RecalcPrice() => Unbuilt.Skip();
}
