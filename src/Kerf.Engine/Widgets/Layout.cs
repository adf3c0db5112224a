namespace Kerf.Engine.Widgets;

/// <summary>A component that takes part in laying out, which happens at the end of every frame.</summary>
public interface ILayout
{
    /// <summary>Sizes the owner from its content. Children come first.</summary>
    void Measure() { }

    /// <summary>Places the children in the owner. Parents come first.</summary>
    void Arrange() { }
}

/// <summary>Laying a tree out on demand, outside the pass at the end of the frame.</summary>
public static class Layout
{
    /// <summary>Lays a tree out now, for code that needs its sizes before the frame ends.</summary>
    public static void Refresh(SceneObject tree)
    {
        // A wrapped text knows its height only once it has been given its width, so it takes a second round.
        for (var round = 0; round < 2; round++)
        {
            Measure(tree);
            Arrange(tree);
        }
    }

    internal static void Refresh()
    {
        var roots = Run.Current.Graph.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveSelf)
                Log.Contain(roots[i], static root => Refresh(root));
        }
    }

    // The loops go by index because arranging a scroll view tells its listeners, which may add and remove objects.
    static void Measure(SceneObject node)
    {
        for (var i = 0; i < node.ChildList.Count; i++)
        {
            if (node.ChildList[i].ActiveSelf)
                Measure(node.ChildList[i]);
        }

        for (var i = 0; i < node.ComponentList.Count; i++)
        {
            if (node.ComponentList[i] is { Enabled: true } and ILayout layout)
                layout.Measure();
        }
    }

    static void Arrange(SceneObject node)
    {
        for (var i = 0; i < node.ComponentList.Count; i++)
        {
            if (node.ComponentList[i] is { Enabled: true } and ILayout layout)
                layout.Arrange();
        }

        for (var i = 0; i < node.ChildList.Count; i++)
        {
            if (node.ChildList[i].ActiveSelf)
                Arrange(node.ChildList[i]);
        }
    }
}
