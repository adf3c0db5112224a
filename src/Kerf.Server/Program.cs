using Kerf.Backend;

// Options: --urls ADDRESS (default http://127.0.0.1:8080) and --data FOLDER.
var builder = WebApplication.CreateSlimBuilder(args);
builder.WebHost.UseKestrelHttpsConfiguration().UseUrls(builder.Configuration["urls"] ?? "http://127.0.0.1:8080");
builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
var app = builder.Build();

var userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
var dataFolder = builder.Configuration["data"] ?? Path.Combine(userData, "KerfServer");
using var backend = new Backend(dataFolder, TimeProvider.System) { OnFailure = failure => app.Logger.LogError(failure, "A script failed") };
app.Logger.LogInformation("Keeping data in {Folder}", Path.GetFullPath(dataFolder));

app.Run(async context =>
{
    var request = context.Request;
    var reply = await backend.Answer(request.Method, request.Path, request.ContentType, request.Body, context.RequestAborted);
    await Results.Text(reply.Text, "text/plain; charset=utf-8", statusCode: (int)reply.Status).ExecuteAsync(context);
});
await app.RunAsync();
