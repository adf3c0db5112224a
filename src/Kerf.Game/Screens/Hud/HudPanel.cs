/*
 * Builds the controls that lie over the hall and keeps them arranged for the width of the screen.
 * Build makes the figure pills, hands their labels to an InfoPanelController and the balances to
 * Money, and puts the rows and columns into MainButtons, with the bar of bulk actions beside it.
 * From then on Arrange chooses between a wide and a narrow layout, and Update fades the offers
 * against the dimming behind windows. Controls that other code may need are public properties; the
 * rest are made while building and reached only through the scene.
 */
using static Kerf.Game.Ui.Windows.WindowDefaultController;

namespace Kerf.Game.Screens.Hud;

/// <summary>The controls that float over the hall: how they are laid out, and what each one opens.</summary>
public sealed class HudPanel : Component, ILayout
{
    const float Margin = 24, PillHeight = 60, SideButtonSize = 84, Spacing = 12, LevelWidth = 448, LevelHeight = 84;

    /// <summary>From the top of the screen, the side column's top, and where it goes when the counters need a line of their own.</summary>
    const float SideTop = 148, NarrowSideTop = SideTop + PillHeight + Spacing;

    /// <summary>The middle of the top row, from the top of the screen.</summary>
    const float TopLine = 62;

    public static readonly Template Template = new("hud", () => new HudPanel().Build());

    HudPanel() { }

    /// <summary>Everything in here is disabled while a window is open.</summary>
    public SceneObject MainButtons { get; } = new SceneObject("mainButtons").Stretched();

    /// <summary>
    /// A column under the balances, for whatever is on offer just now. It is wider than the buttons below it, so a full window
    /// would leave it half covered: it fades out as the scene dims behind a window, and back as it clears.
    /// </summary>
    public SceneObject Offers { get; } = Kit.Column().Named("offers").At(Anchor.TopRight, -Margin, -124);

    public KitButton Level { get; } = Kit.Button("level", ButtonStyle.Floating(Palette.Blue) with { Shadow = null, DisabledInk = Color.White });
    public SceneObject Experience { get; } = Kit.Column().Named("experience");
    public SceneObject Halls { get; } = Pill("halls", Glyphs.Hall, Opens(DefaultWindowType.WorkshopGoToList));
    public MoneyPanelController Money { get; } = new();
    /// <summary>
    /// The row around the ruby icon. It can be read only after Build, because Balance registers the
    /// currency with Money and IconOf throws for an unregistered one.
    /// </summary>
    public SceneObject Rubies => Money.IconOf(Singleton.Currency.Rb).Parent!;

    /// <summary>The buttons down the left, the message centre's first.</summary>
    public SceneObject SideColumn { get; private set; } = null!;

    public KitButton Messages { get; } = SideButton("messages", Glyphs.Bell, Opens(DefaultWindowType.NorifCenter));
    public KitButton Statistics { get; } = SideButton("statistics", Glyphs.Chart, Opens(DefaultWindowType.PlayersTarget));
    public KitButton Ratings { get; } = SideButton("ratings", Glyphs.Trophy, static () => RatingManager.Instance.ShowRatingsWindow());
    public KitButton SpeedUp { get; } =
        SideButton("speedUp", Glyphs.FastForward, static () => EntityInfoWindowController.Instance.ShowMessageProductionSpeedUp());
    public Badge UnreadMessages { get; } = Kit.Badge();
    public Badge DoneTasks { get; } = Kit.Badge();

    public SceneObject Store { get; } = MainButton("store", "window.store", Glyphs.Warehouse, DefaultWindowType.Store);
    public SceneObject Staff { get; } = MainButton("staff", "window.staff", Glyphs.People, DefaultWindowType.EmplList);
    public SceneObject Products { get; } = MainButton("products", "window.products", Glyphs.Box, DefaultWindowType.OrderList, Palette.Orange);
    /// <summary>
    /// Found on first use and then kept. MainButton puts the blink on the glyph's owner, hence the
    /// search among the children.
    /// </summary>
    public ColorBlink StoreBlink => field ??= Store.FindInChildren<ColorBlink>()!;
    public ColorBlink StaffBlink => field ??= Staff.FindInChildren<ColorBlink>()!;

