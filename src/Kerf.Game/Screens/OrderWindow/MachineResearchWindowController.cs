/*
 * Shows one machine model with its research prices, and the progress once research runs. Show
 * stores the model and the tile, and LinkResearchState fills the labels and hands the status to
 * InitViewByItemResearchStatus. For a started research that leads to UpdateViewFromResearch, which
 * redraws the price and bar; for a finished one, to InitViewResearchStatusFinished, which closes
 * the window and shows the model's message. Both buttons read the stored model and tile when
 * clicked.
 */
namespace Kerf.Game.Screens.OrderWindow;

/// <summary>The research of one machine model: slowly for silver, or at once for gold.</summary>
public sealed class MachineResearchWindowController : WindowController
{
    public const string Research = "research.start", Finish = "research.finish";

    const string About = "research.about", Time = "research.time", Title = "research.title", AtOnce = "research.at-once";
    const string OpenedStep = "NLvlStep1_MResearchWOpened", NothingToFinish = "research.why.nothing-left";
    const float FullHeight = 640;

    public static readonly Template Template = new("research", () => new MachineResearchWindowController().Compose());

    readonly ItemPicture picture = new(Kit.LargeGap);
    readonly Image researchIcon = Kit.Glyph(Glyphs.Flask, 56).At(Anchor.TopRight, -Kit.Gap, -Kit.Gap);
    readonly Text researchAgTimeText = Kit.Strong(), needPlayerLevel = Kit.Strong();
    readonly Text agLabel = Kit.Muted(Research).Centered(), auLabel = Kit.Muted().Centered();
    readonly KitButton agButton = Kit.PriceButton("silver", Currency.RUB), auButton = Kit.PriceButton("gold", Currency.Gold);
    readonly ResearchBar progress = new(Kit.ButtonHeight);
    WindowTileIniter? windowTileIniter;
    MachineDescription? machineDescription;
    ItemResearchState.Status currentItemResearchStatus;

    public static MachineResearchWindowController Instance => Scene.Get<MachineResearchWindowController>();

    /// <summary>
    /// Null both when there is no window and when it is closed, so a caller needs only one test.
    /// </summary>
    public static MachineResearchWindowController? IfOpen =>
        Scene.Find<MachineResearchWindowController>() is { } window && window.IsActive() ? window : null;

    public MachineResearchState? MachineResearchState { get; set; }

    /// <summary>
    /// Tells the status last drawn here, not one freshly read from the model.
    /// </summary>
    public bool IsResearching => currentItemResearchStatus == ItemResearchState.Status.Started;

    public MachineDescription.TypeOfMachine TypeOfMachine => machineDescription?.typeOfMachine ?? MachineDescription.TypeOfMachine.None;

    public void Show(WindowTileIniter? tile)
    {
        // A null tile, or one that holds something other than a machine model, is ignored.
        if (tile?.itemDescription is MachineDescription model)
            Show(model, tile);
    }

    public void Show(MachineDescription model, WindowTileIniter? tile = null)
    {
        (machineDescription, windowTileIniter) = (model, tile);
        // The cast gives null when the model has no machine research, which the method accepts.
        // The model must be stored before this call, because the method reads it from the field.
        LinkResearchState(model.GetItemResearchState() as MachineResearchState);
        ShowWindow();
        StoryStateEdu.SendAnalyticsTakeFirstOrderOnLvl2(OpenedStep);
    }

    public void LinkResearchState(MachineResearchState? state)
    {
        MachineResearchState = state;
        var model = machineDescription!;
        Frame!.Title.Value = LangManager.Format(Title, model.tileTxt);
        picture.Show(model);
        agButton.Caption.Value = Singleton.Int2Str(model.ItemResearchPrice(Currency.RUB), true);
        auButton.Caption.Value = Singleton.Int2Str(model.ItemResearchPrice(Currency.Gold), true);
        researchAgTimeText.Value = UIManager.Int2TimeStrWithNoDays(model.ResearchTime, true);
        needPlayerLevel.Value = model.PlayerLvlStrNotZero();
        // Null clears the refusal. Otherwise both buttons are refused with the required level as
        // the argument of the message.
        var opensLater = model.IsAvailable() ? null : CommonText.OpensAtLevel;
        Refusal.Set(agButton, opensLater, needPlayerLevel.Value);
        Refusal.Set(auButton, opensLater, needPlayerLevel.Value);
        researchIcon.SetActive(model.IsAvailable());
        InitViewByItemResearchStatus(model.GetItemResearchStatus());
    }

