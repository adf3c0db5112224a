using Kerf.Art.Synthesis;
using Kerf.Engine.Outside;
using static Kerf.Art.Synthesis.Instruments;

namespace Kerf.Art;

/// <summary>The music and the effects: soft, short and woody.</summary>
public static class Sounds
{
    /// <summary>A seamless loop, already mixed to sit under the effects at full volume.</summary>
    public static Sound Music { get; } = new("music", Tune.Play);

    public static Sound Tap { get; } = new("tap", () => new Track(0.12f).Add(0, Woodblock(79)).Mix(0.35f));

    public static Sound NewLevel { get; } = new("new level", () => new Track(2.2f)
        .Run(0, 0.11f, Marimba, 0.8f, 65, 69, 72, 77, 72, 77)
        .Run(0.7f, 0.015f, Kalimba, 0.5f, 53, 69, 72, 77, 81)
        .Run(0.85f, 0.07f, Chime, 0.15f, 89, 93, 96)
        .Echo(0.18f, 0.2f).Mix(0.8f));

    public static Sound MachinePlaced { get; } = new("machine placed", () => new Track(0.5f)
        .Add(0, Thud(45)).Add(0, Brush(0.2f, 0.15f), 0.9f).Add(0.09f, Woodblock(62), 0.45f).Mix(0.85f));

    /// <summary>A machine was chosen for an order that needs more.</summary>
    public static Sound MachineChosen { get; } = new("machine chosen", () => new Track(0.5f)
        .Add(0, Woodblock(72), 0.4f).Add(0, Marimba(72)).Mix(0.55f));

    /// <summary>The last machine that an order needs was chosen.</summary>
    public static Sound OrderStarted { get; } = new("order started", () => new Track(1f).Run(0, 0.09f, Marimba, 1, 72, 77, 81).Mix(0.85f));

    public static Sound MachineImproved { get; } = new("machine improved", () => new Track(1f)
        .Run(0, 0.045f, Woodblock, 0.5f, 70, 72, 74, 76).Run(0.2f, 0.08f, Marimba, 0.9f, 77, 84).Add(0.28f, Chime(89), 0.2f).Mix(0.85f));

    /// <summary>A shower of coins, for all profit at once or a reward.</summary>
    public static Sound Reward { get; } = new("reward", () => new Track(1.1f)
        .Run(0, 0.055f, Chime, 0.5f, 84, 89, 86, 91, 89, 93, 96).Run(0, 0.16f, Marimba, 0.6f, 65, 72, 77).Mix(0.8f));

    /// <summary>Two coins, for one machine's profit.</summary>
    public static Sound Coins { get; } = new("coins", () => new Track(0.6f)
        .Add(0, Woodblock(77), 0.5f).Run(0, 0.07f, Chime, 0.7f, 84, 89).Mix(0.45f));

    /// <summary>A saw going through wood.</summary>
    public static Sound MachineWorking { get; } = new("machine working", () => new Track(1.6f)
        .Add(0, Pad(45, 1.6f), 0.12f).Run(0, 0.38f, _ => Brush(0.42f, 0.3f), 1, 0, 0, 0, 0).Mix(0.7f));
}