    /// <summary>Shown while a machine in another hall is worth improving.</summary>
    public KitButton Improvement { get; } = Kit.Button(
        "improve", ButtonStyle.Floating(Palette.Green), "hud.improve", static () => Singleton.Instance.uiManager.GoToWorkshopMachineImprovement());

    SceneObject? dimming;
    SceneObject top = null!, counters = null!, balances = null!;
    /// <summary>
    /// Null until the first arrangement. It then equals neither true nor false, so the first call
    /// always sets the positions.
    /// </summary>
    bool? isNarrow;

    protected override void Update()
    {
        // Looked for in each frame until the window layer exists, then kept.
        dimming ??= Scene.Find<WindowLayer>()?.Overlay.Owner;
        // The opposite of the dimming: an overlay at 0.4 leaves the offers at 0.6. An inactive
        // overlay counts as no dimming, whatever its opacity.
        Offers.Opacity = dimming is { ActiveSelf: true } ? 1 - dimming.Opacity : 1;
    }

    /// <summary>On a narrow screen the counters go under the level, and the side column moves down to make room.</summary>
    void ILayout.Arrange()
    {
        // Adds up what a single line would take: both margins, the level, the counters and the
        // balances, with the gaps between them. With a level 448 and counters 456 wide, that is 48
        // + 448 + 12 + 456 = 964 before Kit.Gap and the balances.
        var narrow = 2 * Margin + top.Size.X + Spacing + counters.Size.X + Kit.Gap + balances.Size.X > Owner.Size.X;
        // The positions depend only on this choice and the fixed level block, so nothing moves
        // until the choice changes.
        if (narrow == isNarrow)
            return;

        isNarrow = narrow;
        // Narrow puts the middle of the counters at 62 + 42 + 12 + 30 = 146 below the top, just
        // under the level. Wide puts them on the top line, starting at 24 + 448 + 12 = 484.
        counters.AnchoredPosition = narrow
            ? new Vector2(Margin, -(TopLine + LevelHeight / 2 + Spacing + PillHeight / 2))
            : new Vector2(Margin + top.Size.X + Spacing, -TopLine);
        // The column starts at 148, or at 148 + 60 + 12 = 220 when the counters' line lies above
        // it.
        SideColumn.AnchoredPosition = new Vector2(Margin, -(narrow ? NarrowSideTop : SideTop));
    }

    static Action Opens(DefaultWindowType type) => () => Singleton.Instance.uiManager.ShowDefaultWindow(type);

    /// <summary>
    /// Without a colour the plate is drawn in Palette.Ink.
    /// </summary>
    static Box Plate(float radius, Color? color = null) => new() { Color = color ?? Palette.Ink, Radius = radius, Shadow = Kit.SoftShadow };

    static Text Figure(float size = Kit.BodySize) => Kit.Label("", size, Color.White, bold: true);

    /// <summary>
    /// The label starts empty. Build finds it again by its type and gives it to the info panel, so
    /// a pill should hold no other Text before it.
    /// </summary>
    static SceneObject Pill(string name, Sprite glyph, Action onClick) =>
        Kit.Row(Kit.Glyph(glyph, 36, Palette.Silver), Figure().Flexible()).Named(name).Spaced(12).Padded(Kit.Gap, 0).Sized(144, PillHeight)
            .With(Plate(Box.Pill)).Clickable(onClick);

    static KitButton SideButton(string name, Sprite glyph, Action onClick)
    {
        var button = Kit.IconButton(name, glyph, onClick, ButtonStyle.Dark, SideButtonSize);
        button.Box.Radius = Kit.CardRadius;
        return button;
    }

