/*
 * Holds a picture of an arrow just outside the bounds of the object that carries this component.
 * The templates build that holder for each direction, and CreateArrow either reuses the parent's
 * arrow or instantiates a template. Update then works out the side, the bob and the rotation
 * afresh from the current bounds, so the arrow follows a target that moves or changes size.
 */
namespace Kerf.Game.Ui.Controls;

/// <summary>The tutorial's arrow, which bobs beside its parent. Where the screen ends on that side, it points from the other.</summary>
public sealed class UIArrowController : Component
{
    const float Size = 112, SmallSize = 72, BobSeconds = 0.9f, BobDistance = 20;

    public static readonly Template Right = Pointing("ArrowRight", Vector2.UnitX, Size);
    public static readonly Template Left = Pointing("ArrowLeft", -Vector2.UnitX, Size);
    public static readonly Template Up = Pointing("ArrowUp", Vector2.UnitY, Size);
    public static readonly Template SmallDown = Pointing("ArrowDown", -Vector2.UnitY, SmallSize);

    readonly Vector2 direction;
    readonly SceneObject picture;

    UIArrowController(Vector2 direction, SceneObject picture) => (this.direction, this.picture) = (direction, picture);

    /// <summary>The parent's arrow, made from the template if it has none yet. The position is only given to a new one.</summary>
    public static UIArrowController CreateArrow(
        SceneObject parent, Template template, bool setActive, bool setPost = false, float xPos = 0, float yPos = 0)
    {
        var arrow = parent.FindInChildren<UIArrowController>() ?? Under(parent).FirstOrDefault();
        // An arrow that GameManager does not hold counts as missing, and a new one is made from
        // the template.
        if (arrow is null || !GameManager.ContainsUIGO(arrow.Owner))
        {
            arrow = GameManager.InstantiateUIObject(template, false, parent).Get<UIArrowController>();
            if (setPost)
                arrow.Owner.AnchoredPosition = new Vector2(xPos, yPos);
        }

        arrow.SetActive(setActive);
        return arrow;
    }

    public static void ActivateAll(bool value) => Scene.FindAll<UIArrowController>(includeInactive: true).ForEach(arrow => arrow.SetActive(value));

    public static void DestroyArrow(SceneObject? parent)
    {
        foreach (var arrow in Under(parent))
            GameManager.DestroyGOUI(arrow.Owner);
    }

    /// <summary>
    /// Places the picture at once, so that it need not wait at an old position for the next update.
    /// </summary>
    protected override void OnEnable() => Update();

    protected override void Update()
    {
        var (target, length) = (Owner.Bounds, picture.Size.X);
        // The arrow's far end: for a right arrow, one picture length left of the target's left
        // edge. M11 brings that length to the scale of the bounds.
        var tail = target.Center - direction * (target.Size / 2 + new Vector2(length * Owner.ToRoot.M11));
        var way = new Rect(Vector2.Zero, Screen.Size).Contains(tail) ? direction : -direction;
        var bob = BobDistance * Ease.Pulse((float)(Clock.Time / BobSeconds % 1));
        // The picture's centre lies half its length beyond the edge, 56 units for the large size,
        // plus the bob.
        picture.AnchoredPosition = -way * (Owner.Size / 2 + new Vector2(length / 2 + bob));

        // The picture points down.
        picture.Rotation = float.RadiansToDegrees(MathF.Atan2(way.X, -way.Y));
    }

    /// <summary>
    /// The list is complete before it is returned, so DestroyArrow can destroy arrows while it
    /// walks through it. A null parent gives an empty list.
    /// </summary>
    static List<UIArrowController> Under(SceneObject? parent) =>
        [.. (parent?.Children ?? []).Select(child => child.Find<UIArrowController>()).OfType<UIArrowController>()];

    static Template Pointing(string name, Vector2 direction, float size) => new(name, () =>
    {
        var picture = Kit.Icon(Icons.TutorialArrow, size);
        picture.With(new Canvas { OverrideSorting = true, SortingOrder = UIManager.SpotlightOrder + 1 });
        return new SceneObject("").Stretched().Floating().ClickThrough().Holding(picture).With(new UIArrowController(direction, picture));
    });
}
