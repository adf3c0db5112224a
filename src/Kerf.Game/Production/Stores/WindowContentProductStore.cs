/*
 * Takes the calls that refresh the product store's tab or its tutorial, and hands them all to
 * Unbuilt.Skip.
 */
namespace Kerf.Game.Production.Stores;

/// <summary>The product store's tab.</summary>
public sealed class WindowContentProductStore : Component
{
    public static void UpdateViewIfActive(bool updateLoadPanel, bool updateProductStoreInfo, bool updateHeadOfWarehouseIcon) => Unbuilt.Skip();

    public void InitEduView() => Unbuilt.Skip();
}
