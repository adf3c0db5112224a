using SkiaSharp;

namespace Kerf.Game.Guidance.Markers;

/// <summary>The spotlight: it dims the screen around one object, and lets every click through.</summary>
public sealed class ViewEduShadowController : Graphic
{
    const float FadeSeconds = 0.25f;
    public const float RimWidth = 4;

    const float CornerRadius = 28;

    /// <summary>How far the light reaches beyond a control: less than the gap to its neighbours, so that their words stay in the shade's
    /// even light and the rim never crosses them.</summary>
    const float ControlMargin = 6;

    /// <summary>How far it reaches beyond its reach in the hall, where nothing is written.</summary>
    const float HallMargin = 14;

    /// <summary>Half the size of the light on something in the hall, in world units.</summary>
    static readonly Vector2 WorldReach = new(1.35f, 1.2f);

    /// <summary>The shade over the hall and the HUD.</summary>
    public static readonly Color OpenShade = Palette.Ink.WithAlpha(0.45f);

    /// <summary>The shade over a window, whose other words must stay easy to read: what the foreman says refers to them.</summary>
    public static readonly Color WindowShade = Palette.Ink.WithAlpha(0.2f);

    static readonly Template Template = new("spotlight", () =>
        new SceneObject("").Stretched().ClickThrough().With(new ViewEduShadowController { Color = OpenShade }));

    readonly SKRoundRect outer = new();
    readonly SKRoundRect hole = new();
    SceneObject? target;
    Panel? targetParentView;

    /// <summary>The object that is lit, once its window has finished coming in.</summary>
    public SceneObject? Lit => target is { ActiveInHierarchy: true } && targetParentView is not { IsAnimating: true } ? target : null;

    public static ViewEduShadowController Construct() =>
        GameManager.InstantiateUIObject(Template, parent: Singleton.Instance.uiManager.eduShadowCanvas).Get<ViewEduShadowController>();

    public void Show(SceneObject targetGO, Panel? parentView)
    {
        (target, targetParentView) = (targetGO, parentView);
        Color = targetGO.FindInParents<WindowController>() is null ? OpenShade : WindowShade;
    }

    public void Hide() => target = null;

    protected override void Awake() => Owner.Opacity = 0;

    protected override void Update() => Owner.Opacity = Lit is null ? 0 : Math.Min(1, Owner.Opacity + Clock.DeltaTime / FadeSeconds);

    protected override int Look => HashCode.Combine(Color, LightOf(Lit));

    /// <summary>Where the light falls, up to the outer edge of its rim, on the screen; none while nothing is lit.</summary>
    public Rect? LitArea => LightOf(Lit) is { } light ? new Rect(light.Min, light.Size).Transform(Owner.ToRoot).Inflate(RimWidth / 2) : null;

    protected override void Draw(Painter painter, SKRect area)
    {
        if (Lit is not { } lit || LightOf(lit) is not { } light)
            return;

        var radius = lit.IsInterface ? CornerRadius : light.Height / 2;
        hole.SetRect(SKRect.Create(light.Min.X, -light.Max.Y, light.Width, light.Height), radius, radius);
        outer.SetRect(SKRect.Inflate(SKRect.Union(area, hole.Rect), RimWidth, RimWidth));
        painter.Canvas.DrawRoundRectDifference(outer, hole, painter.Fill(Color));
        painter.Canvas.DrawRoundRect(hole, painter.Stroke(Palette.Gold, RimWidth));
    }

    /// <summary>The hole in the shade, in the spotlight's own units.</summary>
    Rect? LightOf(SceneObject? lit)
    {
        if (lit is null)
            return null;

        var camera = CamController.MainCam;
        // A control that pulses is lit where it stands at rest, so that the light keeps still.
        var onScreen = lit.IsInterface
            ? lit.Rect.Transform(Matrix3x2.CreateScale(Vector2.One / lit.Scale) * lit.ToRoot)
            : Rect.Between(camera.WorldToScreen(lit.Position - WorldReach), camera.WorldToScreen(lit.Position + WorldReach));
        return Rect.Between(Owner.ToLocal(onScreen.Min), Owner.ToLocal(onScreen.Max)).Inflate(lit.IsInterface ? ControlMargin : HallMargin);
    }

    protected override void OnDestroy()
    {
        outer.Dispose();
        hole.Dispose();
    }
}
