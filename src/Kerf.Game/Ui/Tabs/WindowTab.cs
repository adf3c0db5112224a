namespace Kerf.Game.Ui.Tabs;

/// <summary>One tab of a window: its button, what it shows, and the object that shows it, made on first use.</summary>
public partial class WindowTab(WindowController windowController, WindowTabContent windowTabContent)
{
    public readonly WindowController windowController = windowController;
    public readonly WindowTabContent windowTabContent = windowTabContent;

    /// <summary>The name of its button's object; its index when it has none.</summary>
    public string? name;

    /// <summary>Its index, where a window needs to remember it.</summary>
    public int tabNum;

    public string tabId = "";

    /// <summary>The text key of the window's title while this tab is shown.</summary>
    public string tabCaption = "";

    /// <summary>The text key of its button's caption.</summary>
    public string tabTextLabel = "";

    public SceneObject? tabButton;
    public SceneObject? contentTileControl;
    public WindowContentController? contentTileController;

    public Sprite? IconSprite { get; set; }

    /// <summary>Zero keeps the template's.</summary>
    public Vector2 IconSize { get; set; }

    public TabButtonIniter? TabButtonIniter => field ??= tabButton?.Find<TabButtonIniter>();

    public virtual void InitContentTileController(WindowContentController contentTileController, WindowTabContent tabContent) =>
        contentTileController.Init(windowController, tabContent);

    public virtual void Activate()
    {
        TabButtonIniter?.InitView(true);
        contentTileControl ??= CreateContent();
        InitContentTileController(contentTileController ??= contentTileControl.Get<WindowContentController>(), windowTabContent);
        contentTileControl.SetActive(true);
        if (tabCaption != "")
            windowController.SetHeaderText(LangManager.Translate(tabCaption));
    }

    public virtual void Deactivate()
    {
        TabButtonIniter?.InitView(false);
        contentTileControl?.SetActive(false);
    }

    SceneObject CreateContent()
    {
        var template = windowTabContent.GetBackgroundPrefab() ?? throw new InvalidOperationException($"{windowTabContent} has no template.");
        return GameManager.InstantiateUIObject(template, false, windowController.Frame?.Body ?? windowController.Owner).Flexible();
    }
}

/// <summary>The tab of a standard window.</summary>
public class WindowTabScrolling(WindowController windowController, WindowTabContent content) : WindowTab(windowController, content);

/// <summary>The tab of one period's tasks.</summary>
public sealed class WindowTabPlayerTask(WindowController windowController, WindowTabContent content) : WindowTabScrolling(windowController, content)
{
    public PlayerTaskState.TaskType TaskType { get; init; }
}
