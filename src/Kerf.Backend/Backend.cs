using System.Net;

namespace Kerf.Backend;

/// <summary>The game's server: a form comes in for a named script, and a reply goes out. It may be asked from any thread.</summary>
public sealed class Backend : IDisposable
{
    /// <summary>In bytes: what all the forms being answered may hold at once, so that many large posts can't run the server out of memory.</summary>
    const long MostHeld = 128 << 20;

    /// <summary>
    /// What a reply holds for each of its characters while it is made and sent: the text that it is made from, the text being
    /// built, the reply, and the bytes that it is sent as. A little more than those add up to, for what the collector has yet
    /// to free, was what kept 200 downloads of a large game at once within bounds.
    /// </summary>
    const long HeldPerCharacter = 16;

    /// <summary>In characters: as long as most replies, which are not counted against what all may hold.</summary>
    const int SmallReply = 64 << 10;

    readonly Dictionary<string, Script> scripts = Script.All().ToDictionary(script => script.Name);
    readonly string dataFolder;
    readonly TimeProvider time;
    readonly Database database;
    readonly Turns turns;
    readonly Allowance held = new(MostHeld);

    /// <param name="dataFolder">Holds the database, which is made when it is first needed, and the operator's files.</param>
    public Backend(string dataFolder, TimeProvider time)
    {
        (this.dataFolder, this.time) = (dataFolder, time);
        database = new Database(
            Path.Combine(dataFolder, "server.db"), scripts.Values.Select(script => script.Schema).Distinct(),
            opened => Array.ForEach([.. scripts.Values], script => script.Upgrade(opened)));
        turns = new Turns(database, failure => OnFailure?.Invoke(failure));
    }

    /// <summary>
    /// Opens the database, making it and its folder if they are missing, and takes the writer's turn once, before the first
    /// request, where it would otherwise be opened when first needed: so a folder that can't be used is found at once, and
    /// comes out as the exception that says why.
    /// </summary>
    public void Open() => database.Atomically(() => database.Connection);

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

        var lease = held.Take();
        try
        {
            if (posted.Length > script.LargestForm)
                throw Form.TooLarge;

            var form = await Form.Read(posted, script.LargestForm, lease, field => script.Admit(field, turns), cancel);

            // A large reply, such as a downloaded game, is held from before it is made until it has been sent.
            var forForm = lease.Taken;
            var request = new Request(form, database, time, dataFolder)
            {
                Sender = posted.Sender,
                HoldReply = characters => lease.Cover(forForm + Math.Max(0, characters - SmallReply) * HeldPerCharacter),
            };
            var text = await Serve(script, request, cancel);
            request.HoldReply(text.Length);
            return new Reply(text) { Lease = Interlocked.Exchange(ref lease, null) };
        }
        catch (RefusedException refusal)
        {
            return new Reply(refusal.Message, refusal.Status);
        }
        finally
        {
            lease?.Dispose();
        }
    }

    public void Dispose() => turns.Dispose();

    async Task<string> Serve(Script script, Request request, CancellationToken cancel)
    {
        try
        {
            return await script.Serve(request, turns, cancel);
        }
        catch (Exception failure) when (failure is not (RefusedException or OperationCanceledException))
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

/// <summary>Always UTF-8 plain text. Disposing of it, once it has been sent, gives back the memory that the server held for it.</summary>
public sealed record Reply(string Text, HttpStatusCode Status = HttpStatusCode.OK) : IDisposable
{
    internal Allowance.Lease? Lease { get; init; }

    public void Dispose() => Lease?.Dispose();
}
