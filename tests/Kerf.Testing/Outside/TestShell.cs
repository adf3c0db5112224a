namespace Kerf.Testing.Outside;

/// <summary>A desktop that only remembers what it was asked to do.</summary>
public sealed class TestShell : IShell
{
    public string Clipboard { get; set; } = "";
    public List<string> OpenedLinks { get; } = [];
    public List<(string Title, string Text)> Notifications { get; } = [];

    public void OpenLink(string url) => OpenedLinks.Add(url);

    public void Notify(string title, string text, bool isSilent) => Notifications.Add((title, text));
}
