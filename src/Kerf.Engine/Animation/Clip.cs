namespace Kerf.Engine.Animation;

/// <summary>One state of an <see cref="Animator"/>.</summary>
/// <param name="Pose">Sets things up for a share of the clip, from 0 to 1.</param>
public sealed record Clip(float Seconds, Action<float> Pose)
{
    public bool Loops { get; init; }

    /// <summary>The state that follows when a clip that doesn't loop has ended. With none, its last pose stays.</summary>
    public string? Next { get; init; }

    /// <summary>Calls made as the clip passes these shares of its length.</summary>
    public IReadOnlyList<(float At, Action Call)> Events { get; init; } = [];

    public static Clip Still(Action pose) => new(0, _ => pose());

    public static Clip Loop(float seconds, Action<float> pose) => new(seconds, pose) { Loops = true };

    /// <summary>Shows the frames in turn, for ever.</summary>
    public static Clip Flipbook(SpriteRenderer target, IReadOnlyList<Sprite> frames, float framesPerSecond) =>
        Loop(frames.Count / framesPerSecond, share => target.Sprite = frames[(int)(share * frames.Count) % frames.Count]);
}
