namespace Kerf.Testing;

/// <summary>A path is names joined by "/". Each is looked for anywhere under the one before it, among active objects only.</summary>
public static class ScenePath
{
    /// <summary>Every object of the current run that the path leads to, in the order of the tree.</summary>
    public static List<SceneObject> FindAll(string path)
    {
        var names = path.Split('/');
        var found = Scene.All().Where(each => each.Name == names[0]);
        foreach (var name in names.Skip(1))
            found = found.SelectMany(parent => parent.SelfAndDescendants().Skip(1)).Where(each => each.Name == name);

        return [.. found.Distinct()];
    }
}
