namespace Kerf.Testing.Outside;

/// <summary>A desktop that only remembers what it was asked to do.</summary>
public sealed class TestShell : IShell
{
    public string Clipboard { get; set; } = "";
    public List<string> OpenedLinks { get; } = [];
    public List<(string Title, string Text)> Notifications { get; } = [];

    /// <summary>False for a desktop with no program to open links with: each is still remembered, as asked for.</summary>
    public bool OpensLinks { get; set; } = true;

    public bool OpenLink(string url)
    {
        OpenedLinks.Add(url);
        return OpensLinks;
    }

    public void Notify(string title, string text, bool isSilent) => Notifications.Add((title, text));
}
