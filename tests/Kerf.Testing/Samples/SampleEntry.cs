namespace Kerf.Testing.Samples;

/// <summary>Something to list. A real entry is a catalogue item or a saved record, and asks the hub for its template.</summary>
public sealed class SampleEntry(int number, Template tile) : IUIWindowTile
{
    public int Number => number;

    public MachineDescription Model => (MachineDescription)Singleton.Instance.machineItemRepository.itemList[number % 25];

    public bool IsVisible { get; set; } = true;

    public ItemDescription GetItemDescription() => Model;

    public Template GetTilePrefab(ItemDescription.ItemPrefabType prefabType) => tile;

    public SceneObjectState? GetSceneObjectState() => null;

    public bool Visible() => IsVisible;
}
