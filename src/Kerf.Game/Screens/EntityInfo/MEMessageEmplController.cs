/*
 * Fills a card with a staff kind's pay, efficiency and defects, and drives hiring from it, through
 * HiringControls or, in one go, for all that an order still lacks. Compose builds the controls and
 * binds the hire-all click; InitView then puts a kind on the card and ends in UpdateView, which
 * asks for fresh figures and recomputes the hire-all button. A click on the hire button comes back
 * to UpdateView, this time animated. The handlers read the current kind from manDescription, so
 * InitView has to run before any click and before InitEduView.
 */
namespace Kerf.Game.Screens.EntityInfo;

/// <summary>The card of a kind of staff. Over a product's window it can hire everyone whom the product lacks at once.</summary>
public sealed class MEMessageEmplController : MEMessageContentController
{
    public const string Salary = "card.salary", Efficiency = "card.efficiency", Defects = "card.defects";

    const string Trade = "card.trade", Advance = "hire.advance";

    readonly HiringControls hiring = new();
    readonly Image salaryIcon = Kit.Icon(size: 36);
    readonly Text emplKindText = Kit.Strong(), saleryText = Kit.Strong(), needPlayerLvlText = Kit.Strong();
    readonly Text defectFactorText = Kit.Strong(), efficiencyText = Kit.Strong();
    readonly KitButton recruitAllButton = Kit.PriceButton("hireAll", Currency.RUB);
    readonly Text qtyAllText = Kit.Label("", Kit.BodySize, Color.White, bold: true);
    readonly ProgressBar recruitAllProgressbar = Kit.Bar(Color.White, 6);
    ManDescription manDescription = null!;
    /// <summary>
    /// The lock that InitEduView last put on the hire button. The field is not cleared when the
    /// lock is removed, so it may refer to a destroyed view and is read through IfExists.
    /// </summary>
    StoryStateView? storyStateViewLockNotActiveRecruitButton;

    public override void InitView(ItemDescription? item, bool visibleBuyButtons, SceneObjectState? sceneObjectState)
    {
        // Set ahead of the base call because InitBuyButtons reads this field rather than its item
        // argument, and would offer the previous kind if it ran before the change.
        var kind = manDescription = (ManDescription)item!;
        base.InitView(item, visibleBuyButtons, sceneObjectState);
        hiring.Buttons.SetActive(visibleBuyButtons);
        emplKindText.Value = kind.manType.ToDescription();
        (saleryText.Value, needPlayerLvlText.Value) = (kind.SalaryText(), kind.PlayerLvlStrNotZero());
        salaryIcon.Sprite = Kit.IconOf(kind.salaryCurrency);
        (defectFactorText.Value, efficiencyText.Value) = (kind.DefectsPrcentText(), kind.EfficiencyPercentStr());
        descriptionText.Value = kind.commentLbl == "" ? "" : LangManager.Translate(kind.commentLbl);
        // UpdateRecruitAll only ever raises the bar, so without this reset a kind at 20% would
        // inherit the 60% of the one shown before it.
        recruitAllProgressbar.Value = 0;
        UpdateView(false);
    }

    public void UpdateView(bool animation)
    {
        var isAnyoneWaiting = hiring.UpdateFigures();
        UpdateRecruitAll(isAnyoneWaiting, animation);
        // Once nobody is left to hire on a card with buy buttons, CloseIfEnoughForOrder gets the
        // first say, and the limit hint appears only if it returns false.
        if (!isAnyoneWaiting && visibleBuyButton && !EntityInfoWindowController.CloseIfEnoughForOrder(true))
            StoryStateHintManager.ShowHint(StoryStateHintManager.HintType.EmplLimit, false, false);
    }

