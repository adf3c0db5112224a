using Kerf.Testing;
using SkiaSharp;

namespace Kerf.Dev.Bench;

/// <summary>What this machine needs to show anything at all. The other frame times are judged against it.</summary>
sealed class FloorBenchmark : IBenchmark
{
    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var stage = new Stage();
        var picture = new Sprite("floor", SKRect.Create(1920, 1080), canvas => canvas.DrawColor(SKColors.Tan));
        stage.Show(new SceneObject("picture").Stretched().With(new Image { Sprite = picture }));
        yield return ("frame_floor_ms", FrameTiming.Measure(stage.Run, () => stage.Frames()).Ms);
    }
}
