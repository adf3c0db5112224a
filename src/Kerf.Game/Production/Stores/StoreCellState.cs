namespace Kerf.Game.Production.Stores;

/// <summary>One saved cell of a warehouse.</summary>
[Serializable]
public abstract class StoreCellState(string itemId) : SceneObjectState(itemId), IUIWindowTile
{
    /// <summary>Units of material; a machine cell leaves it at 0.</summary>
    public float qty;

    public abstract ItemDescription? GetItemDescription();

    /// <summary>A cell is drawn inside the tile of its line, and has none of its own.</summary>
    public Template GetTilePrefab(ItemDescription.ItemPrefabType prefabType) =>
        throw new NotSupportedException("A warehouse cell is not listed by itself.");

    public SceneObjectState? GetSceneObjectState() => this;

    public bool Visible() => true;

    protected static ItemDescription? OrLogMissing(ItemDescription? entry, Enum stored)
    {
        if (entry is null)
            DebugZarv.LogError($"В хранилище materialItemRepository не найден материал {stored}");

        return entry;
    }
}
