using System.Net;

namespace Kerf.Backend;

/// <summary>The game's server: a form comes in for a named script, and a reply goes out. It may be asked from any thread.</summary>
public sealed class Backend : IDisposable
{
    readonly Dictionary<string, Script> scripts = Script.All().ToDictionary(script => script.Name);
    readonly Lock oneAtATime = new();
    readonly string dataFolder;
    readonly TimeProvider time;
    readonly Database database;

    /// <param name="dataFolder">Holds the database, which is made when it is first needed, and the operator's files.</param>
    public Backend(string dataFolder, TimeProvider time)
    {
        (this.dataFolder, this.time) = (dataFolder, time);
        database = new Database(Path.Combine(dataFolder, "server.db"), scripts.Values.Select(script => script.Schema).Distinct());
    }

    /// <summary>Hears of failures that are the server's own fault. The caller is told no more than "500".</summary>
    public Action<Exception>? OnFailure { get; init; }

    /// <summary>Answers one HTTP request. One that is refused or fails changes nothing.</summary>
    public async Task<Reply> Answer(string method, string path, string? contentType, Stream body, CancellationToken cancel = default)
    {
        if (!scripts.TryGetValue(path.TrimStart('/'), out var script))
            return new Reply("There is no such script.", HttpStatusCode.NotFound);

        if (method != HttpMethod.Post.Method)
            return new Reply("Post a form.", HttpStatusCode.MethodNotAllowed);

        try
        {
            return Run(script, await Form.Read(contentType, body, script.LargestForm, cancel));
        }
        catch (RefusedException refusal)
        {
            return new Reply(refusal.Message, refusal.Status);
        }
    }

    public void Dispose()
    {
        lock (oneAtATime)
            database.Dispose();
    }

    Reply Run(Script script, Form form)
    {
        lock (oneAtATime)
        {
            try
            {
                return database.Atomically(() => new Reply(script.Answer(new Request(form, database, time, dataFolder))));
            }
            catch (Exception failure) when (failure is not RefusedException)
            {
                OnFailure?.Invoke(failure);
                return new Reply("The server failed.", HttpStatusCode.InternalServerError);
            }
        }
    }
}

/// <summary>Always UTF-8 plain text.</summary>
public sealed record Reply(string Text, HttpStatusCode Status = HttpStatusCode.OK);
