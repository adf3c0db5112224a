/*
 * Draws one hall's row in the halls list and follows the hall as it changes. Init resets what the
 * row remembers having drawn and calls Update, which compares the hall with that memory: a change
 * of colour or completion redraws the contents through InitWorkshopInfo, and a new second moves
 * the construction bar. The status light is set on each Update. The buttons act on the hall that
 * the row holds at the time of the click.
 */
namespace Kerf.Game.Screens.Halls;

/// <summary>A hall's row: what is in it and whether it needs attention, or how far its building has come.</summary>
public sealed class WindowTileIniterWorkshopGoTo : WindowTileIniter
{
    const string Here = "halls.here", Premium = "tab.premium", Enter = "halls.enter";
    const string Repaint = "halls.repaint", Demolish = "halls.demolish";

    public static readonly Template Template = new("tile", () => new WindowTileIniterWorkshopGoTo().Compose());

    readonly Image workshopIcon = Kit.Icon(size: 124);
    readonly Box statusImage = Kit.Plate("status", Palette.Green, Box.Pill).Sized(24, 24);
    readonly Text workshopName = Kit.Heading().Named("name");
    readonly IconText currentMark = Kit.Chip(Here, Palette.Blue).Named("current"),
        premiumMark = Kit.Chip(Premium, Palette.Orange, Glyphs.Crown).Named("premium");
    readonly Text workersText = Kit.Strong(), machinesText = Kit.Strong();
    readonly ResearchBar construction = new(40);
    readonly KitButton accelerateButton = Kit.PriceButton("hurry", Currency.Gold).WithGlyph(Glyphs.FastForward).Small().Wide(220);
    readonly KitButton enterButton = Kit.PrimaryButton("enter", Enter).WithGlyph(Glyphs.Enter).Small().Wide(220);
    readonly KitButton changeColorButton = Kit.QuietButton("color", Repaint).WithGlyph(Glyphs.Brush).Small();
    SceneObject doneWorkshopPanel = null!;
    (bool IsConstructed, WorkshopState.WSColor)? drawn;
    /// <summary>
    /// Seconds left when the construction bar was last drawn, or null after Init, which makes the
    /// next Update draw it for an unfinished hall.
    /// </summary>
    int? drawnSecondsLeft;

    public SceneObject ChangeColorButton => changeColorButton;

    WorkshopState WorkshopState => (WorkshopState)sceneObjectState!;

    /// <summary>
    /// Finds the row by hall id and runs a full Init on it; nothing happens if no row has that id.
    /// The worker and machine counts need this when they change, as Update does not watch them.
    /// </summary>
    public static void ReinitTile(string workshopId) =>
        Scene.FindAll<WindowTileIniterWorkshopGoTo>().Find(tile => tile.WorkshopState.workshopId == workshopId)?.Init();

    public override void Init()
    {
        base.Init();
        var hall = WorkshopState;
        Owner.Named($"hall{hall.workshopId}");
        (workshopName.Value, drawn, drawnSecondsLeft) = (hall.Name(), null, null);
        currentMark.SetActive(hall.IsDisplayed);
        premiumMark.SetActive(hall.IsPremium());
        // Draws the row at once, since the nulls set above differ from any real state.
        Update();
    }

    protected override void Update()
    {
        var hall = WorkshopState;
        // True after Init, as null never equals a tuple, and again when the hall is finished or
        // repainted. The flip of isConstructed is what swaps the bar for the enter button.
        if (drawn != (hall.isConstructed, hall.Color))
            InitWorkshopInfo(hall);
        // Update can run many times while the whole seconds left stay the same, so the bar is
        // redrawn only on a step such as 90 to 89.
        if (!hall.isConstructed && hall.TimeLeftInt(false) != drawnSecondsLeft)
        {
            drawnSecondsLeft = hall.TimeLeftInt(false);
            construction.Show(hall.ConstructingProgressPercent(true), hall.ConstructingProgressText());
        }

        statusImage.Color = hall.GetCurrentStatus() switch
        {
            WorkshopState.WSStatus.Warning => Palette.Gold,
            WorkshopState.WSStatus.Alarm => Palette.Red,
            _ => Palette.Green,
        };
    }

    void InitWorkshopInfo(WorkshopState hall)
    {
        drawn = (hall.isConstructed, hall.Color);
        (workshopIcon.Sprite, workshopIcon.IsGrey) = (UIIconRepository.GetWSIcon(hall.Color), !hall.isConstructed);
        (workersText.Value, machinesText.Value) = (hall.CountAllEmplsInsideStr(), hall.CountMachinesInsideStr());
        // A finished hall shows its counts and the enter button, an unfinished one the bar and the
        // hurry button; the two sets never show together.
        doneWorkshopPanel.SetActive(hall.isConstructed);
        enterButton.SetActive(hall.isConstructed);
        construction.Bar.SetActive(!hall.isConstructed);
        accelerateButton.SetActive(!hall.isConstructed);
        if (!hall.isConstructed)
            accelerateButton.Caption.Value = Singleton.Int2Str((int)PayableServiceItemDescription.AccelerateConstructingWorkshopService().priceGold, true);
    }

    void GoToWorkshop() => GameManager.GoToWorkshop(WorkshopState.workshopId, true, false);

    SceneObject Compose()
    {
        // Compose runs before the row has a hall, so these handlers look up WorkshopState when
        // clicked instead of capturing it.
        enterButton.OnClick.Bind(GoToWorkshop);
        accelerateButton.OnClick.Bind(() => PayableServiceItemDescription.AccelerateConstructingWorkshopService().Show(WorkshopState));
        changeColorButton.OnClick.Bind(() => WSChangeColorWindowController.Instance.Show(WorkshopState));
        doneWorkshopPanel = Kit.Row(
            Kit.Glyph(Glyphs.People, 32, Palette.Muted), workersText, Kit.Space(Kit.Gap),
            Kit.Glyph(Glyphs.Machine, 32, Palette.Muted), machinesText).Spaced(Kit.SmallGap);

        var words = Kit.Column(Kit.Row(statusImage, workshopName, currentMark, premiumMark).Spaced(12), doneWorkshopPanel, construction.Bar)
            .Spaced(12).Flexible();
        var tile = Kit.TableRow(152, workshopIcon, words, Kit.Space(Kit.Gap), enterButton, accelerateButton, changeColorButton,
            Kit.QuietButton("delete", Demolish, () => WorkshopState.DeleteRequest()).WithGlyph(Glyphs.Trash).Small());
        tile.Children[0].Clickable(GoToWorkshop);
        return tile.With(this);
    }
}
