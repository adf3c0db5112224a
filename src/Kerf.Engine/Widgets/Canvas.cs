namespace Kerf.Engine.Widgets;

/// <summary>
/// On a root object, makes its tree interface: the object covers the screen, in units scaled from 1920x1080. Further down,
/// with <see cref="OverrideSorting"/>, it lifts its tree out of its parent's place in the order of drawing and hit tests.
/// </summary>
public sealed class Canvas : Component, ILayout
{
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    /// <summary>Higher is in front. Equal orders go by the order of the tree.</summary>
    public int SortingOrder { get; set; }

    public bool OverrideSorting { get; set; }

    /// <summary>
    /// The run's interface is never drawn smaller than this, whatever the screen's shape, so that its smallest text stays legible
    /// on a small window. Less of 1920x1080 then fits, and the layouts make do with what there is.
    /// </summary>
    public static float LeastScale
    {
        get => Run.Local<Floor>().Scale;
        set => Run.Local<Floor>().Scale = value;
    }

    /// <summary>0 scales with the screen's width, 1 with its height. With none, all of 1920x1080 always fits.</summary>
    public float? Match
    {
        get;
        set
        {
            field = value;
            if (Serial != 0)
                CoverScreen();
        }
    }

    void ILayout.Measure() => CoverScreen();

    protected internal override void Awake() => CoverScreen();

    protected internal override void OnScreenResized() => CoverScreen();

    void CoverScreen()
    {
        if (Owner.Parent is not null)
            return;

        var ratio = Screen.Size / ReferenceSize;
        var scale = Math.Max(LeastScale,
            Match is { } match ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match) : Math.Min(ratio.X, ratio.Y));
        Owner.At(Anchor.Center, Screen.Size.X / 2, Screen.Size.Y / 2);
        Owner.SizeDelta = Screen.Size / scale;
        Owner.Scale = new Vector2(scale);
    }

    sealed class Floor
    {
        public float Scale;
    }
}
