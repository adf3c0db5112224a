namespace Kerf.Game.Ui.Lists;

/// <summary>Anything that a list can show as a tile.</summary>
public interface IUIWindowTile
{
    ItemDescription? GetItemDescription();

    Template? GetTilePrefab(ItemDescription.ItemPrefabType prefabType);

    SceneObjectState? GetSceneObjectState();

    bool Visible();
}
