namespace Kerf.Engine.Scenes;

/// <summary>What a routine yields. Whatever it waits for, it never goes on in the frame in which it yielded.</summary>
public abstract class Wait
{
    public static Wait Frame { get; } = new Condition(static () => true);

    public abstract bool IsDone { get; }

    /// <summary>Seconds of frames, from now.</summary>
    public static Wait Seconds(float seconds) => new Deadline(Clock.Time + seconds);

    public static Wait Until(Func<bool> condition) => new Condition(condition);

    sealed class Condition(Func<bool> holds) : Wait
    {
        public override bool IsDone => holds();
    }

    sealed class Deadline(double time) : Wait
    {
        // Sixty sixtieths of a second make a second, however they were rounded.
        const double Slack = 1e-5;

        public override bool IsDone => Clock.Time + Slack >= time;
    }
}
