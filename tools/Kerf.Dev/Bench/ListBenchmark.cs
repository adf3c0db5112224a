using Kerf.Testing;

namespace Kerf.Dev.Bench;

/// <summary>Frames of the largest game's staff list while it scrolls, far down, where looking a man up costs most.</summary>
sealed class ListBenchmark : IBenchmark
{
    const float UnitsPerFrame = 20, NearTheEnd = 0.9f;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = TestGame.With(Plants.Large).Wait(TimeSpan.FromMinutes(20)).Click("hud/staff");
        var list = game.Find("staff").FindAllInChildren<ScrollView>().MaxBy(view => view.Range)!;
        list.Offset = list.Range * NearTheEnd;
        yield return ("frame_list_ms", FrameTiming.Measure(game.Run, () => game.Do(() => list.Offset -= UnitsPerFrame)).Ms);
    }
}
