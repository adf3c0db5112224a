using System.Net;
using Kerf.Backend;
using Kerf.Server;
using Microsoft.AspNetCore.HttpOverrides;

// Options: --urls ADDRESS (default http://127.0.0.1:8080), --data FOLDER, and --proxy ADDRESS, the reverse proxy whose
// X-Forwarded-For is believed. Without it every request is taken to come from where its connection does.
NativeHeap.KeepSmall();
var builder = WebApplication.CreateSlimBuilder(args);
builder.WebHost.UseKestrelHttpsConfiguration().UseUrls(builder.Configuration["urls"] ?? "http://127.0.0.1:8080");
builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
if (builder.Configuration["proxy"] is { } proxy)
{
    builder.Services.Configure<ForwardedHeadersOptions>(options =>
    {
        options.ForwardedHeaders = ForwardedHeaders.XForwardedFor;
        options.KnownIPNetworks.Clear();
        options.KnownProxies.Clear();
        options.KnownProxies.Add(IPAddress.Parse(proxy));
    });
}

var app = builder.Build();
if (builder.Configuration["proxy"] is not null)
    app.UseForwardedHeaders();

var userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
var dataFolder = builder.Configuration["data"] ?? Path.Combine(userData, "KerfServer");
using var backend = new Backend(dataFolder, TimeProvider.System) { OnFailure = failure => app.Logger.LogError(failure, "A script failed") };
app.Logger.LogInformation("Keeping data in {Folder}", Path.GetFullPath(dataFolder));

app.Run(async context =>
{
    var (request, sender) = (context.Request, context.Connection.RemoteIpAddress?.ToString() ?? "");
    Reply reply;
    try
    {
        var posted = new Posted(request.Method, request.Path, request.ContentType, request.Body) { Length = request.ContentLength, Sender = sender };
        reply = await backend.Answer(posted, context.RequestAborted);
    }
    catch (Exception gone) when (gone is OperationCanceledException or IOException && context.RequestAborted.IsCancellationRequested)
    {
        // The client went away before it was answered.
        return;
    }
    catch (IOException fault)
    {
        // The client broke HTTP itself: a body too large, malformed, too slow to come or cut off. That is no fault of the server's.
        var status = (fault as BadHttpRequestException)?.StatusCode ?? StatusCodes.Status400BadRequest;
        app.Logger.LogWarning("Refused a request from {Sender} to {Path}: {Fault}", sender, request.Path.Value, fault.Message);
        reply = new Reply(TransportFault(status), (HttpStatusCode)status);
    }

    using (reply)
        await Results.Text(reply.Text, "text/plain; charset=utf-8", statusCode: (int)reply.Status).ExecuteAsync(context);
});
await app.RunAsync();

static string TransportFault(int status) => status switch
{
    StatusCodes.Status413PayloadTooLarge => "The form is too large.",
    StatusCodes.Status408RequestTimeout => "The form came too slowly.",
    _ => "The request is malformed.",
};
