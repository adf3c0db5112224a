using System.Net;
using Kerf.Backend.Room;

namespace Kerf.Backend;

/// <summary>The game's server: a form comes in for a named script, and a reply goes out. It may be asked from any thread.</summary>
public sealed class Backend : IDisposable
{
    readonly Dictionary<string, Script> scripts;
    readonly RoomOptions options;
    readonly string dataFolder;
    readonly TimeProvider time;
    readonly Database database;
    readonly Turns turns;
    readonly Allowance held;
    readonly bool builtIn;

    /// <summary>Held from <see cref="Open"/> to the end.</summary>
    FileStream? claim;

    /// <param name="dataFolder">Holds the database, which is made when it is first needed, and the operator's files.</param>
    /// <param name="builtIn">
    /// True for the server that is built into the game, which only the game's own process asks, in the data folder that the game
    /// has claimed and holds and that the player may move, delete or detach while it plays: the folder is never made or claimed
    /// here, and the database is held alone on one connection, opened by <see cref="Open"/> and never again, so that nothing is
    /// written through a name that the system gives the folder later.
    /// </param>
    /// <param name="options">Every number of admission, or the server's own.</param>
    public Backend(string dataFolder, TimeProvider time, bool builtIn = false, RoomOptions? options = null)
    {
        this.options = options ??= new RoomOptions();
        (this.dataFolder, this.time, this.builtIn, held) = (dataFolder, time, builtIn, new Allowance(options, time));
        scripts = Script.All(options, time).ToDictionary(script => script.Name);
        var file = Path.Combine(dataFolder, "server.db");
        database = new Database(
            file, scripts.Values.Select(script => script.Schema).Distinct(), opened => Array.ForEach([.. scripts.Values], script => script.Upgrade(opened)))
        {
            LogCopiedBeside = !builtIn,
            HeldAlone = builtIn,
        };
        turns = new Turns(
            database, builtIn ? null : () => new Database(file, []) { OnlyReads = true }, failure => OnFailure?.Invoke(failure),
            last: closing => Array.ForEach([.. scripts.Values], script => script.Close(closing)));
    }

    /// <summary>
    /// Claims the folder for this process, and opens the database, making it and its folder if they are missing, and takes the
    /// writer's turn once, before the first request, where it would otherwise be opened when first needed: so a folder that
    /// can't be used is found at once, and comes out as the exception that says why. Answers false, and opens nothing, when
    /// another process keeps its data there: its opening would take the pieces of the large saves that the other is still
    /// writing for ones left behind, and delete them. The built-in server's folder is the game's, which has claimed it.
    /// </summary>
    public bool Open()
    {
        if (!builtIn)
        {
            Database.MakeFolder(dataFolder);
            if ((claim ??= FolderClaim.Take(dataFolder, "server.lock")) is null)
                return false;
        }

        database.Atomically(() => database.Connection);
        return true;
    }

    /// <summary>
    /// The server stops: bodies still coming are cut as their next piece comes, and answered as busy, so that it waits for
    /// none of them. Requests whose forms have come are answered, until <see cref="Dispose"/>: what they then still ask of the
    /// database is refused as busy, and what they wrote that nothing names goes in its last turn.
    /// </summary>
    public void Stop() => held.Stop();

    /// <summary>Its one connection, for tests that make the database fail under a request.</summary>
    internal Database Database => database;

    /// <summary>Hears of failures that are the server's own fault. The caller is told no more than "500".</summary>
    public Action<Exception>? OnFailure { get; init; }

    /// <summary>
    /// Answers one HTTP request, and the reply is to be disposed of once sent. One that is refused or fails changes nothing. A fault of the transport itself, such as a body
    /// that breaks off, comes out as the <see cref="IOException"/> that the body threw.
    /// </summary>
    public async Task<Reply> Answer(Posted posted, CancellationToken cancel = default)
    {
        if (!scripts.TryGetValue(posted.Path.TrimStart('/'), out var script))
            return new Reply("There is no such script.", HttpStatusCode.NotFound);

        if (posted.Method != HttpMethod.Post.Method)
            return new Reply("Post a form.", HttpStatusCode.MethodNotAllowed);

        var lease = held.Take(posted.Sender);
        try
        {
            if (posted.Length > script.LargestForm)
                throw Form.TooLarge;

            var form = await Form.Read(posted, script.LargestForm, lease, options.LongestRead, time, field => script.Admit(field, turns), cancel);

            // A large reply, such as a downloaded game, is held from before it is made until it has been sent.
            var forForm = lease.Taken;
            var request = new Request(form, database, time, dataFolder)
            {
                Sender = posted.Sender,
                HoldReply = bytes => lease.Cover(forForm + bytes),
            };
            var reply = await Serve(script, request, cancel);
            try
            {
                if (reply.Made is { } text)
                    request.HoldReply(Held.ForReply(text.Length));
            }
            catch
            {
                reply.Dispose();
                throw;
            }

            reply.Lease = Interlocked.Exchange(ref lease, null);
            return reply;
        }
        catch (Exception thrown) when (Outcome.Of(thrown) is { Kind: Outcome.Kinds.Refused or Outcome.Kinds.Busy } outcome)
        {
            // What requests hold is bounded well below the heap's cap, yet the cap can be met by what they left behind, which
            // lies in blocks too small for the next large one. It is gathered up, and the request answered as busy, to be
            // tried again, as when the bound itself is met.
            if (thrown is OutOfMemoryException)
                Heap.Gather();

            return outcome.Reply();
        }
        finally
        {
            lease?.Dispose();
        }
    }

    public void Dispose()
    {
        turns.Dispose();
        claim?.Dispose();
    }

    async Task<Reply> Serve(Script script, Request request, CancellationToken cancel)
    {
        try
        {
            return await script.Respond(request, turns, cancel);
        }
        catch (Exception failure) when (Outcome.Of(failure).IsFault)
        {
            throw turns.Failed(failure);
        }
    }
}

/// <summary>One HTTP request as the backend hears it.</summary>
/// <param name="Path">The script's address, with or without its leading slash.</param>
public sealed record Posted(string Method, string Path, string? ContentType, Stream Body)
{
    /// <summary>In bytes, as the request declares it, if it does.</summary>
    public long? Length { get; init; }

    /// <summary>The address that the request came from, or "" in the game's own process.</summary>
    public string Sender { get; init; } = "";
}
