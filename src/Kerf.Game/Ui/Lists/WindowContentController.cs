namespace Kerf.Game.Ui.Lists;

/// <summary>The base of the object that draws a tab's content.</summary>
public class WindowContentController : Component
{
    /// <summary>Set by <see cref="Init"/>, as the window is.</summary>
    public WindowTabContent windowTabContent = null!;

    public WindowController WindowController { get; private set; } = null!;

    /// <summary>The server's data has arrived, so the next activation needs no download.</summary>
    public bool DownloadedContentInited { get; set; }

    /// <summary>Runs on every activation of the tab, while the window may still be hidden.</summary>
    public virtual void Init(WindowController windowController, WindowTabContent windowTabContent)
    {
        (WindowController, this.windowTabContent) = (windowController, windowTabContent);
        InitEduView();
    }

    public virtual void ShowMessage(string message, bool hidePreloader) { }

    public virtual void ShowPreloader(string message) { }

    public virtual void HidePreloader() { }

    /// <summary>Appends one tile, for an entry that has just been added to the model.</summary>
    public virtual void Enlarge(Template template, IUIWindowTile uiItemTile) { }

    public virtual void InitEduView() { }

    public virtual void UpdateView() { }
}
