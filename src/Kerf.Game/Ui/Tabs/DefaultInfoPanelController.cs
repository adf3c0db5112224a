/*
 * Fills an info area that holds two stacked parts, a default one with header and text, and a host
 * for a tab's own panel. InitFromWindowTabContent picks between them by whether the tab brings a
 * contentPanel template, and InitFromItemDescription then replaces only the default part's text,
 * leaving its header.
 */
namespace Kerf.Game.Ui.Tabs;

/// <summary>The info area beside a low row of cards: a header and a text, or the tab's own panel.</summary>
public sealed class DefaultInfoPanelController : Component
{
    readonly Text headerText = Kit.Heading();
    readonly Text infoText = Kit.Paragraph();
    readonly SceneObject contentPanel = Kit.Column();
    readonly SceneObject contentDefault;
    SceneObject? customPanel;

    DefaultInfoPanelController() => contentDefault = Kit.Column(headerText, infoText);

    public static DefaultInfoPanelController Build()
    {
        var panel = new DefaultInfoPanelController();
        return Kit.Card(panel.contentDefault, panel.contentPanel).Add(panel);
    }

    public void InitFromWindowTabContent(WindowTabContent tabContent)
    {
        contentDefault.SetActive(tabContent.contentPanel is null);
        if (tabContent.contentPanel is not { } template)
        {
            (headerText.Value, infoText.Value) = (tabContent.headerTxt, tabContent.infoTxt);
            return;
        }

        // The panel is made on first need and kept, so later calls only refresh it through
        // UpdateInfo.
        customPanel ??= GameManager.InstantiateUIObject(template, false, contentPanel);
        customPanel.Find<ContentPanelController>()?.UpdateInfo();
    }

    public void InitFromItemDescription(ItemDescription itemDescription) => infoText.Value = itemDescription.ExtendedDescription();
}
