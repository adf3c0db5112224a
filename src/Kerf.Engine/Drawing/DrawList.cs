using System.Runtime.InteropServices;

namespace Kerf.Engine.Drawing;

/// <summary>What is on the screen, from back to front. Drawing and the hit test both read it, so they always agree.</summary>
sealed class DrawList
{
    readonly List<Item> items = [];
    int groups;

    /// <summary>The hidden part that <see cref="CollectHidden"/> takes as shown, with what holds it.</summary>
    SceneObject? shownAhead;

    public ReadOnlySpan<Item> Items => CollectionsMarshal.AsSpan(items);

    public void Collect(List<SceneObject> roots)
    {
        items.Clear();
        groups = 0;
        var screen = new Context { ToScreen = Matrix3x2.Identity, Clip = new Rect(Vector2.Zero, Screen.Size), Opacity = 1 };
        var camera = Camera.Main;
        foreach (var root in roots)
        {
            if (root.Find<Canvas>() is not null)
                Visit(root, screen with { IsInterface = true });
            else if (camera is not null)
                Visit(root, screen with { ToScreen = OnWholePixels(camera.WorldToScreenMatrix) });
        }

        CollectionsMarshal.AsSpan(items).Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
    }

    /// <summary>
    /// What a hidden part of the interface will draw once it is shown and has come in wholly: as <see cref="Collect"/> would
    /// gather it, with the part and what holds it taken as active, such as a page of a window that is closed. What is hidden of
    /// them is taken at full opacity, as a panel that has faded out is left at none. A part of the world is not drawn ahead.
    /// </summary>
    public void CollectHidden(SceneObject hidden)
    {
        items.Clear();
        groups = 0;
        var path = new Stack<SceneObject>();
        for (var each = hidden; each is not null; each = each.Parent)
            path.Push(each);

        if (path.Peek().Find<Canvas>() is null)
            return;

        var context = new Context { ToScreen = Matrix3x2.Identity, Clip = new Rect(Vector2.Zero, Screen.Size), Opacity = 1, IsInterface = true };
        shownAhead = hidden;
        while (path.Count > 1)
            Enter(path.Pop(), ref context);

        Visit(hidden, context);
        shownAhead = null;
        CollectionsMarshal.AsSpan(items).Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
    }

    /// <summary>The frontmost graphic that catches the pointer at a screen point.</summary>
    public Hit HitAt(Vector2 point)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            ref readonly var item = ref Items[i];
            if (!item.Context.IgnoresPointer && item.Graphic.IsActiveAndEnabled && item.Context.Clip.Contains(point)
                && Matrix3x2.Invert(item.Context.ToScreen, out var toLocal)
                && item.Graphic.Catches(Vector2.Transform(point, toLocal), item.Context.Area))
                return new Hit(item.Graphic.Owner, item.Context.IsInterface);
        }

        return default;
    }

    /// <summary>Pictures are put on whole pixels. While the view is dragged they must all step together.</summary>
    static Matrix3x2 OnWholePixels(Matrix3x2 view) => view with { Translation = Vector2.Round(view.Translation) };

    void Visit(SceneObject node, Context context)
    {
        if (!node.ActiveSelf && node != shownAhead)
            return;

        Enter(node, ref context);
        foreach (var component in node.ComponentList)
        {
            if (component is Graphic graphic && IsShown(graphic) && graphic.Extent(context.Area).Transform(context.ToScreen).Overlaps(context.Clip))
                items.Add(new Item(graphic, context, (context.IsInterface, context.GroupOrder, context.Group, graphic.Order, items.Count)));
        }

        foreach (var child in node.ChildList)
            Visit(child, context);
    }

    void Enter(SceneObject node, ref Context context)
    {
        context.ToScreen = node.ToParent(context.Area) * context.ToScreen;
        context.Area = node.RectIn(context.Area);
        context.Opacity *= shownAhead is not null && !node.ActiveSelf ? 1 : node.Opacity;
        context.IgnoresPointer |= node.IgnoresPointer;
        foreach (var component in node.ComponentList)
        {
            if (IsShown(component))
                Apply(component, ref context);
        }
    }

    /// <summary>Under a hidden part that is drawn ahead, what will be active once the part is shown.</summary>
    bool IsShown(Component component) =>
        shownAhead is null ? component.IsActiveAndEnabled : component is { Enabled: true, IsDestroyed: false, Owner.IsInScene: true };

    void Apply(Component component, ref Context context)
    {
        switch (component)
        {
            case Canvas canvas when canvas.OverrideSorting || canvas.Owner.Parent is null:
                (context.GroupOrder, context.Group) = (canvas.SortingOrder, ++groups);
                break;
            case SortingGroup group:
                (context.GroupOrder, context.Group) = (group.SortingOrder, ++groups);
                break;
            case Mask:
                context.Clip = context.Clip.Intersect(context.Area.Transform(context.ToScreen));
                break;
            case Button button:
                context.Opacity *= button.Opacity;
                break;
        }
    }

    public readonly record struct Item(Graphic Graphic, Context Context, (bool Layer, int GroupOrder, int Group, int Order, int Index) Rank);

    /// <summary>What an object inherits from its ancestors.</summary>
    public record struct Context(
        Matrix3x2 ToScreen, Rect Area, Rect Clip, float Opacity, bool IgnoresPointer, bool IsInterface, int GroupOrder, int Group);
}
