/*
 * Posts news requests to a server whose news.txt is written anew before each case, and checks the
 * status and whole text that come back.
 */
using System.Net;

namespace Kerf.Backend.Tests;

public sealed class NewsTests : IDisposable
{
    readonly TestServer server = new();

    /// <summary>
    /// Id 5 has only a padded " English " entry, so asking for it in ChineseSimplified shows both
    /// the trimming and the fall back to English. Id 9 has no entry and is answered as 0.
    /// </summary>
    public NewsTests() => File.WriteAllText(Path.Combine(server.Folder, "news.txt"), """
        17;ChineseSimplified;橡木
        17;English;Oak is back.\nGo on!
        5; English ;Saws | axes
        nonsense
        """);

    public void Dispose() => server.Dispose();

    /// <summary>The game splits the answer at each bar, so a text must never hold one.</summary>
    [Theory]
    [InlineData("5,17", "ChineseSimplified", "Saws / axes|橡木")]
    [InlineData("17", "English", @"Oak is back.\nGo on!")]
    [InlineData("9,17", "French", @"0|Oak is back.\nGo on!")]
    public async Task EachIdIsAnsweredInItsPlaceInTheLanguageOrElseInEnglish(string ids, string language, string news)
    {
        Assert.Equal((HttpStatusCode.OK, news), await server.Post("news.php", ("newsId", ids), ("newsLang", language)));
    }

    [Fact]
    public async Task NoMoreThanThreeIdsAreAnswered()
    {
        var reply = await server.Post("news.php", ("newsId", "1,2,3,4"), ("newsLang", "English"));

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
    }
}