    static SceneObject MainButton(string name, string captionKey, Sprite glyph, DefaultWindowType window, Color? color = null)
    {
        var picture = Kit.Glyph(glyph, 60, Color.White);
        // StoreBlink and StaffBlink find this component later, so it has to stay within the
        // button.
        picture.Owner.Add(new ColorBlink()).InitAsAlarm();
        var face = Kit.Column(picture, Kit.Label(captionKey, Kit.MutedSize, Color.White, bold: true).Centered())
            .Spaced(4).Aligned(Anchor.Center).Stretched(Kit.SmallGap);
        var button = new SceneObject(name).Sized(140, 124).Holding(face).With(Plate(Kit.CardRadius, color)).Clickable(Opens(window));
        // The face fades to the alpha of the dark style's disabled ink and returns to full opacity
        // in other states. Only the face changes here, not the plate.
        button.Look += state => face.Opacity = state == ButtonState.Disabled ? ButtonStyle.Dark.DisabledInk.A : 1;
        return button;
    }

    static SceneObject TopRow(Vector2 corner, params ReadOnlySpan<SceneObject> pieces)
    {
        // The sign of the margin follows the corner, so a row on the left or the right is moved
        // inwards from its edge.
        var row = Kit.Row(pieces).Spaced(Spacing).At(corner, corner.X == 0 ? Margin : -Margin, -TopLine);
        // With the pivot at half height, TopLine gives the middle of the row, and rows of
        // different heights line up.
        row.Pivot = corner with { Y = 0.5f };
        return row;
    }

    SceneObject Build()
    {
        var machines = Pill("machines", Glyphs.Machine, UIManager.ShowMachineListWindow);
        var headcount = Pill("headcount", Glyphs.Person, Opens(DefaultWindowType.EmplList));
        // The panel has no labels of its own: it writes into the level button's caption, the
        // pills' labels, and the text and bar that LevelBlock places.
        var info = new InfoPanelController
        {
            lvlText = Level.Caption,
            expText = Kit.Label("", Kit.MutedSize, Color.White),
            expProgressBar = Kit.Bar(height: 18),
            workshopNameText = Halls.FindInChildren<Text>()!,
            machineCounterText = machines.FindInChildren<Text>()!,
            emplInfoText = headcount.FindInChildren<Text>()!,
        };
        var settings = Kit.IconButton("settings", Glyphs.Menu, static () => SettingWindowController.Instance.Show(), ButtonStyle.Dark);
        (top, counters) = (TopRow(Anchor.TopLeft, LevelBlock(info)).With(info), TopRow(Anchor.TopLeft, Halls, machines, headcount));
        (balances, SideColumn) = (TopRow(Anchor.TopRight, Balances(), settings), Side().At(Anchor.TopLeft, Margin, -SideTop));
        MainButtons.Holding(
            top,
            counters,
            balances,
            SideColumn,
            MainColumn().At(Anchor.BottomRight, -Margin, Margin),
            Improvement.WithGlyph(Glyphs.Upgrade).At(Anchor.BottomLeft, Margin, Margin).Inactive(),
            Offers.Holding(SpecOfferScreenTileController.Build(), StockButtonController.Build()));
        // The bulk bar is a sibling of MainButtons, so disabling what is inside MainButtons does
        // not reach it.
        return new SceneObject("").With(new Canvas(), this).Holding(MainButtons, BotButtonsController.Build());
    }

