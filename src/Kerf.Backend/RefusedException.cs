using System.Net;

namespace Kerf.Backend;

/// <summary>The request is at fault. The message goes back to the caller, so it never repeats what was sent.</summary>
public sealed class RefusedException(string message, HttpStatusCode status = HttpStatusCode.BadRequest) : Exception(message)
{
    public HttpStatusCode Status => status;
}
