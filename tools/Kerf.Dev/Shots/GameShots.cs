using Kerf.Testing;

namespace Kerf.Dev.Shots;

/// <summary>The ways in which the galleries make a shot of the game itself.</summary>
static class GameShots
{
    /// <summary>A picture of a ready-made plant after some play.</summary>
    public static Shot Of(this ShotOptions options, string name, Action? plant, Action<TestGame> play, bool tutorialDone = true) => new(name, () =>
    {
        using var game = TestGame.With(plant, options.ForGame() with { TutorialDone = tutorialDone });
        play(game);
        return game.Settle().Picture();
    });

    public static GameOptions ForGame(this ShotOptions options) =>
        new() { Language = options.Language, Width = options.Width, Height = options.Height };
}
