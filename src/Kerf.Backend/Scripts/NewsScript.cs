namespace Kerf.Backend.Scripts;

/// <summary>Serves the operator's news from news.txt, where each line is "id;language;text". An id without a text is answered with "0".</summary>
sealed class NewsScript : Script
{
    const string FileName = "news.txt";
    const string FallbackLanguage = "English";
    const int MostIds = 3;

    /// <summary>The operator's texts by id and language, read when first asked for and again once the file has changed.</summary>
    OperatorFile<ILookup<(string Id, string Language), string>>? news;

    public override string Name => "news.php";

    /// <summary>It keeps nothing in the database, so it waits for no one's turn there.</summary>
    internal override Task<string> Serve(Request request, Turns turns, CancellationToken cancel) => Task.FromResult(Answer(request));

    public override string Answer(Request request)
    {
        var (ids, language) = (request.Form.Text("newsId").Split(','), request.Form.Text("newsLang"));
        if (ids.Length > MostIds)
            throw new RefusedException("Too many ids.");

        news ??= new(Path.Combine(request.DataFolder, FileName), Read, request.Time);
        var texts = news.Current;
        return string.Join('|', ids.Select(id => texts[(id, language)].Concat(texts[(id, FallbackLanguage)]).FirstOrDefault("0")));
    }

    static ILookup<(string Id, string Language), string> Read(IEnumerable<string> lines) => lines
        .Select(line => line.Split(';', 3))
        .Where(cells => cells.Length == 3)
        .ToLookup(cells => (Id: cells[0].Trim(), Language: cells[1].Trim()), cells => cells[2].Replace('|', '/'));
}
