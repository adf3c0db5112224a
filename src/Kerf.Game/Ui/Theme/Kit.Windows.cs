namespace Kerf.Game.Ui.Theme;

public static partial class Kit
{
    /// <summary>A full window is as wide as the screen less this at each side: 1720, with a body of 1624 by 700, on most screens.</summary>
    public const float WindowMargin = 100, WindowHeight = 860;

    /// <summary>On a screen too narrow for <see cref="WindowMargin"/>, a full window keeps at least this much of its width.</summary>
    public const float FullWindowWidth = 1920 - 2 * WindowMargin, NarrowWindowMargin = 24;

    public const float WindowPadding = 48, TabWidth = 232, TabHeight = 64;

    const float WindowHeaderHeight = 128, WindowFoot = 32;

    /// <summary>A full window, whose body stacks the children in a column. Make one of them flexible.</summary>
    /// <param name="name">Its own among all windows.</param>
    /// <param name="titleKey">Empty for a title that code fills.</param>
    public static WindowFrame Window(string name, string titleKey, params ReadOnlySpan<SceneObject> children)
    {
        var frame = Window(name, titleKey, -2 * WindowMargin, WindowHeight, children);
        (frame.Owner.AnchorMin, frame.Owner.AnchorMax) = (Anchor.Left, Anchor.Right);
        return frame;
    }

    public static WindowFrame Window(string name, string titleKey, float width, float height, params ReadOnlySpan<SceneObject> children)
    {
        var root = new SceneObject(name).At(Anchor.Center, 0, -10).Sized(width, height);
        var frame = Frame(root, titleKey, Column(children).Stretched(WindowPadding, WindowHeaderHeight, WindowPadding, WindowFoot));
        frame.Title.Owner.Parent!.AcrossTop(WindowHeaderHeight - SmallGap, 0, WindowPadding);
        return frame;
    }

    /// <summary>A small window that is as high as the column of its children.</summary>
    public static WindowFrame Dialog(string name, string titleKey, float width, params ReadOnlySpan<SceneObject> children)
    {
        var root = Column().Named(name).Padded(WindowPadding, 40).Spaced(LargeGap).Wide(width);
        return Frame(root, titleKey, Column(children).Spaced(LargeGap));
    }

    /// <summary>The buttons at the foot of a dialog, sharing its width.</summary>
    public static SceneObject Actions(params ReadOnlySpan<SceneObject> buttons) => Panes(buttons).Named("actions").High(ButtonHeight);

    /// <summary>Makes any object a window without a frame: hidden at first, and sorted above the windows opened before it.</summary>
    public static SceneObject AsWindow(this SceneObject root, Action<SceneObject, float>? pose = null) =>
        root.Inactive().With(new Canvas(), new Panel { Category = WindowController.WINDOW_VIEW_CATEGORY_NAME, Pose = pose ?? Panel.Pop });

    /// <summary>A pill that looks chosen or not, by <see cref="ShowChosen"/>.</summary>
    public static KitButton Tab(string name, string key = "", Action? onClick = null)
    {
        var tab = Button(name, ButtonStyle.Quiet, key, onClick).Sized(TabWidth, TabHeight);
        (tab.Box.Radius, tab.Caption.Size) = (Box.Pill, 26);
        tab.Owner.Padded(Gap, 0).Spaced(SmallGap);
        return tab.ShowChosen(false);
    }

    public static KitButton ShowChosen(this KitButton tab, bool isChosen) => tab.Styled(isChosen ? ButtonStyle.ChosenTab : ButtonStyle.Tab);

    static WindowFrame Frame(SceneObject root, string titleKey, SceneObject body)
    {
        var title = Title(titleKey).Named("title");
        var close = RoundButton("close", Glyphs.Close, () => root.Find<WindowController>()?.CloseWindow());
        var extras = Row().Named("extras");
        var top = Row(title, Spacer(), extras, close).Named("top").High(TabHeight);
        var tabBar = new SceneObject("tab").AcrossTop(WindowHeaderHeight - SmallGap).Floating();
        return root.Holding(top, tabBar, body.Named("body"))
            .With(new Box { Color = Palette.Paper, Radius = WindowRadius, Shadow = new(Color.Black.WithAlpha(0.3f), 12, 8) })
            .AsWindow()
            .Add(new WindowFrame { Title = title, Header = extras, TabBar = tabBar, CloseButton = close, Body = body });
    }
}
