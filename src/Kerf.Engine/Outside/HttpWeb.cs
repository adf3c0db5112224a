namespace Kerf.Engine.Outside;

/// <summary>Requests over HTTP, or to whatever else the handler stands for, made off the main thread.</summary>
public sealed class HttpWeb(HttpMessageHandler handler, Func<bool> isReachable) : IWeb, IDisposable
{
    const int LargestReply = 32 << 20;

    /// <summary>After this, a request that has not been answered counts as a network error.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly HttpClient client = new(handler) { Timeout = Patience, MaxResponseContentBufferSize = LargestReply };

    public bool IsReachable => isReachable();

    public Task<WebReply> Send(string url, WebForm? form) => Task.Run(() => Exchange(client, url, form));

    public void Dispose() => client.Dispose();

    public static async Task<WebReply> Exchange(HttpClient client, string url, WebForm? form)
    {
        try
        {
            using var response = await (form is null ? client.GetAsync(url) : client.PostAsync(url, new FormUrlEncodedContent(form)));
            var status = (int)response.StatusCode;
            var error = response.IsSuccessStatusCode ? "" : $"HTTP {status} {response.ReasonPhrase}";
            return new WebReply(status, await response.Content.ReadAsStringAsync(), error)
            {
                MediaType = response.Content.Headers.ContentType?.MediaType ?? "",
            };
        }
        catch (Exception failure)
        {
            return WebReply.NetworkError(failure.Message);
        }
    }
}
