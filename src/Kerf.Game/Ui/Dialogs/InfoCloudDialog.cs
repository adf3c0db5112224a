namespace Kerf.Game.Ui.Dialogs;

/// <summary>
/// A speech bubble that points at a control. A request is parked, and the tutorial's message queue shows it once no other window
/// is making its entrance. A later request replaces a parked one.
/// </summary>
public sealed partial class InfoCloudDialog : WindowController
{
    public const int FONT_SIZE_30 = 30;

    const float Width = 720, TailHeight = 48, ScreenMargin = 16;

    /// <summary>How far the tail's tip is from the bubble's middle.</summary>
    const float TipOffset = 252;

    /// <summary>A canvas of its own, because each hint says how it scales.</summary>
    public static readonly Template Template = new("hints", () =>
    {
        var cloud = new InfoCloudDialog { showOverlay = false };
        cloud.reversePart.Holding(
            Kit.Glyph(Ornaments.BubbleTail, color: Palette.Ink).Sized(64, TailHeight).At(Anchor.Bottom, 30 - TipOffset, 1 - TailHeight));
        var bubble = Kit.Column(cloud.reversePart, Kit.Row(cloud.titleText, cloud.closeButton), cloud.infoText)
            .Named("cloud").Spaced(Kit.SmallGap).Padded(32, Kit.LargeGap).Wide(Width)
            .With(new Box { Color = Palette.Ink, Radius = Kit.WindowRadius, Shadow = Kit.SoftShadow }, cloud)
            .AsWindow();
        return new SceneObject("").With(new Canvas()).Holding(bubble);
    });

    public readonly Text infoText = Kit.Paragraph().Named("message").Tinted(Color.White);

    readonly Text titleText = Kit.Heading().Named("title").Tinted(Palette.Gold).Flexible();
    readonly KitButton closeButton = Kit.RoundButton("close", Glyphs.Close, size: 56);
    readonly SceneObject reversePart = new SceneObject("tail").Stretched().Floating();
    Request? parked, shown;

    /// <summary>The screen for which it was placed.</summary>
    Vector2 placedOn;

    bool onlyOneWindow;

    public static InfoCloudDialog Instance => Scene.Get<InfoCloudDialog>();

    public static ref bool NeedToShow => ref Run.Local<Statics>().needToShow;

    /// <summary>Just above the bar of bulk actions.</summary>
    public Vector2 botButtonsPos => new(TipOffset, -220);

    /// <summary>All texts are already translated.</summary>
    /// <param name="pos">The bubble's middle, from the middle of the screen.</param>
    /// <param name="closeDialog">Whether the close button also closes the bubble, when there is a close action.</param>
    /// <param name="scaleX">1 has the tail at the left, and -1 at the right.</param>
    /// <param name="onlyOneWindow">It gives way as soon as another window opens.</param>
    /// <param name="target">A control to point at, wherever it is. While that is shown, the position is not used.</param>
    public void ShowDialog(
        string titleText, string text, Vector2 pos, int textSize, Action? closeAction, float matchWidthOrHeight, bool closeDialog, float scaleX,
        bool doShow, bool onlyOneWindow, SceneObject? target = null)
    {
        var request = new Request(titleText, text, pos, textSize, closeAction, matchWidthOrHeight, closeDialog, scaleX, onlyOneWindow, () => target);
        if (doShow)
            Show(request);
        else
            Park(request);
    }

    /// <summary>Shows the parked hint.</summary>
    public void DoShowDialog()
    {
        if (parked is not null)
            Show(parked);
    }

    public void CloseDialog() => CloseWindow();

    public override void CloseWindow()
    {
        onlyOneWindow = false;
        base.CloseWindow();
    }

    public override bool AllowCloseTopWindow() => false;

    public void SetCloudObjectPos(float x, float y)
    {
        var room = Vector2.Max(Vector2.Zero, (Owner.Parent!.Size - Owner.Size) / 2 - new Vector2(ScreenMargin));
        Owner.AnchoredPosition = Vector2.Clamp(new Vector2(x, y), -room, room);
    }

    protected override void Update()
    {
        if (onlyOneWindow && WindowCounter > 1 && IsActive())
            InstantCloseWindow();

        // Only its own button closes it, so a new shape of the screen must not leave that outside.
        if (shown is not null && placedOn != Screen.Size)
            Place(shown);
    }

    void Park(Request request) => (parked, NeedToShow) = (request, true);

    void Show(Request request)
    {
        Owner.Parent!.Get<Canvas>().Match = request.Match;
        (titleText.Value, infoText.Value, infoText.Size) = (request.Title, request.Text, request.TextSize);
        Place(request);

        closeButton.OnClick.RemoveAll();
        if (request.CloseAction is not null)
            closeButton.OnClick.Add(request.CloseAction);

        if (request.CloseAction is null || request.CloseDialog)
            closeButton.OnClick.Add(CloseDialog);

        onlyOneWindow = request.OnlyOneWindow;
        ShowWindow(0);
        NeedToShow = false;
    }

    void Place(Request request)
    {
        (shown, placedOn) = (request, Screen.Size);
        Layout.Refresh(Owner);
        reversePart.Scale = new Vector2(request.ScaleX, 1);
        if (request.Target() is { ActiveInHierarchy: true } target)
            PointAt(target, request.ScaleX);
        else
            SetCloudObjectPos(request.Pos.X, request.Pos.Y);
    }

    /// <summary>Stands above the target, with the tail on the asked side, unless the screen ends there.</summary>
    void PointAt(SceneObject target, float scaleX)
    {
        var canvas = Owner.Parent!;
        var area = Rect.Between(canvas.ToLocal(target.Bounds.Min), canvas.ToLocal(target.Bounds.Max));
        var side = Math.Abs(area.Center.X + scaleX * TipOffset) + Width / 2 <= canvas.Rect.Max.X ? scaleX : -Math.Sign(area.Center.X);
        var above = area.Max.Y + TailHeight + Owner.Size.Y <= canvas.Rect.Max.Y - ScreenMargin ? 1 : -1;
        reversePart.Scale = new Vector2(side, above);
        SetCloudObjectPos(area.Center.X + side * TipOffset, area.Center.Y + above * (TailHeight + (area.Height + Owner.Size.Y) / 2));
    }

    sealed record Request(
        string Title, string Text, Vector2 Pos, int TextSize, Action? CloseAction, float Match, bool CloseDialog, float ScaleX, bool OnlyOneWindow,
        Func<SceneObject?> Target);

    sealed class Statics
    {
        public bool needToShow;
    }
}
