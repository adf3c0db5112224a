namespace Kerf.Game.Ui.Tabs;

/// <summary>A table.</summary>
public class WindowTabContentScrollV : WindowTabContentScroll
{
    /// <summary>The text key of each column's header, and where the column is.</summary>
    public readonly Dictionary<string, UIElementIniter> titleHeaderSet = [];

    public bool showSalaryInfoPanel;
    public bool headerTextWithZero;

    /// <summary>Text keys. With a text, the list has a help button.</summary>
    public string helpText = "", helpHeader = "";

    public Action? TopButtonAction { get; set; }
    public bool TopButtonActivated { get; set; }

    public override Template GetBackgroundPrefab() => Hub.prefabWindowContentScrollV;

    /// <summary>Whether the list's own button can be pressed. This is asked every frame.</summary>
    public virtual bool BotButtonEnable() => true;
}

public sealed class WindowTabContentScrollVNoTab : WindowTabContentScrollV
{
    public override Template GetBackgroundPrefab() => Hub.prefabWindowContentScrollVNoTab;
}

public sealed class WindowTabContentScrollVPlayerTask : WindowTabContentScrollV
{
    public PlayerTaskState.TaskType TaskType { get; init; }

    public override Template GetBackgroundPrefab() => Hub.prefabWindowContentScrollVPlayerTask;
}
