namespace Kerf.Backend;

/// <summary>Puts a <see cref="Backend"/> behind an <see cref="HttpClient"/>, with no port. Other addresses go to the network.</summary>
/// <param name="serves">Whether an address is the backend's.</param>
/// <param name="owns">Whether the backend is disposed of with the handler, as the game's own server is with its web.</param>
// A redirect could take a form from HTTPS to somewhere else, so none is followed.
public sealed class BackendHandler(Backend backend, Func<Uri, bool> serves, bool owns = false)
    : DelegatingHandler(new SocketsHttpHandler { AllowAutoRedirect = false })
{
    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing && owns)
            backend.Dispose();
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri is not { } address || !serves(address))
            return await base.SendAsync(request, cancellationToken);

        var body = request.Content is null ? Stream.Null : await request.Content.ReadAsStreamAsync(cancellationToken);
        var contentType = request.Content?.Headers.ContentType?.ToString();
        var posted = new Posted(request.Method.Method, address.AbsolutePath, contentType, body) { Length = request.Content?.Headers.ContentLength };
        using var reply = await backend.Answer(posted, cancellationToken);
        return new HttpResponseMessage(reply.Status) { Content = new StringContent(await reply.Read(cancellationToken)) };
    }
}
