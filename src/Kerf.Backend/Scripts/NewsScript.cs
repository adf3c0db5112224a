namespace Kerf.Backend.Scripts;

/// <summary>Serves the operator's news from news.txt, where each line is "id;language;text". An id without a text is answered with "0".</summary>
sealed class NewsScript : Script
{
    const string FileName = "news.txt";
    const string FallbackLanguage = "English";
    const int MostIds = 3;

    public override string Name => "news.php";

    /// <summary>It keeps nothing in the database, so it waits for no one's turn there.</summary>
    internal override Task<string> Serve(Request request, Turns turns, CancellationToken cancel) => Task.FromResult(Answer(request));

    public override string Answer(Request request)
    {
        var (ids, language) = (request.Form.Text("newsId").Split(','), request.Form.Text("newsLang"));
        if (ids.Length > MostIds)
            throw new RefusedException("Too many ids.");

        var file = Path.Combine(request.DataFolder, FileName);
        var news = (File.Exists(file) ? File.ReadLines(file) : [])
            .Select(line => line.Split(';', 3))
            .Where(cells => cells.Length == 3)
            .ToLookup(cells => (Id: cells[0].Trim(), Language: cells[1].Trim()), cells => cells[2].Replace('|', '/'));

        return string.Join('|', ids.Select(id => news[(id, language)].Concat(news[(id, FallbackLanguage)]).FirstOrDefault("0")));
    }
}
