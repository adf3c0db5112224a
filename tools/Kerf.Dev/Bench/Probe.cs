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
}
