namespace Kerf.Engine.Outside;

/// <summary>A request under way. A routine yields it, and goes on in a later frame, on the main thread, once the reply is there.</summary>
public sealed class WebRequest : Wait
{
    readonly Task<WebReply> sending;

    WebRequest(string url, WebForm? form) => sending = Run.Web.Send(url, form);

    public override bool IsDone => sending.IsCompleted;

    public WebReply Reply => IsDone ? sending.Result : throw new InvalidOperationException("The reply has not come yet.");

    public static WebRequest Post(string url, WebForm form) => new(url, form);

    public static WebRequest Get(string url) => new(url, null);
}
