namespace Kerf.Engine.Scenes;

/// <summary>A scene that is being built, one root to a frame.</summary>
public sealed class SceneLoad : Wait
{
    /// <summary>The progress of a scene that is built and waits to be let in.</summary>
    public const float Ready = 0.9f;

    readonly Routine loading;

    internal SceneLoad(string name, IReadOnlyList<Template> roots) => loading = Routine.Start(Load(name, roots));

    public float Progress { get; private set; }

    public bool AllowActivation { get; set; }

    public override bool IsDone => loading.IsDone;

    IEnumerable<Wait> Load(string name, IReadOnlyList<Template> roots)
    {
        var built = new List<SceneObject>();
        foreach (var root in roots)
        {
            Progress = Ready * built.Count / roots.Count;
            yield return Frame;
            built.Add(root.Build());
        }

        Progress = Ready;
        yield return Until(() => AllowActivation);
        Run.Current.Graph.Replace(name, built);
        Progress = 1;
    }
}