    SceneObject LevelBlock(InfoPanelController info)
    {
        (Level.Box.Radius, Level.Caption.Size) = (Box.Pill, Kit.HeadingSize);
        // Bound here and not where the button is created, because the info panel exists only once
        // Build runs.
        Level.OnClick.Bind(info.ShowPlayerStatusWindow);
        // The offset from the centre is (84 - 448) / 2 = -182, which centres the round button in
        // the square at the block's left end.
        Level.Owner.Padded(0, 0).Sized(68, 68).At(Anchor.Center, (LevelHeight - LevelWidth) / 2);
        info.expProgressBar.Owner.Get<Box>().Color = Color.Black.WithAlpha(0.45f);
        var figures = Kit.Column(info.expText, info.expProgressBar).Spaced(4).Flexible();
        // The strip fills the whole block beneath the level button, and the space of 60 keeps the
        // figures clear of that button.
        Experience.Stretched().Aligned(Anchor.Center)
            .Holding(Kit.Row(Kit.Space(60), figures, Kit.Glyph(Glyphs.Tie, 36, Palette.Silver)).Padded(Kit.Gap, 0))
            .With(Plate(Box.Pill)).Clickable(static () => HeadEmplWindowController.Instance.Show());
        return new SceneObject("progress").Sized(LevelWidth, LevelHeight).Holding(Experience, Level);
    }

    SceneObject Balances() => Kit.Row(
            Balance("silver", Singleton.Currency.RUB, 320), Balance("gold", Singleton.Currency.Gold, 248),
            Balance("rubies", Singleton.Currency.Rb, 208))
        .Named("money").Spaced(12).With(Money);

    SceneObject Balance(string name, Singleton.Currency currency, float width)
    {
        var (icon, figure) = (Kit.Icon(Kit.IconOf(currency), 44), Figure().Aligned(Anchor.Right).Flexible());
        var plus = Kit.Plate("plus", Palette.Green, Box.Pill).Sized(40, 40).Holding(Kit.Glyph(Glyphs.Plus, 26, Color.White));
        // From here on Money rolls this figure. A currency may be added only once, as Money looks
        // it up with Single.
        Money.Add(currency, icon, figure);
        return Kit.Row(icon, figure, plus).Named(name).Spaced(10).Padded(10, 0).Sized(width, PillHeight)
            .With(Plate(Box.Pill)).Clickable(() =>
            {
                // The page for the clicked currency is chosen before the purchase window is
                // opened.
                DonateWindowController.Instance.ShowPage(currency);
                Singleton.Instance.uiManager.ShowBuyPlayMoneyWindow(false);
            });
    }

    /// <summary>
    /// Messages and tasks carry badges, which are properties so that they can be counted from
    /// outside. The reward warning comes last and starts inactive.
    /// </summary>
    SceneObject Side() => Kit.Column(
        Messages.Holding(UnreadMessages),
        SideButton("tasks", Glyphs.Tasks, Opens(DefaultWindowType.PlayerTask)).Holding(DoneTasks),
        Statistics,
        SideButton("factory", Glyphs.Crown, static () => FactoryPanelWindowController.Instance.Show()),
        Ratings,
        ProductionSpeedUpUIButtonController.On(SpeedUp),
        RewardWarning());

    /// <summary>Appears when a new day has begun but the server can't be asked about its reward.</summary>
    KitButton RewardWarning()
    {
        var button = Kit.IconButton(
            "reward-warning", Glyphs.Gift, EveryDayRewardManager.ShowWarning, ButtonStyle.Floating(Palette.Red), SideButtonSize);
        button.Box.Radius = Kit.CardRadius;
        // The manager is attached to MainButtons and not to the button, which is returned
        // inactive, so it does not depend on the button being active.
        MainButtons.Add(new EveryDayRewardManager(button));
        return button.Inactive();
    }

    /// <summary>
    /// Store, Staff and Products are kept as properties; the hiring and shop buttons are made on
    /// the spot.
    /// </summary>
    SceneObject MainColumn() => Kit.Column(
        Store,
        Staff,
        MainButton("hiring", "window.hiring", Glyphs.Helmet, DefaultWindowType.EmployeeShop),
        MainButton("shop", "window.shop", Glyphs.Cart, DefaultWindowType.Shop),
        Products).Spaced(12);
}