    public override void InitEduView()
    {
        // Null for the other kinds, and for all kinds outside the tutorial. A null step makes the
        // type comparison below true for any leftover lock, so that is removed too.
        var step = !StoryStateEdu.IsEduActive ? null : manDescription.manType switch
        {
            ManState.ManType.Worker => typeof(StoryStateEdu_Worker),
            ManState.ManType.Engineer => typeof(StoryStateEdu_Engineer),
            _ => null,
        };

        // The card is shared by all kinds, so the lock of the last one must not stay on it.
        if (storyStateViewLockNotActiveRecruitButton.IfExists() is { } old && old.StoryState.GetType() != step)
        {
            old.Enabled = false;
            old.Destroy();
        }

        if (step is null)
            return;

        StoryState.PointAt(hiring.recruitButton, step);
        if (WindowTileIniterRecruitMan.IsHeldByTutorial(manDescription))
            storyStateViewLockNotActiveRecruitButton = StoryState.ActivateView<StoryStateViewLockNotActive>(hiring.recruitButton, step);
    }

    protected override void Update() => hiring.ShowAdvance();

    internal SceneObject Compose()
    {
        // The quantity is worked out at the click, not when the card was drawn, so hires made in
        // between are not repeated.
        recruitAllButton.OnClick.Bind(() => manDescription.BuyQtyMethod(EntityInfoWindowController.GetNeedQtyManForOrder(manDescription, false)));
        recruitAllButton.Holding(qtyAllText, recruitAllProgressbar.Owner.AcrossBottom(6, 5, Kit.Gap).Floating());
        recruitAllProgressbar.Owner.Get<Box>().Color = Color.Black.WithAlpha(0.2f);
        hiring.Buttons.Holding(recruitAllButton.Flexible());
        descriptionText.Tinted(Palette.Muted).Size = Kit.MutedSize;
        var salary = Kit.Row(salaryIcon, saleryText).Spaced(Kit.SmallGap);
        var card = Compose("staff",
            Kit.Line(Trade, emplKindText), Kit.Line(Salary, salary), Kit.Line(Efficiency, efficiencyText), Kit.Line(Defects, defectFactorText),
            Kit.Line(NeedsLevel, needPlayerLvlText), ExperienceLine(), descriptionText, Kit.Divider(), hiring.Figures,
            Kit.Muted(Advance).Named("advance").Wrapped(), hiring.Buttons);
        card.Children[^1].Spaced(12);
        return card;
    }

    protected override void InitBuyButtons(ItemDescription item, SceneObjectState? sceneObjectState)
    {
        hiring.Offer(manDescription, null);
        hiring.recruitButton.OnClick.Add(() => UpdateView(true));
    }

    protected override void LockTile(string? lockedBecause, string? detail = null)
    {
        // The reason goes to both buttons, otherwise a locked kind could still be hired through
        // the hire-all one.
        Refusal.Set(hiring.recruitButton, lockedBecause, detail);
        Refusal.Set(recruitAllButton, lockedBecause, detail);
    }

    void UpdateRecruitAll(bool isAnyoneWaiting, bool animation)
    {
        // With false the method gives how many are still lacking, with true how many the order
        // takes in all. For needed 5 and missing 2 the button reads x2, costs two advances, and
        // the bar stands at (5 - 2) / 5 = 0.6.
        var missing = EntityInfoWindowController.GetNeedQtyManForOrder(manDescription, false);
        var needed = EntityInfoWindowController.GetNeedQtyManForOrder(manDescription, true);
        recruitAllButton.SetActive(needed > 1 && missing > 0 && isAnyoneWaiting && !StoryStateEdu.IsEduActive);
        // Past this point needed is at least 2, so the division below cannot be by zero.
        if (!recruitAllButton.Owner.ActiveSelf)
            return;

        var currency = manDescription.salaryCurrency;
        recruitAllButton.Priced(currency).Caption.Value = Singleton.Int2Str(manDescription.AdvanceSalary() * missing, true);
        qtyAllText.Value = $"x{missing}";

        var share = (needed - missing) / (float)needed;
        // An unchanged or lower share leaves the bar alone and skips the animation, so the button
        // moves only on progress.
        if (share <= recruitAllProgressbar.Value)
            return;

        recruitAllProgressbar.Value = share;
        if (animation)
            UIManager.AnimationScaleObject(recruitAllButton);
    }
}
