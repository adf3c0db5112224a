using SkiaSharp;

namespace Kerf.Game.Guidance.Markers;

/// <summary>The spotlight: it dims the screen around one object, and lets every click through.</summary>
public sealed class ViewEduShadowController : Graphic
{
    const float FadeSeconds = 0.25f;
    const float Margin = 14, RimWidth = 4, CornerRadius = 28;

    /// <summary>Half the size of the light on something in the hall, in world units.</summary>
    static readonly Vector2 WorldReach = new(1.35f, 1.2f);

    static readonly Template Template = new("spotlight", () =>
        new SceneObject("").Stretched().ClickThrough().With(new ViewEduShadowController { Color = Palette.Ink.WithAlpha(0.45f) }));

    readonly SKRoundRect outer = new();
    readonly SKRoundRect hole = new();
    SceneObject? target;
    Panel? targetParentView;

    /// <summary>The object that is lit, once its window has finished coming in.</summary>
    public SceneObject? Lit => target is { ActiveInHierarchy: true } && targetParentView is not { IsAnimating: true } ? target : null;

    public static ViewEduShadowController Construct() =>
        GameManager.InstantiateUIObject(Template, parent: Singleton.Instance.uiManager.eduShadowCanvas).Get<ViewEduShadowController>();

    public void Show(SceneObject targetGO, Panel? parentView) => (target, targetParentView) = (targetGO, parentView);

    public void Hide() => target = null;

    protected override void Awake() => Owner.Opacity = 0;

    protected override void Update() => Owner.Opacity = Lit is null ? 0 : Math.Min(1, Owner.Opacity + Clock.DeltaTime / FadeSeconds);

    protected override int Look => HashCode.Combine(Color, Light());

    protected override void Draw(Painter painter, SKRect area)
    {
        if (Lit is not { } lit || Light() is not { } light)
            return;

        var radius = lit.IsInterface ? CornerRadius : light.Height / 2;

        hole.SetRect(SKRect.Create(light.Min.X, -light.Max.Y, light.Width, light.Height), radius, radius);
        outer.SetRect(SKRect.Inflate(SKRect.Union(area, hole.Rect), RimWidth, RimWidth));
        painter.Canvas.DrawRoundRectDifference(outer, hole, painter.Fill(Color));
        painter.Canvas.DrawRoundRect(hole, painter.Stroke(Palette.Gold, RimWidth));
    }

    /// <summary>The hole around the lit object, in the owner's own space.</summary>
    Rect? Light()
    {
        if (Lit is not { } lit)
            return null;

        var camera = CamController.MainCam;
        var onScreen = lit.IsInterface
            ? lit.Bounds
            : Rect.Between(camera.WorldToScreen(lit.Position - WorldReach), camera.WorldToScreen(lit.Position + WorldReach));
        return Rect.Between(Owner.ToLocal(onScreen.Min), Owner.ToLocal(onScreen.Max)).Inflate(Margin);
    }

    protected override void OnDestroy()
    {
        outer.Dispose();
        hole.Dispose();
    }
}
