namespace Kerf.Game.Ui.Tips;

/// <summary>The one tip on the screen that says why a control can't be used. It stands over the control and takes no clicks.</summary>
public sealed class RefusalTip : Component
{
    /// <summary>How long it stays after a click, in seconds, for a player who has no pointer to rest on the control.</summary>
    const float ShownAfterClick = 3;

    const float Width = 520, Radius = 16;

    /// <summary>It stays while its bubble comes and goes, so that it can be found.</summary>
    static readonly Template Template = new("tips", () =>
    {
        var words = Kit.Label("", Kit.MutedSize, Color.White).Named("why").Wrapped();
        var bubble = Kit.Column(words).Named("refusal").Padded(Kit.Gap, Kit.SmallGap).Wide(Width)
            .With(new Box { Color = Palette.Ink, Radius = Radius, Shadow = Kit.SoftShadow }).ClickThrough().Inactive();
        return new SceneObject("").Stretched().ClickThrough().Holding(bubble).With(new RefusalTip(bubble, words));
    });

    readonly SceneObject bubble;
    readonly Text words;
    SceneObject? over;
    float pinned;

    RefusalTip(SceneObject bubble, Text words) => (this.bubble, this.words) = (bubble, words);

    static RefusalTip Instance => Scene.Find<RefusalTip>()
        ?? GameManager.InstantiateUIObject(Template, parent: Singleton.Instance.uiManager.topUIElementsGO).Get<RefusalTip>();

    /// <summary>Makes the tip in a spare moment, ahead of the first refusal, which is often that of the HUD under a window opening.</summary>
    public static void Ready() => _ = Instance;

    /// <param name="afterClick">It stays for a while, even once the pointer has left.</param>
    public static void Show(SceneObject control, string why, bool afterClick)
    {
        if (why == "")
            return;

        var tip = Instance;
        (tip.over, tip.words.Value) = (control, why);
        tip.pinned = afterClick ? ShownAfterClick : 0;
        tip.bubble.SetActive(true);
        tip.Place();
    }

    /// <summary>Takes the tip away from a control that the pointer has left, unless a click has pinned it there.</summary>
    public static void Release(SceneObject control)
    {
        if (Scene.Find<RefusalTip>() is { } tip && tip.over == control && tip.pinned <= 0)
            tip.Hide();
    }

    protected override void Update()
    {
        if (over is null)
            return;

        pinned -= Clock.DeltaTime;
        if (over is not { ActiveInHierarchy: true } || pinned <= 0 && over.Find<Button>() is not { IsHovered: true })
            Hide();
        else
            Place();
    }

    void Hide()
    {
        over = null;
        bubble.SetActive(false);
    }

    /// <summary>Over the control, or under it where there is no room above. The screen's y runs upwards.</summary>
    void Place()
    {
        if (over is null)
            return;

        var (area, screen, size) = (over.Bounds, Owner.Bounds, bubble.Bounds.Size);
        var above = area.Max.Y + Kit.SmallGap + size.Y <= screen.Max.Y;
        var x = Math.Clamp(area.Center.X, screen.Min.X + size.X / 2, screen.Max.X - size.X / 2);
        bubble.Position = new Vector2(x, above ? area.Max.Y + Kit.SmallGap + size.Y / 2 : area.Min.Y - Kit.SmallGap - size.Y / 2);
    }
}
