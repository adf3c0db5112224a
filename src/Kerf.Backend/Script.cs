using Kerf.Backend.Room;
using Kerf.Backend.Scripts;

namespace Kerf.Backend;

/// <summary>One of the server's scripts. Deriving from this is all that it takes to be served.</summary>
public abstract class Script
{
    /// <summary>Its address under the server's root.</summary>
    public abstract string Name { get; }

    /// <summary>Statements that create its tables unless they exist. They run whenever the database is opened.</summary>
    public virtual string Schema => "";

    /// <summary>In bytes, as it is sent.</summary>
    public virtual int LargestForm => 64 << 10;

    /// <summary>Runs in a transaction, with no other script running. To refuse a request, throw <see cref="RefusedException"/>.</summary>
    public abstract string Answer(Request request);

    /// <summary>Mends rows that an older server wrote, after <see cref="Schema"/> whenever the database is opened.</summary>
    public virtual void Upgrade(Database database)
    {
    }

    /// <summary>
    /// Done in the last turn, as the server closes: what no request can finish after it goes, as the next opening would take it
    /// for what a kill left.
    /// </summary>
    public virtual void Close(Database database)
    {
    }

    /// <summary>Sees each field as soon as it has come, so that a request can be refused before the rest of a large body is read.</summary>
    internal virtual void Admit(KeyValuePair<string, string> field, Turns turns)
    {
    }

    /// <summary>
    /// Answers a request whose form has come. Only what it hands to <paramref name="turns"/> holds the database, so that slow work
    /// outside, such as hashing a password, keeps no other request waiting. By default the whole of <see cref="Answer"/> is one turn.
    /// </summary>
    internal virtual Task<string> Serve(Request request, Turns turns, CancellationToken cancel) =>
        Task.FromResult(turns.Take(() => Answer(request)));

    /// <summary>The reply to a request whose form has come: by default the text that <see cref="Serve"/> answers, made whole.</summary>
    internal virtual async Task<Reply> Respond(Request request, Turns turns, CancellationToken cancel) => new(await Serve(request, turns, cancel));

    /// <summary>Every script that the server serves, each given the numbers of admission and the clock that the server runs on.</summary>
    internal static IEnumerable<Script> All(RoomOptions options, TimeProvider time) =>
    [
        new AccountScript(options, time), new SaveScript(options), new RatingScript(), new PromoCodeScript(), new NewsScript(),
        new ClockScript(), new ErrorScript(), new MessageScript(), new PathScript(), new SalaryScript(), new TaskScript(),
    ];
}

/// <summary>All that a script has to work with.</summary>
/// <param name="DataFolder">Where the operator keeps files of their own.</param>
public sealed record Request(Form Form, Database Database, TimeProvider Time, string DataFolder)
{
    /// <summary>The address that the request came from, or "" in the game's own process.</summary>
    public string Sender { get; init; } = "";

    /// <summary>
    /// Holds this many bytes in all for making the reply, as <see cref="Held"/> counts them, before it is made, or refuses the
    /// request when the server holds too much already. A reply is held at its length once made in any case.
    /// </summary>
    public Action<long> HoldReply { get; init; } = _ => { };
}
