/*
 * Offers staff of one trade and level for hire. Init fills the card from its ManDescription,
 * refuses the hire button where the tutorial or the player's level forbids it, and leaves the
 * figures to HiringControls. The description is given a link back to the card, and UpdateHRInfo
 * can be called by itself to renew the figures.
 */
namespace Kerf.Game.Screens.ShopWindow;

/// <summary>The hiring card of one trade at one level.</summary>
public sealed class WindowTileIniterRecruitMan : WindowTileIniter
{
    public static readonly Template Template = new("tile", () => new WindowTileIniterRecruitMan().Compose());

    readonly ItemPicture picture = new();
    readonly Image salaryIcon = Kit.Icon(size: 32);
    readonly Text productDescriptionText = Kit.Strong(), salaryText = Kit.Muted();
    readonly HiringControls hiring = new();

    /// <summary>
    /// The cast makes any other kind of item fail at once.
    /// </summary>
    ManDescription ManDescription => (ManDescription)itemDescription!;

    public static bool IsHeldByTutorial(ManDescription kind) => kind.manType switch
    {
        ManState.ManType.Worker => StoryStateEdu.IsWorkerLocked(),
        ManState.ManType.Engineer => StoryStateEdu.IsEngineerLocked(),
        _ => false,
    };

    public override void Init()
    {
        base.Init();
        var kind = ManDescription;
        Owner.Named(kind.itemId);
        picture.Show(kind);
        (productDescriptionText.Value, salaryText.Value) = (kind.tileTxt, kind.SalaryText());
        salaryIcon.Sprite = Kit.IconOf(kind.salaryCurrency);
        hiring.Offer(kind, this);
        // The tutorial's reason goes before the level's; null means that nothing holds the button
        // back.
        var heldBack = IsHeldByTutorial(kind) ? StoryStateViewLock.NotYet : kind.IsAvailable() ? null : CommonText.OpensAtLevel;
        Refusal.Set(hiring.recruitButton, heldBack, kind.PlayerLvlStrNotZero());
        kind.windowTileIniterRecruitMan = this;
        UpdateHRInfo();
    }

    public void UpdateHRInfo()
    {
        // The hint about the staff limit is raised only by a card that is visible, so filling a
        // hidden one stays quiet.
        if (!hiring.UpdateFigures() && Owner.ActiveInHierarchy)
            StoryStateHintManager.ShowHint(StoryStateHintManager.HintType.EmplLimit, false, false);
    }

    protected override void Update() => hiring.ShowAdvance();

    SceneObject Compose()
    {
        picture.Well.Flexible().Clickable(() => ShowMainEngineerMessage(true));
        hiring.Compact();
        var salary = Kit.Row(salaryIcon, salaryText).Spaced(Kit.SmallGap);
        return Kit.ListCard(picture.Well, productDescriptionText, salary, hiring.Figures.High(80), hiring.Buttons).With(this);
    }
}
