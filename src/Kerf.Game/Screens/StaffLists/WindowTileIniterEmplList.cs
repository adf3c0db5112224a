/*
 * Draws one employee as a table row and keeps it in step with his state. The isSelectMode flag
 * picks the use: managing staff, with promote, pay and dismiss, or choosing a man for a machine.
 * Compose lays out the controls and binds the clicks, Init names and resets the row, and Update
 * refreshes it. Update redoes the parts that hang on level or status only when these differ from
 * curLvl and shownState. Clicks read ManState at that moment, not when they are bound.
 */
namespace Kerf.Game.Screens.StaffLists;

/// <summary>An employee's row: in the staff window, or in the choice of a man for a machine.</summary>
public sealed class WindowTileIniterEmplList(bool isSelectMode) : WindowTileIniter
{
    const string DismissBusy = "LBLY0659", Dismiss = "LBLY0660", Choose = "staff.choose";
    const string PromoteCaption = "staff.promote", PayCaption = "staff.pay", DismissCaption = "staff.dismiss";
    const string TopLevel = "staff.why.top-level", NeedsExperience = "staff.why.experience", Repairing = "staff.why.repairing";
    const string Busy = "staff.why.busy", ElsewhereHall = "staff.why.other-hall";
    const int TopTrainedLevel = 2;

    public static readonly Template Template = new("tile", () => new WindowTileIniterEmplList(false).Compose());
    public static readonly Template SelectTemplate = new("tile", () => new WindowTileIniterEmplList(true).Compose());

    readonly Image emplIcon = Kit.Icon(size: 76), salaryIcon = Kit.Icon(size: 36);
    readonly Text emplNameText = Kit.Strong().Named("name").Plain().Flexible();
    readonly Text statusText = Kit.Body().Named("status"), salaryText = Kit.Body(), workshopNumText = Kit.Strong().Named("hall");
    readonly ProgressBar progressbarImage = Kit.Bar(Palette.Blue, 10);
    readonly Image currentEmpl4SelectImage = Kit.Icon(Icons.Done).Named("current").Inactive();
    readonly KitButton lvlUpButton = Kit.SecondaryButton("levelUp", PromoteCaption).WithGlyph(Glyphs.Upgrade).Small();
    readonly KitButton paySalaryButton = Kit.PrimaryButton("pay", PayCaption).WithGlyph(Glyphs.Wallet).Small();
    readonly KitButton leaveButton = Kit.DangerButton("dismiss", DismissCaption).WithGlyph(Glyphs.Exit).Small();
    readonly KitButton selectButton = Kit.PrimaryButton("choose", Choose).Small().Wide(216).Inactive();
    ManState.WorkState? shownState;
    int curLvl = -1;

    public ManState ManState => (ManState)sceneObjectState!;

    public string EmplName => ManState.ShownName;

    public static string GetEmplStatusTxt(ManState.WorkState state) => state switch
    {
        ManState.WorkState.Work => UIManager.BuildTextColor(state.ToDescription(), MachineStatusText.STATUS_COLOR_GREEN),
        ManState.WorkState.NeedPaySalary => UIManager.BuildTextColor(state.ToDescription(), MachineStatusText.STATUS_COLOR_RED),
        _ => state.ToDescription(),
    };

    /// <summary>
    /// Forgets what is drawn, so that the next Update fills in both remembered parts. Without this,
    /// a row given another man of the same level would keep the former one's icon, name and salary.
    /// Init therefore calls it before Update.
    /// </summary>
    public override void Reset() => (curLvl, shownState) = (-1, null);

    public override void Init()
    {
        base.Init();
        Owner.Named(ManState.sceneObjectId);
        Reset();
        Update();
    }

    /// <summary>
    /// Update redraws the name only along with a level change, so whoever renames a man has to call
    /// this for the new name to show.
    /// </summary>
    public void RefreshEmplName() => emplNameText.Value = EmplName;

