using System.Net;
using Kerf.Backend;
using Kerf.Backend.Room;
using Kerf.Server;
using Microsoft.AspNetCore.HttpOverrides;

// Options, each at most once: --urls ADDRESS (default http://127.0.0.1:8080), --data FOLDER, and --proxy ADDRESS, the
// reverse proxy whose X-Forwarded-For is believed. Without it every request is taken to come from where its connection does.
NativeHeap.KeepSmall();
if (Refusal.OfOptions(args) is { } mistaken)
    return Refusal.Say(mistaken);

var builder = WebApplication.CreateSlimBuilder(args);
var urls = builder.Configuration["urls"] ?? "http://127.0.0.1:8080";
if (!Refusal.AreAddresses(urls))
    return Refusal.Say($"--urls takes addresses such as http://127.0.0.1:8080, at an IP address, localhost or *, with a port up to 65535, and not \"{urls}\".");

builder.WebHost.UseKestrelHttpsConfiguration().UseUrls(urls);

// Connections past what the server can hold are refused as they come, unless an idle one can give way, so that it never runs
// out of descriptors.
var room = new RoomOptions();
var connections = Connections.For(
    OpenFiles.Limit(), room, IPAddress.TryParse(builder.Configuration["proxy"], out var proxied) ? Senders.Of(proxied) : null);
builder.WebHost.ConfigureKestrel(kestrel =>
{
    kestrel.ConfigureEndpointDefaults(listen => listen.Use(next => connection => Door.Pass(connections, connection, next)));
    Limits.Pin(kestrel.Limits, room);
});
builder.WebHost.UseSockets(sockets => Limits.Pin(sockets, room));
builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = room.StopWithin);
builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

// The host would tell of a start that fails with its stack; the refusal says it in a line.
builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.None);
if (builder.Configuration["proxy"] is { } proxy)
{
    if (!IPAddress.TryParse(proxy, out var proxyAddress))
        return Refusal.Say($"--proxy takes the proxy's IP address, such as 127.0.0.1, and not \"{proxy}\".");

    builder.Services.Configure<ForwardedHeadersOptions>(options =>
    {
        options.ForwardedHeaders = ForwardedHeaders.XForwardedFor;
        options.KnownIPNetworks.Clear();
        options.KnownProxies.Clear();
        options.KnownProxies.Add(proxyAddress);
    });
}

var app = builder.Build();
if (builder.Configuration["proxy"] is not null)
    app.UseForwardedHeaders();

var userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
var dataFolder = builder.Configuration["data"] ?? Path.Combine(userData, "KerfServer");
if (dataFolder == "")
    return Refusal.Say("--data takes a folder.");

dataFolder = Path.GetFullPath(dataFolder);
using var backend = new Backend(dataFolder, TimeProvider.System, options: room) { OnFailure = failure => Log(app.Logger, failure) };
bool? opened = null;
if (Refusal.Try(() => opened = backend.Open()) is { } unusable)
    return Refusal.Say($"can't keep data in {dataFolder}: {unusable}");

if (opened == false)
    return Refusal.Say($"can't keep data in {dataFolder}: another server keeps its data there.");

// At a stop, bodies still coming are cut, so that the process ends within seconds and lets go of the folder.
app.Lifetime.ApplicationStopping.Register(backend.Stop);
app.Run(async context =>
{
    using var underWay = Door.UnderWay(context);
    var (request, sender) = (context.Request, Senders.Of(context.Connection.RemoteIpAddress));
    Reply reply;
    try
    {
        var posted = new Posted(request.Method, request.Path, request.ContentType, request.Body) { Length = request.ContentLength, Sender = sender };
        reply = await backend.Answer(posted, context.RequestAborted);
    }
    catch (Exception thrown) when (Outcome.Of(thrown, context.RequestAborted.IsCancellationRequested).Kind == Outcome.Kinds.ClientGone)
    {
        // The client went away before it was answered.
        return;
    }
    catch (IOException fault)
    {
        // The backend answers every fault of its own, so what comes out is the transport's: the client broke HTTP itself, with a
        // body too large, malformed, too slow to come or cut off. That is no fault of the server's.
        var status = (fault as BadHttpRequestException)?.StatusCode ?? StatusCodes.Status400BadRequest;
        app.Logger.LogWarning("Refused a request from {Sender} to {Path}: {Fault}", sender, request.Path.Value, fault.Message);
        reply = Outcome.Refusal((HttpStatusCode)status, TransportFault(status)).Reply();
    }

    using (reply)
    {
        var response = context.Response;
        (response.StatusCode, response.ContentType, response.ContentLength) = ((int)reply.Status, "text/plain; charset=utf-8", reply.Length);
        try
        {
            await reply.WriteTo(response.Body, context.RequestAborted);
            await response.CompleteAsync();
        }
        catch (Exception broken)
        {
            // The client went away, or a reply written as it goes failed partway. It is broken off, so that the client can't
            // take what came for the whole. A failure of the server's machine was reported where it happened; one for want of
            // room, which could only be answered as busy before the reply began, is told here, as the client sees only the cut.
            // What the network throws while the reply goes out is the client's going, even before the request's cancellation
            // says so; once it has, whatever the web server throws is.
            var kind = context.RequestAborted.IsCancellationRequested ? Outcome.Kinds.ClientGone : Outcome.Of(broken, clientGone: true).Kind;
            if (kind == Outcome.Kinds.CodeFault)
                Log(app.Logger, broken);
            else if (kind == Outcome.Kinds.Busy)
                app.Logger.LogWarning("Cut off a reply to {Sender} partway, for want of room: {Fault}", sender, broken.Message);

            context.Abort();
        }
    }
});
if (await Refusal.Try(app.StartAsync) is { } cantListen)
    return Refusal.Say($"can't listen on {urls}: {cantListen}");

app.Logger.LogInformation("Keeping data in {Folder}", dataFolder);
await app.WaitForShutdownAsync();
return 0;

// A fault of the machine, such as a full disk, is told in its own words, once for each request that it fails; a fault of the
// server's own code keeps its stack, to be mended.
static void Log(ILogger logger, Exception failure)
{
    if (Outcome.Of(failure).Kind == Outcome.Kinds.MachineFault)
        logger.LogError("A script failed: {Fault}", failure.Message);
    else
        logger.LogError(failure, "A script failed");
}

static string TransportFault(int status) => status switch
{
    StatusCodes.Status413PayloadTooLarge => "The form is too large.",
    StatusCodes.Status408RequestTimeout => "The form came too slowly.",
    _ => "The request is malformed.",
};
