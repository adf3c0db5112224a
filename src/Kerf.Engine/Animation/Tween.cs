namespace Kerf.Engine.Animation;

/// <summary>One change over time, as a step of a <see cref="Sequence"/>.</summary>
/// <param name="Begin">Called when the step's turn comes, so that it starts from the values of that moment. It answers what to do
/// with the eased share of the way.</param>
public sealed record Tween(float Seconds, Func<Action<float>> Begin, Easing Easing)
{
    public static Tween Of(float seconds, Action<float> apply) => new(seconds, () => apply, Ease.Out);

    /// <summary>To a <see cref="SceneObject.Position"/>.</summary>
    public static Tween Move(SceneObject target, Vector2 to, float seconds) =>
        Towards(() => target.Position, to, value => target.Position = value, seconds);

    public static Tween MoveY(SceneObject target, float to, float seconds) =>
        Towards(() => target.Position, new Vector2(0, to), value => target.Position = target.Position with { Y = value.Y }, seconds);

    public static Tween Scale(SceneObject target, float to, float seconds) =>
        Towards(() => target.Scale, new Vector2(to), value => target.Scale = value, seconds);

    public static Tween Fade(SceneObject target, float to, float seconds) =>
        Towards(() => new Vector2(target.Opacity), new Vector2(to), value => target.Opacity = value.X, seconds);

    public Tween Eased(Easing easing) => this with { Easing = easing };

    static Tween Towards(Func<Vector2> read, Vector2 to, Action<Vector2> write, float seconds) => new(seconds, () =>
    {
        var from = read();
        return share => write(Vector2.Lerp(from, to, share));
    }, Ease.Out);
}
