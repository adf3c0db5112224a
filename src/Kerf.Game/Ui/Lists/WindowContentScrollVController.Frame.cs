/*
 * Builds the table's frame and keeps it in step with the list's state. Build stacks the headers,
 * the scroll area, the footer and any extra pieces; headers and footer stay inactive until
 * InitScrollView calls InitHeaderTitle, which fills them from the tab's content. The preloader and
 * the message sit inside the scroll area and take turns with its own empty line. Update keeps the
 * refusals of the two foot buttons current.
 */
namespace Kerf.Game.Ui.Lists;

// What surrounds the rows: the headers, the waiting indicator, the player's own rating, and the buttons at the foot.
public partial class WindowContentScrollVController
{
    const string PayEveryone = "list.pay-all", ClearEverything = "list.clear", NothingToClear = "list.why.empty";

    public static readonly Template Template = new("Table", () => new WindowContentScrollVController().Build());

    public static readonly Template MessagesTemplate = new("MessageTable", () =>
    {
        // The list comes first because the button's action is its ClearList. The button is kept in
        // clearButton so that Update can refuse it while there are no tiles.
        var list = new WindowContentScrollVController();
        list.clearButton = Kit.QuietButton("clear", ClearEverything, list.ClearList).WithGlyph(Glyphs.Trash).Small();
        return list.Build(Kit.Row(Kit.Spacer(), list.clearButton));
    });

    readonly SceneObject headerTitlePlace = Kit.TableHeader().Inactive();
    readonly SceneObject preloaderGO = Kit.Centered(Kit.Spinner()).Named("preloader").Inactive();
    readonly Text messageText = Kit.Paragraph().Named("message").Tinted(Palette.Muted).Centered().Inactive();
    readonly SceneObject footer = Kit.Row().Named("footer").Padded(0, Kit.SmallGap).Inactive();
    KitButton? topButton, clearButton;
    RatingBotLine? ratingBotLine;
    bool headerTitleInited;

    /// <summary>
    /// Scrolling runs CoverViewport, which swaps the live rows of a short list; without it, rows
    /// past the first run would stay blank.
    /// </summary>
    public WindowContentScrollVController() : base(Kit.Scroll(Axis.Vertical)) => scrollRect.OnValueChanged.Bind(CoverViewport);

    /// <summary>Makes the list's object and puts this controller on it. Give it a height, or make it flexible.</summary>
    /// <param name="below">Shown under the rows.</param>
    public SceneObject Build(params ReadOnlySpan<SceneObject> below)
    {
        Area.Holding(Kit.Column(preloaderGO, messageText).Aligned(Anchor.Center).Stretched(Kit.WindowPadding));
        return Kit.Column([headerTitlePlace, Area.Flexible(), footer, .. below]).Named("table").Spaced(Kit.SmallGap).With(this);
    }

    public override void ShowMessage(string message, bool hidePreloader)
    {
        messageText.Value = message;
        messageText.SetActive(true);
        // The area's own empty line would otherwise show along with this message. It stays off
        // until HidePreloader.
        Area.SaysWhenEmpty = false;
        if (hidePreloader)
            preloaderGO.SetActive(false);
    }

    public override void ShowPreloader(string message)
    {
        preloaderGO.SetActive(true);
        // False keeps the spinner that was just turned on.
        ShowMessage(message, false);
    }

    public override void HidePreloader()
    {
        preloaderGO.SetActive(false);
        messageText.SetActive(false);
        Area.SaysWhenEmpty = true;
    }

    public override void HideRatingBotLine() => ratingBotLine?.SetActive(false);

    /// <summary>Shows the player's own row under the list, unless it is among the listed ones.</summary>
    /// <param name="listLen">The downloaded rows, counting the player's own.</param>
    public void InitRatingBotLine(RatingItemDescription rating, int listLen)
    {
        if (ratingBotLine is null)
            Owner.Holding(ratingBotLine = RatingBotLine.Build());

        // Position 0 shows the row. With listLen 11, position 10 hides it as already listed, and
        // 11 shows it.
        ratingBotLine.SetActive(rating.position == 0 || rating.position >= listLen);
        ratingBotLine.Show(rating);
    }

    public void HelpButtonOnClick() => MainEngineerMessageWindowController.Instance.ShowOnlyTextMessage(
        LangManager.Translate(windowTabContentScrollV!.helpText), LangManager.Translate(windowTabContentScrollV.helpHeader), null);

    protected override void Update()
    {
        // A null reason leaves the button usable. InitHeaderTitle makes topButton only from a
        // WindowTabContentScrollV, hence no null check on the content.
        if (topButton is not null)
            Refusal.Set(topButton, windowTabContentScrollV!.BotButtonEnable() ? null : CommonText.NothingOwed);

        if (clearButton is not null)
            Refusal.Set(clearButton, uiTileList.Count > 0 ? null : NothingToClear);
    }

    /// <summary>Runs once: the headers follow the language by themselves.</summary>
    void InitHeaderTitle()
    {
        // Holding appends, so a second run would double the headers and buttons. Content of
        // another kind leaves the flag unset, and a later InitScrollView tries again.
        if (headerTitleInited || windowTabContentScrollV is not { } content)
            return;

        headerTitleInited = true;
        headerTitlePlace.SetActive(content.titleHeaderSet.Count > 0);
        foreach (var (key, column) in content.titleHeaderSet)
            headerTitlePlace.Holding(Kit.ColumnTitle(key).Aligned(column.textAnchor).Owner.InColumn(column, content.headerTextWithZero));

        if (content.helpText != "")
            headerTitlePlace.Holding(Kit.RoundButton("help", Glyphs.Help, HelpButtonOnClick, size: 44).At(Anchor.Right, -320).Floating());

        footer.SetActive(content.showSalaryInfoPanel || content.TopButtonActivated);
        if (content.showSalaryInfoPanel)
            footer.Holding(SalaryInfoPanelController.Build());

        if (content.TopButtonActivated)
            footer.Holding(
                Kit.Spacer(), topButton = Kit.PrimaryButton("payAll", PayEveryone, content.TopButtonAction).WithIcon(Icons.PayAllSalaries));
    }
}
