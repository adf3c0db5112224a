namespace Kerf.Game.Core;

public sealed partial class GameManager
{
    /// <summary>Everything that belongs to the displayed hall and goes with it.</summary>
    public static IReadOnlyList<SceneObject> dynamicGOList => Made.hallObjects;

    static Registry Made => Run.Local<Registry>();

    /// <summary>Makes the view of a saved object, named after it. Null when the template has no <see cref="IsoObject"/>.</summary>
    public static SceneObject? InstantiateSceneObject(Template template, SceneObjectState state)
    {
        var view = Scene.Add(template.Build().Named(state.sceneObjectId));
        if (view.Find<IsoObject>() is not { } isoObject)
        {
            view.Destroy();
            DebugZarv.LogError("Объект на сцене должен содержать компонент унаследованный от IsoObject");
            return null;
        }

        Made.views[state.sceneObjectId] = view;
        RecordInHall(view);
        isoObject.InitFromObjectState(state);
        return view;
    }

    public static SceneObject InstantiateSceneObject(Template template) => RecordInHall(template.Instantiate());

    /// <summary>The view of the saved object with this id, while it exists.</summary>
    public static SceneObject? FindSceneObject(string sceneObjectId) => Made.views.GetValueOrDefault(sceneObjectId).IfExists();

    /// <summary>A piece of interface, from its pool if it has one. Labels in a new piece translate themselves.</summary>
    /// <param name="translate">Put back labels that the last user of a pooled piece may have written over.</param>
    public static SceneObject InstantiateUIObject(Template template, bool translate = false, SceneObject? parent = null)
    {
        var piece = PoolManager.GetObject(template.Name, parent);
        if (piece is null)
            piece = template.Instantiate(parent);
        else if (translate)
            piece.FindAllInChildren<LangTextLabel>().ForEach(static label => label.Translate(LangManager.Instance));

        // Pieces also go with their parents, without a word to anyone.
        if (Made.uiObjects.Count == Made.uiObjects.Capacity)
            Made.uiObjects.RemoveWhere(static each => each.IsDestroyed);

        Made.uiObjects.Add(piece);
        return piece;
    }

    public static void DestroyGOScene(SceneObject? target)
    {
        if (target is null)
            return;

        Made.hallObjects.Remove(target);
        if (Made.views.GetValueOrDefault(target.Name) == target)
            Made.views.Remove(target.Name);

        target.Destroy();
    }

    /// <summary>A pooled piece goes back to its pool.</summary>
    public static void DestroyGOUI(SceneObject? target)
    {
        if (target is null)
            return;

        RemoveUIGOListItem(target);
        if (target.Find<PoolObject>() is { } pooled)
            pooled.ReturnToPool();
        else
            target.Destroy();
    }

    public static void DoDestroy(SceneObject? target) => target?.Destroy();

    public static void ClearDynamicGOList()
    {
        while (Made.hallObjects is [var first, ..])
            DestroyGOScene(first);

        Made.views.Clear();
    }

    public static void RemoveUIGOListItem(SceneObject target) => Made.uiObjects.Remove(target);

    public static bool ContainsUIGO(SceneObject target) => target.Exists() && Made.uiObjects.Contains(target);

    /// <summary>False, with an error logged, when one of the states or a view already has this name.</summary>
    public static bool ValidateObjectName(string objectName, IEnumerable<SceneObjectState> states)
    {
        var isSaved = states.Any(state => state.sceneObjectId == objectName);
        if (isSaved)
            DebugZarv.LogError($"Массив уже содержит объект {objectName}");

        var isShown = FindSceneObject(objectName) is not null;
        if (isShown)
            DebugZarv.LogError($"Объект с именем {objectName} уже существует");

        return !isSaved && !isShown;
    }

    static SceneObject RecordInHall(SceneObject made)
    {
        Made.hallObjects.RemoveAll(static each => each.IsDestroyed);
        Made.hallObjects.Add(made);
        return made;
    }

    sealed class Registry
    {
        public readonly List<SceneObject> hallObjects = [];
        public readonly Dictionary<string, SceneObject> views = [];
        public readonly HashSet<SceneObject> uiObjects = [];
    }
}
