/*
 * Plays a furnished hall on for a little over twenty minutes, then takes frame time and allocated
 * bytes from one shared measurement.
 */
using Kerf.Testing;

namespace Kerf.Dev.Bench;

/// <summary>Frames of a full, working hall with the HUD.</summary>
sealed class HallBenchmark : IBenchmark
{
    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = TestGame.With(Plants.FurnishedHall).Wait(TimeSpan.FromMinutes(20)).Wait(10);
        var frames = FrameTiming.Measure(game.Run, () => game.Frames());
        yield return ("frame_hall_ms", frames.Ms);
        yield return ("frame_alloc_bytes", frames.Bytes);
    }
}
