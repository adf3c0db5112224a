using Kerf.Dev.Shots;
using Kerf.Testing;

namespace Kerf.Dev.Sample;

/// <summary>The engine's sample screen, every widget at once, as a picture for <c>./dev shots</c>.</summary>
sealed class SampleGallery : IGallery
{
    public IEnumerable<Shot> Shots(ShotOptions options) =>
    [
        new("engine-sample", () =>
        {
            using var stage = new Stage(options.Width, options.Height);
            SampleScreen.Show();
            return stage.Click("button").Click("toggle").Fill("password", "secret").Fill("name", "Sawmill 锯木厂")
                .Press(Key.Left, KeyModifiers.Shift).Scroll("scroll", -2).Picture();
        }),
    ];
}