    protected override void Update()
    {
        var (man, state) = (ManState, ManState.GetWorkState4EmplListWindow());
        if (man.lvl != curLvl)
            ShowKind(man);
        if (state != shownState)
            statusText.Value = GetEmplStatusTxt((shownState = state).Value);

        workshopNumText.Value = man.WorkshopId();
        progressbarImage.Value = man.CalcExpValuePartOfOne();
        // The experience is read back from the bar, so the bar must be set first. The top level is
        // tested before it: a man of level 2 is refused as TopLevel whatever his bar shows, one of
        // level 1 with 0.6 as NeedsExperience, and one of level 1 with a full bar gets null, which
        // is no refusal.
        Refusal.Set(lvlUpButton, man.lvl >= TopTrainedLevel ? TopLevel : progressbarImage.Value < 1 ? NeedsExperience : null);
        Refusal.Set(paySalaryButton, man.HasSalaryDebt() ? null : CommonText.NothingOwed);
        // Only a repairer at work is refused here. Another man may have an order, and the click
        // then asks the DismissBusy question instead.
        Refusal.Set(leaveButton, man.manType == ManState.ManType.Repairer && state == ManState.WorkState.Work ? Repairing : null);
        if (!isSelectMode)
            return;

        // The man whom the machine already has gets the tick and the dismiss button, the others
        // their hall and the choose button. Outside select mode the method has returned by now, so
        // these controls keep the visibility they were built with.
        var isCurrent = man.sceneObjectId == SelectEmpl4MachineWindowController.Instance.MachineStateCurrentEmplId();
        leaveButton.SetActive(isCurrent);
        currentEmpl4SelectImage.SetActive(isCurrent);
        workshopNumText.SetActive(!isCurrent);
        selectButton.SetActive(!isCurrent);
        // Being busy is tested first, so a busy man who also belongs to another hall is refused as
        // busy.
        Refusal.Set(selectButton, man.IsBusyInOrder() ? Busy
            : !man.IsAvailableInWorkshop(WindowMachineStateController.Instance.CurrentWorkshopNum()) ? ElsewhereHall : null);
    }

    /// <summary>
    /// Redraws what depends on the man's description. Setting curLvl here is what stops Update from
    /// calling this again before the next change of level or Reset.
    /// </summary>
    void ShowKind(ManState man)
    {
        var kind = man.ManDescription;
        (curLvl, itemDescription, emplIcon.Sprite, salaryText.Value) = (man.lvl, kind, kind.iconSprite, kind.SalaryText());
        salaryIcon.Sprite = Kit.IconOf(kind.salaryCurrency);
        paySalaryButton.Styled(kind.salaryCurrency == Currency.Gold ? ButtonStyle.Accent : ButtonStyle.Primary);
        RefreshEmplName();
    }

    SceneObject Compose()
    {
        lvlUpButton.OnClick.Bind(() => ManState.LvlUpDialog());
        paySalaryButton.OnClick.Bind(() => ManState.PaySalary(true));
        leaveButton.OnClick.Bind(() => Confirmation.Ask(LangManager.Translate(ManState.HasOrder() ? DismissBusy : Dismiss), ManState.Leave));
        selectButton.OnClick.Bind(() => SelectEmpl4MachineWindowController.Instance.SelectEmpl4Machine(ManState));
        // Update sets refusals on these two but never their visibility, so what is decided here
        // holds for the life of the row.
        lvlUpButton.SetActive(!isSelectMode);
        paySalaryButton.SetActive(!isSelectMode);

        var rename = Kit.IconButton("rename", Glyphs.Edit, () => WindowEmplRenameController.Instance.RenameEmpl(this), ButtonStyle.Bare, 48);
        return Kit.TableRow(
            emplIcon,
            Kit.Cell(TableColumns.StaffName, Kit.Column(emplNameText.Flexible(0), progressbarImage).Spaced(6).Flexible(), rename),
            Kit.Cell(TableColumns.StaffHall, workshopNumText, currentEmpl4SelectImage),
            Kit.Cell(TableColumns.StaffStatus, statusText),
            Kit.Cell(TableColumns.StaffSalary, salaryIcon, salaryText).Spaced(Kit.SmallGap),
            Kit.Cell(TableColumns.StaffActions, lvlUpButton, paySalaryButton, leaveButton, selectButton)).With(this);
    }
}
