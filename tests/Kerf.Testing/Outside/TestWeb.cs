namespace Kerf.Testing.Outside;

/// <summary>A network that answers at once and remembers what was sent. The game still gets each reply a frame later.</summary>
public sealed class TestWeb : IWeb
{
    /// <summary>The server behind every address. With none, every request is a network error.</summary>
    public HttpMessageHandler? Server { get; set; }

    /// <summary>Answers in the server's place, or lets the request through with null. A task that never ends is a slow server.</summary>
    public Func<SentRequest, Task<WebReply>?> Intercept { get; set; } = _ => null;

    public bool IsReachable { get; set; } = true;

    public List<SentRequest> Sent { get; } = [];

    public IEnumerable<WebForm> SentTo(string script) => Sent.Where(request => request.Script == script).Select(request => request.Form ?? []);

    public Task<WebReply> Send(string url, WebForm? form)
    {
        var request = new SentRequest(url, form);
        Sent.Add(request);
        return Intercept(request) ?? Task.FromResult(AskServer(request));
    }

    /// <summary>The true reply, for an interceptor that delays or alters it.</summary>
    public WebReply AskServer(SentRequest request)
    {
        if (!IsReachable || Server is null)
            return WebReply.NetworkError("The network is down.");

        // On a thread of its own, because the test runner's threads may all be waiting like this one.
        var client = new HttpClient(Server);
        return Task.Factory.StartNew(() => HttpWeb.Exchange(client, request.Url, request.Form).Result, TaskCreationOptions.LongRunning).Result;
    }
}

/// <summary>A request that the game made, as the test sees it.</summary>
public sealed record SentRequest(string Url, WebForm? Form)
{
    public string Script => Url[(Url.LastIndexOf('/') + 1)..];
}
