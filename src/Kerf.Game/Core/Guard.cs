namespace Kerf.Game.Core;

/// <summary>
/// The one place where an operation's failure is logged and the game goes on. The format takes the failure's message as {0}.
/// Code that runs every frame or for every order uses the forms that pass a state to a static lambda, which allocate nothing.
/// </summary>
public static class Guard
{
    /// <summary>Answers whether the work got to its end.</summary>
    public static bool Try(string format, Action work) => Try(format, work, static action => action());

    /// <summary>For an operation that has more to do about its failure than log it.</summary>
    public static bool TryElse(string format, Action work, Action<Exception> onFailure) => Try(format, () =>
    {
        try
        {
            work();
        }
        catch (Exception failure)
        {
            onFailure(failure);
            throw;
        }
    });

    public static bool Try<TState>(string format, TState state, Action<TState> work) => Get(format, (state, work), static call =>
    {
        call.work(call.state);
        return true;
    }, false);

    /// <summary>Answers the work's result, or the fallback when it fails.</summary>
    public static T Get<T>(string format, Func<T> work, T fallback) => Get(format, work, static function => function(), fallback);

    public static T Get<TState, T>(string format, TState state, Func<TState, T> work, T fallback)
    {
        try
        {
            return work(state);
        }
        catch (Exception failure)
        {
            Log.Error(Describe(format, failure), failure);
            return fallback;
        }
    }

    public static string Describe(string format, Exception failure) => format.Replace("{0}", failure.Message, StringComparison.Ordinal);
}
