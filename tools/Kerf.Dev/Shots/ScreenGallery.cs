using Kerf.Testing;

namespace Kerf.Dev.Shots;

/// <summary>The windows of the main loop, each reached from the HUD as a player would.</summary>
sealed class ScreenGallery : IGallery
{
    public IEnumerable<Shot> Shots(ShotOptions options) =>
        Tour.Stops.Select(stop => options.Of($"screen-{stop.Name}", stop.Plant, game => stop.Walk(game)));
}
