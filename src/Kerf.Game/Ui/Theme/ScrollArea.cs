namespace Kerf.Game.Ui.Theme;

/// <summary>A scroll view with its bar, and the line that says so while there is nothing in it.</summary>
public sealed class ScrollArea(ScrollView view, ScrollBar bar, Text emptyLine) : Component, ILayout
{
    public ScrollView View => view;

    public ScrollBar Bar => bar;

    /// <summary>What is scrolled. Its parent is the viewport.</summary>
    public SceneObject Content => view.Content;

    public Text EmptyLine => emptyLine;

    /// <summary>Off while something else explains the emptiness, such as a download.</summary>
    public bool SaysWhenEmpty { get; set; } = true;

    void ILayout.Arrange()
    {
        var isEmpty = SaysWhenEmpty;
        for (var i = 0; isEmpty && i < Content.Children.Count; i++)
            isEmpty = !Content.Children[i].ActiveSelf;

        emptyLine.SetActive(isEmpty);
    }
}
