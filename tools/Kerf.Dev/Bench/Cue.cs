using System.Threading;

namespace Kerf.Dev.Bench;

/// <summary>
/// How a probe and the process that watches it take turns: the probe names each stage on a line of its own and holds it until
/// a line comes back on its standard input.
/// </summary>
sealed class Cue
{
    int released;

    Cue(Action<Action> post)
    {
        var reader = new Thread(() =>
        {
            while (Console.In.ReadLine() is not null)
                post(() => released++);

            post(() => released = int.MaxValue);
        })
        { IsBackground = true };
        reader.Start();
    }

    public int Released => Volatile.Read(ref released);

    /// <summary>Lines are counted on the run's own thread, at the start of a frame.</summary>
    public static Cue ForRun(Run run) => new(run.Post);

    /// <summary>Announces a stage, and waits for the word to go on.</summary>
    public Wait Hold(string stage)
    {
        var wanted = Announce(stage);
        return Wait.Until(() => Released >= wanted);
    }

    /// <summary>Answers how many lines must have come back for the stage to be over.</summary>
    public int Announce(string stage)
    {
        Console.WriteLine(stage);
        return Released + 1;
    }
}
