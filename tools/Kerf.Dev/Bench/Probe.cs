namespace Kerf.Dev.Bench;

/// <summary>What a process that is being measured does before it reports.</summary>
enum Probe
{
    /// <summary>Shows one frame of nothing.</summary>
    EmptyWindow,

    /// <summary>Starts the game, as far as the first frame of its hall.</summary>
    Start,

    /// <summary>Plays a <see cref="Bench.Sitting"/>, and stays minimised until it is killed.</summary>
    Sitting,

    /// <summary>Draws one picture over the whole window at the game's frame rate, as a stage.</summary>
    Floor,

    /// <summary>Starts the game with no game in its folder, and holds the title screen as a stage.</summary>
    Title,

    /// <summary>Holds the hall, then the Products window over it with the silver counting behind, then the hall without focus, each as a stage.</summary>
    Idle,
}
