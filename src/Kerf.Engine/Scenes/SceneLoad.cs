namespace Kerf.Engine.Scenes;

/// <summary>A scene that is being built, in a few steps of a frame each.</summary>
public sealed class SceneLoad : Wait
{
    /// <summary>The progress of a scene that is built and waits to be let in.</summary>
    public const float Ready = 0.9f;

    /// <summary>Most roots take no time to build, and a frame for each would only keep the player waiting.</summary>
    const int RootsPerFrame = 8;

    readonly Routine loading;

    internal SceneLoad(string name, IReadOnlyList<Template> roots) => loading = Routine.Start(Load(name, roots));

    public float Progress { get; private set; }

    public bool AllowActivation { get; set; }

    public override bool IsDone => loading.IsDone;

    IEnumerable<Wait> Load(string name, IReadOnlyList<Template> roots)
    {
        var built = new List<SceneObject>();
        foreach (var step in roots.Chunk(RootsPerFrame))
        {
            Progress = Ready * built.Count / roots.Count;
            yield return Frame;
            built.AddRange(step.Select(root => root.Build()));
        }

        Progress = Ready;
        yield return Until(() => AllowActivation);
        Run.Current.Graph.Replace(name, built);
        Progress = 1;
    }
}
