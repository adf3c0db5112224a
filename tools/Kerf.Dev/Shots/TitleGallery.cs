/*
 * Lists the pictures of the first launch and of the two overlays. The launch shots start a new
 * game with the policy not yet accepted, while the overlays are shown over an early plant.
 */
using Kerf.Testing;

namespace Kerf.Dev.Shots;

/// <summary>The first scene, and the overlays that cover a wait.</summary>
sealed class TitleGallery : IGallery
{
    public IEnumerable<Shot> Shots(ShotOptions options) =>
    [
        FirstLaunch(options, "title-policy", game => game),
        FirstLaunch(options, "title-loading", game => game.Click("policy/accept").Until(() => Scene.Get<ProgressBar>().Value > 0.6f)),
        options.Of("overlay-saving", Plants.Early, _ => SaveDataPreloader.Instance.Show()),
        options.Of("overlay-restoring", Plants.Early, _ => LoadScenePreloaderController.Instance.Show()),
    ];

    /// <summary>
    /// Takes the picture without settling the game first, so that the loading bar is caught just
    /// past 0.6.
    /// </summary>
    static Shot FirstLaunch(ShotOptions options, string name, Func<TestGame, TestGame> play) => new(name, () =>
    {
        using var game = TestGame.New(options.ForGame() with { PolicyAccepted = false });
        return play(game).Picture();
    });
}
