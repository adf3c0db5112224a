namespace Kerf.Game.Guidance.Views;

/// <summary>A plain window for news. Nothing opens it: the foreman reads the news out.</summary>
public sealed class NewsWindowController(Text headerText, Text newsText) : WindowController
{
    public static readonly Template Template = new("news", () =>
    {
        var text = Kit.Paragraph();
        var frame = Kit.Dialog("", "", 1100, text);
        return frame.With(new NewsWindowController(frame.Title, text)).Owner;
    });

    public static NewsWindowController Instance => Scene.Get<NewsWindowController>();

    public void ShowNews(string news, string? header = null)
    {
        (newsText.Value, headerText.Value) = (news, header ?? LangManager.Translate(NewsManager.Header));
        ShowWindow(0);
    }
}
