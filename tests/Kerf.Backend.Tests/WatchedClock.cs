using Microsoft.Extensions.Time.Testing;

namespace Kerf.Backend.Tests;

/// <summary>A fake clock that tells when something begins to wait on it for a given time, as a try that the throttle holds back does.</summary>
public sealed class WatchedClock(DateTimeOffset start) : FakeTimeProvider(start)
{
    /// <summary>How long each wait begun and not yet told of is for, in the order in which they began.</summary>
    readonly List<TimeSpan> begun = [];
    readonly List<(TimeSpan Due, TaskCompletionSource Told)> watching = [];

    /// <summary>Ends once a wait for this long has begun that no earlier call was told of.</summary>
    public Task Waiting(TimeSpan due)
    {
        lock (begun)
        {
            if (begun.Remove(due))
                return Task.CompletedTask;

            var told = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            watching.Add((due, told));
            return told.Task;
        }
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = base.CreateTimer(callback, state, dueTime, period);
        lock (begun)
        {
            if (watching.FindIndex(watched => watched.Due == dueTime) is var at and >= 0)
            {
                watching[at].Told.SetResult();
                watching.RemoveAt(at);
            }
            else
            {
                begun.Add(dueTime);
            }
        }

        return timer;
    }
}
