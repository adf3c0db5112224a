namespace Kerf.Game.Core.Assets;

/// <summary>Hands out the templates of machines and staff figures, and keeps those that the displayed hall uses.</summary>
/// <param name="sources">Each makes the template of an id, or answers null for an id that is not its own.</param>
public sealed class BundleAssetManager(params Func<string, Template?>[] sources) : Component
{
    public const int WORKSHOP_SPRITE_COUNT = 4;

    readonly Dictionary<string, Template> prefabList = [];
    IReadOnlyList<Sprite?>? workshopSpriteList;
    WorkshopState.WSColor currentWorkshopColor;

    public static BundleAssetManager Instance => Scene.Get<BundleAssetManager>();

    public static void UnloadUnusedPrefabs(bool removeAll) => Scene.Find<BundleAssetManager>()?.UnloadBundels(removeAll);

    /// <summary>Null when nothing has this id, which is reported every time.</summary>
    public Template? GetPrefab(string prefabId)
    {
        if (prefabList.TryGetValue(prefabId, out var loaded))
            return loaded;

        if (sources.Select(source => source(prefabId)).FirstOrDefault(template => template is not null) is { } found)
            return prefabList[prefabId] = found;

        AnalyticsController.Instance.BundleErrorEvent(prefabId);
        return null;
    }

    public void UnloadBundels(bool removeAll)
    {
        var hall = removeAll || GameDataManager.IsNull ? null : Singleton.Instance.workshopState;
        IEnumerable<string> used = hall is null
            ? []
            : hall.machinesInsideList.Select(machine => machine.MachineDescription.PrefabId)
                .Concat(hall.workersInsideList.Select(man => man.ManDescription.PrefabId));

        foreach (var unused in prefabList.Keys.Except(used).ToList())
            prefabList.Remove(unused);
    }

    /// <summary>The four pictures that repaint the walls. Those of blue are empty: the hall is drawn blue to begin with.</summary>
    public IReadOnlyList<Sprite?> GetWorkshopSprite(WorkshopState.WSColor color)
    {
        if (workshopSpriteList is null || color != currentWorkshopColor)
        {
            var walls = HallArt.Walls((HallColor)color);
            workshopSpriteList = [.. Enumerable.Range(0, WORKSHOP_SPRITE_COUNT).Select(walls.ElementAtOrDefault)];
            currentWorkshopColor = color;
        }

        return workshopSpriteList;
    }
}
