namespace Kerf.Game.Ui.Windows;

public partial class WindowController
{
    public readonly List<WindowTab> tabList = [];
    public WindowTab? activeTab;

    /// <summary>Extra room between two tab buttons.</summary>
    public float tabOffset;

    public TabButtonsPos tabButtonsPos;

    /// <summary>In place of the hub's usual tab button.</summary>
    public Template? tabButtonPrefab;

    public enum TabButtonsPos { Left, Center }

    public int CurrentTabNum { get; private set; }

    public bool HasTab(int tabNum) => tabNum >= 0 && tabNum < tabList.Count;

    public void ActiveTab(int tabNum)
    {
        if (!HasTab(tabNum))
            return;

        activeTab?.Deactivate();
        CurrentTabNum = tabNum;
        activeTab = tabList[tabNum];
        activeTab.Activate();
    }

    /// <summary>An override fills <see cref="tabList"/> and then calls this, which makes the buttons. A single tab needs none.</summary>
    public virtual void InitTabs()
    {
        if (tabList.Count < 2)
            return;

        var template = tabButtonPrefab ?? Singleton.Instance.uiManager.prefabWindowTabButton;
        foreach (var (index, tab) in tabList.Index())
        {
            var button = tab.tabButton = GameManager.InstantiateUIObject(template, false, Frame?.TabBar ?? Owner).Named(tab.name ?? $"{index}");

            // A button's own x is also the gap to the next one.
            var (width, gap) = (button.Size.X, button.AnchoredPosition.X);
            var centring = tabButtonsPos == TabButtonsPos.Center ? (tabList.Count - 1) * width / 2 : 0;
            button.AnchoredPosition += tab.windowTabContent.TabButtonOffset() + new Vector2(index * (width + gap + tabOffset) - centring, 0);

            button.Get<Button>().OnClick.Add(() => ActiveTab(index));
            tab.TabButtonIniter?.InitFromWindowTab(tab);
            tab.TabButtonIniter?.Init(tab.IconSprite, tab.IconSize, tab.tabId);
        }
    }
}
