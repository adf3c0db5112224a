namespace Kerf.Engine.Scenes;

/// <summary>A named function that builds a fresh tree and wires its controllers.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name => name;

    /// <summary>A new copy, named after the template and still outside the scene.</summary>
    public SceneObject Build() => build().Named(name);

    /// <summary>A new copy in the scene, under the parent or as a root.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var copy = Build();
        copy.SetParent(parent);
        return parent is null ? Scene.Add(copy) : copy;
    }

    public override string ToString() => name;
}