    public void UpdateViewFromResearch(ItemResearchState itemResearchState, bool forceUpdate)
    {
        // forceUpdate waives only the test for an open window. A model and a started research are
        // needed in either case.
        if (!(forceUpdate || IsActive()) || machineDescription is not { } model
            || itemResearchState.currentStatus != ItemResearchState.Status.Started)
            return;

        // Replaces the price of a whole research, written by LinkResearchState, with the price of
        // finishing this one.
        auButton.Caption.Value = Singleton.Int2Str(model.FinishResearchPrice(Currency.Gold, itemResearchState), true);
        // Whether anything is left to pay is judged from the formatted caption, so the caption
        // must be set first. During the Machine2 step InitEduView has the gold button locked, and
        // this leaves it alone.
        if (!StoryState.IsStoryActive(typeof(StoryStateEdu_Machine2)))
            Refusal.Set(auButton, WindowTileIniter.IsLockButtonTxt(auButton.Caption.Value) ? NothingToFinish : null);
        progress.Show(itemResearchState);
    }

    /// <summary>Gives way to the card that sells the machine.</summary>
    public void InitViewResearchStatusFinished()
    {
        if (!IsActive())
            return;

        // An open dialog goes first, so that no question about this research outlives it.
        InfoActionDialogController.Instance.CloseIfActive();
        CloseWindow();
        // If the card is already open it is left as it is.
        if (!EntityInfoWindowController.Instance.IsActive())
            machineDescription!.ShowMainEngineerMessage(true, true);
    }

    public override void InitEduView()
    {
        if (!StoryStateEdu.IsEduActive)
            return;

        // At level 2 the player researches the third product's machine himself, for silver like the first.
        if (TypeOfMachine != MachineDescription.TypeOfMachine.LP1)
        {
            // The player is pointed to silver while gold is locked, so he cannot skip the wait in
            // this step.
            StoryState.PointAt(agButton, typeof(StoryStateEdu_NewLvl), locked: auButton);
            return;
        }

        StoryStateEdu.SetStoryDoneEdu(typeof(StoryStateEdu_Machine1), true);
        if (StoryState.IsStoryActive(typeof(StoryStateEdu_Machine2)))
        {
            StoryState.PointAt(agButton, typeof(StoryStateEdu_Machine2), locked: auButton);
        }
        else if (StoryStateEdu.IsMachineShopLocked())
        {
            // Neither button is usable yet, and each is tied to a different step: silver to
            // Machine2, gold to Machine4.
            StoryState.ActivateView<StoryStateViewLockNotActive>(agButton, typeof(StoryStateEdu_Machine2));
            StoryState.ActivateView<StoryStateViewLockNotActive>(auButton, typeof(StoryStateEdu_Machine4));
        }
    }

    void InitViewByItemResearchStatus(ItemResearchState.Status status)
    {
        // Stored first, since BuyForGold and IsResearching go by this value.
        currentItemResearchStatus = status;
        var isRunning = status == ItemResearchState.Status.Started;
        // The silver button and the progress bar share a column, and only one of them is visible.
        agButton.SetActive(!isRunning);
        progress.Bar.SetActive(isRunning);
        researchIcon.Color = isRunning ? Palette.Blue : Palette.Red;
        auLabel.Value = LangManager.Translate(isRunning ? Finish : AtOnce);
        // Forced, because Show gets here before ShowWindow, when an unforced update of a closed
        // window would be skipped.
        if (isRunning && MachineResearchState is { } running)
            UpdateViewFromResearch(running, true);
        else if (status == ItemResearchState.Status.Finished)
            InitViewResearchStatusFinished();
    }

    void BuyForGold()
    {
        // One button serves two purchases. The test matches the label above it: Finish for a
        // started research, AtOnce otherwise.
        if (currentItemResearchStatus == ItemResearchState.Status.Started)
            machineDescription?.BuyFinishResearch(Currency.Gold, windowTileIniter);
        else
            machineDescription?.BuyResearch(Currency.Gold, windowTileIniter);
    }

    SceneObject Compose()
    {
        agButton.OnClick.Bind(() => machineDescription?.BuyResearch(Currency.RUB, windowTileIniter));
        auButton.OnClick.Bind(BuyForGold);
        var facts = Kit.Column(
            Kit.Paragraph(About).Flexible(), Kit.Line(Time, researchAgTimeText),
            Kit.Line(MEMessageContentController.NeedsLevel, needPlayerLevel), Kit.Divider(),
            Kit.Panes(Kit.Column(agLabel, agButton, progress.Bar), Kit.Column(auLabel, auButton)).High(120));
        // FitsCard gets a function, not a number, so the facts column is measured when it asks and
        // not while the window is being built.
        return Kit.Window("research", "", EntityInfoWindowController.Width, FullHeight,
            Kit.Panes(picture.Well.Wide(440).Holding(researchIcon), facts).Spaced(40).Flexible())
            .With(this, new FitsCard(FullHeight, () => FitsCard.HeightOf(facts)));
    }
}
