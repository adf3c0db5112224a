using Kerf.Testing;
using SkiaSharp;

namespace Kerf.Dev.Bench;

/// <summary>What this machine needs to show anything at all. The other frame times are judged against it.</summary>
sealed class FloorBenchmark : IBenchmark
{
    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var stage = new Stage().Show(Picture());
        yield return ("frame_floor_ms", FrameTiming.Measure(stage.Run, () => stage.Frames()).Ms);
    }

    /// <summary>One picture over the whole screen.</summary>
    public static SceneObject Picture() => new SceneObject("picture").Stretched()
        .With(new Image { Sprite = new Sprite("floor", SKRect.Create(1920, 1080), canvas => canvas.DrawColor(SKColors.Tan)) });
}
