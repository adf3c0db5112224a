namespace Kerf.Testing;

/// <summary>A run with an empty scene, for trying things out without the game.</summary>
public sealed class Stage : Driver<Stage>
{
    public Stage(int width = 1920, int height = 1080) : base(new TestDevice()) => Launch(width, height);

    /// <summary>Puts objects on a new canvas, and plays a frame.</summary>
    public Stage Show(params ReadOnlySpan<SceneObject> objects)
    {
        Run.MakeCurrent();
        Scene.Add(new SceneObject("canvas").With(new Canvas()).Holding(objects));
        return Frames();
    }
}
