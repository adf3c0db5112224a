namespace Kerf.Engine.Animation;

/// <summary>
/// Tweens one after another and side by side:
/// <c>new Sequence().Append(Tween.Move(coin, wallet, 0.5f)).Join(Tween.Fade(coin, 0, 0.5f)).Call(coin.Destroy).Play();</c>
/// </summary>
public sealed class Sequence
{
    readonly List<List<Tween>> stages = [];

    /// <summary>After everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        stages.Add([tween]);
        return this;
    }

    /// <summary>Together with the last one appended.</summary>
    public Sequence Join(Tween tween)
    {
        if (stages.Count == 0)
            return Append(tween);

        stages[^1].Add(tween);
        return this;
    }

    public Sequence Delay(float seconds) => Append(Tween.Of(seconds, static _ => { }));

    public Sequence Call(Action action) => Append(Tween.Of(0, _ => action()));

    /// <summary>Starts it, as a routine. With an owner it ends when the owner is destroyed or deactivated.</summary>
    public Routine Play(Component? owner = null) => Routine.Start(Steps(), owner);

    IEnumerable<Wait> Steps()
    {
        // What a frame has left over when a stage ends goes to the next one.
        var elapsed = 0f;
        foreach (var stage in stages)
        {
            var running = stage.ConvertAll(tween => (tween, apply: tween.Begin()));
            var length = stage.Max(tween => tween.Seconds);
            while (true)
            {
                foreach (var (tween, apply) in running)
                    apply(elapsed >= tween.Seconds ? tween.Easing(1) : tween.Easing(elapsed / tween.Seconds));

                if (elapsed >= length)
                    break;

                yield return Wait.Frame;
                elapsed += Clock.DeltaTime;
            }

            elapsed -= length;
        }
    }
}
