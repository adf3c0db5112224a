namespace Kerf.Engine.Outside;

/// <summary>The network. The game uses it through <see cref="WebRequest"/>.</summary>
public interface IWeb
{
    bool IsReachable { get; }

    /// <summary>Posts the form, or gets the address when there is none. The task never fails: trouble is in the reply.</summary>
    Task<WebReply> Send(string url, WebForm? form);
}

/// <param name="Status">The HTTP status; 0 when no answer came.</param>
/// <param name="Error">What went wrong, for the log; empty for a status of success.</param>
public sealed record WebReply(int Status, string Text, string Error = "")
{
    /// <summary>The body's media type, without its parameters, such as "text/plain"; empty when no answer came.</summary>
    public string MediaType { get; init; } = Status == 0 ? "" : "text/plain";

    public bool IsNetworkError => Status == 0;

    public bool IsHttpError => Status >= 400;

    public static WebReply NetworkError(string error) => new(0, "", error);
}
