using System.Net;
using Kerf.Backend.Room;
using Kerf.Testing;
using SQLitePCL;

namespace Kerf.Backend.Tests;

/// <summary>A backend on a fresh folder, behind an HTTP client as the game has it.</summary>
public sealed class TestServer : IDisposable
{
    readonly TempFolder folder = new();
    readonly Backend backend;

    /// <param name="before">Given the data folder before the server first opens it.</param>
    /// <param name="options">Every number of admission, or the server's own.</param>
    public TestServer(Action<string>? before = null, RoomOptions? options = null)
    {
        before?.Invoke(folder.Path);
        backend = new Backend(folder.Path, Time, options: options);
        Client = new HttpClient(new BackendHandler(backend, _ => true)) { BaseAddress = new Uri("https://server.invalid/") };
    }

    public WatchedClock Time { get; } = new(new DateTimeOffset(2024, 5, 1, 7, 0, 5, TimeSpan.Zero));

    public HttpClient Client { get; }

    public string Folder => folder.Path;

    public async Task<(HttpStatusCode Status, string Text)> Post(string script, params (string Name, string Value)[] fields)
    {
        using var reply = await Client.PostAsync(script,
            new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value))));
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>Posts as a client at another address would, straight to the backend.</summary>
    public Task<(HttpStatusCode Status, string Text)> PostFrom(string sender, string script, params (string Name, string Value)[] fields) =>
        PostFrom(sender, script, CancellationToken.None, fields);

    /// <summary>Posts as a client at another address would, which gives up when <paramref name="cancel"/> is cancelled.</summary>
    public async Task<(HttpStatusCode Status, string Text)> PostFrom(
        string sender, string script, CancellationToken cancel, params (string Name, string Value)[] fields)
    {
        using var body = await new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value))).ReadAsStreamAsync();
        using var reply = await backend.Answer(new Posted("POST", script, "application/x-www-form-urlencoded", body) { Sender = sender }, cancel);
        return (reply.Status, await reply.Read(cancel));
    }

    /// <summary>Posts straight to the backend, and answers the reply as it is before it is taken, to be disposed of.</summary>
    public async Task<Reply> Begin(string script, params (string Name, string Value)[] fields)
    {
        using var body = await new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value))).ReadAsStreamAsync();
        return await backend.Answer(new Posted("POST", script, "application/x-www-form-urlencoded", body));
    }

    /// <summary>Posts a body of any kind, straight to the backend.</summary>
    public async Task<(HttpStatusCode Status, string Text)> Post(string script, Stream body, long? length = null, string sender = "")
    {
        using var reply = await backend.Answer(new Posted("POST", script, "application/x-www-form-urlencoded", body) { Length = length, Sender = sender });
        return (reply.Status, await reply.Read());
    }

    /// <summary>Claims the folder and opens the database, as the server does at its start.</summary>
    public bool Open() => backend.Open();

    /// <summary>Stops and closes the backend, as the server does at its end.</summary>
    public void Stop()
    {
        backend.Stop();
        backend.Dispose();
    }

    /// <summary>Makes each commit of the backend fail, so that it keeps nothing, until disposed of.</summary>
    public IDisposable FailingCommits()
    {
        var connection = backend.Database.Connection.Handle!;
        raw.sqlite3_commit_hook(connection, _ => 1, null);
        return new Undo(() => raw.sqlite3_commit_hook(connection, null, null));
    }

    /// <summary>Makes one commit of the backend fail, the one after this many more, so that it keeps nothing of that turn.</summary>
    public void FailingCommit(int after)
    {
        var commits = 0;
        raw.sqlite3_commit_hook(backend.Database.Connection.Handle!, _ => commits++ == after ? 1 : 0, null);
    }

    /// <summary>Hears each statement that the backend's writer runs, as it begins, until disposed of.</summary>
    public IDisposable Tracing(Action<string> statement)
    {
        var connection = backend.Database.Connection.Handle!;
        raw.sqlite3_trace(connection, (strdelegate_trace)((_, text) => statement(text)), null);
        return new Undo(() => raw.sqlite3_trace(connection, (strdelegate_trace?)null, null));
    }

    /// <summary>The first column of every row, as the operator would read it.</summary>
    public List<string> Query(FormattableString statement)
    {
        using var database = new Database(Path.Combine(Folder, "server.db"), []);
        return database.Atomically(() => database.Query(statement, row => row.GetString(0)));
    }

    public void Dispose()
    {
        Client.Dispose();
        backend.Dispose();
        folder.Dispose();
    }

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
