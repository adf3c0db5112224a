using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Kerf.Backend.Tests;

public sealed class LargeSaveTests : IDisposable
{
    const int LargestForm = 8 << 20;

    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Each field is as long as the largest form takes, of characters that the form or the reply writes longer: a control
    /// character goes as three bytes and comes back as six characters, and so does a "&lt;" in the summary, which may come as one.
    /// </summary>
    [Theory]
    [InlineData("SavedData", "x", true)]
    [InlineData("SavedData", "%01", true)]
    [InlineData("SavedData", "%22", true)]
    [InlineData("SavedData", "%5C", true)]
    [InlineData("SavedData", "%E9%9D%92", true)]
    [InlineData("Settings", "%1F", true)]
    [InlineData("Guid", "%E9%9D%92", true)]
    [InlineData("Settings", "<", false)]
    public async Task WhateverIsKeptDownloadsWholeOnAnIdleServer(string field, string filler, bool kept)
    {
        var id = (string)JsonNode.Parse((await server.Post(
            "cloud.php", ("Method", "1"), ("Email", "ann@mill.org"), ("Password", "0123456789ABCDEF0123456789ABCDEF"))).Text)!["CloudId"]!;
        var copy = $"Method=1&Facebook={id}&Guid=&Level=7&Xp=40&Currency1=9&Currency2=5&LastSave=2024-03-03+09:05:07.042"
            + "&ActualDate=2024-03-03+09:00:00&AutoSave=1&Settings=%7B%7D&SavedData=c2F3ZHVzdA==&Compression=1";
        var fields = copy.Split('&').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => pair[1]);
        fields[field] = "";
        var length = (LargestForm - Body(fields).Length) / filler.Length;
        fields[field] = string.Concat(Enumerable.Repeat(filler, length));

        var uploaded = await server.Client.PostAsync("user.php", new StringContent(Body(fields), Encoding.ASCII, "application/x-www-form-urlencoded"));
        var (downloaded, text) = await server.Post("user.php", ("Method", "3"), ("Facebook", id));

        if (!kept)
        {
            Assert.Equal(HttpStatusCode.RequestEntityTooLarge, uploaded.StatusCode);
            Assert.Equal("""{"ResponseCode":"1"}""", text);
            return;
        }

        Assert.Equal((HttpStatusCode.OK, """{"ResponseCode":"0"}"""), (uploaded.StatusCode, await uploaded.Content.ReadAsStringAsync()));
        Assert.Equal(HttpStatusCode.OK, downloaded);
        Assert.Equal(Uri.UnescapeDataString(fields[field]), (string)JsonNode.Parse(text)![field]!);

        static string Body(Dictionary<string, string> fields) => string.Join('&', fields.Select(pair => $"{pair.Key}={pair.Value}"));
    }
}
