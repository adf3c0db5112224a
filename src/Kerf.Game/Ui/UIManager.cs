namespace Kerf.Game.Ui;

/// <summary>The hub of the interface: what the rest of the game reaches for to open a window or to find a piece of the HUD.</summary>
public sealed partial class UIManager : Component
{
    /// <summary>Above every window, and the spotlight just below what flies.</summary>
    public const int SpotlightOrder = 900, TopOrder = 1000;

    /// <summary>Over the hall, and under the HUD.</summary>
    const int HallMarksOrder = -10;

    /// <summary>The roots of the game scene's interface. The hub is first: it must start before the game does.</summary>
    public static IReadOnlyList<Template> Roots { get; } =
    [
        new("ui", () => new SceneObject("").With(new UIManager())),
        Layer("hallMarks", HallMarksOrder),
        HudPanel.Template,
        WindowLayer.Template,
        InfoCloudDialog.Template,
        Layer("spotlights", SpotlightOrder),
        new("topElements", () => new SceneObject("").With(new Canvas { SortingOrder = TopOrder }).Holding(NotifCenterButtonTopUIController.Build())),
    ];

    public SceneObject? floorGreedGO => field ??= Scene.Find(HallTemplates.FloorGridName, includeInactive: true);

    public HudPanel Hud => Scene.Get<HudPanel>();

    public SceneObject helperGO => Owner;

    /// <summary>A canvas over the hall and under the HUD.</summary>
    public SceneObject dynamicCanvasFullScreenRectTransform => field ??= Root("hallMarks");

    public SceneObject eduShadowCanvas => field ??= Root("spotlights");

    /// <summary>A canvas above every window.</summary>
    public SceneObject topUIElementsGO => field ??= Root("topElements");

    public Panel uiViewOverlay => Scene.Get<WindowLayer>().Overlay;

    public Canvas windowsCanvasScaler => Scene.Get<WindowLayer>().Owner.Get<Canvas>();

    public SceneObject mainButtonsPanel => Hud.MainButtons;
    public SceneObject productListButton => Hud.Products;
    public SceneObject productStoryButton => Hud.Store;
    public SceneObject ratingButton => Hud.Ratings;
    public SceneObject statisticButtonGO => Hud.Statistics;
    public SceneObject workshopPanelGO => Hud.Halls;
    public SceneObject expInfoPanelBorderBotLineGO => Hud.Experience;
    public SceneObject moneyPanelGO => Hud.Money;
    public SceneObject moneyPanelRbGO => Hud.Rubies;
    public MoneyPanelController mainMoneyPanelController => Hud.Money;

    public NotifCenterButtonTopUIController? notifCenterButtonTopUIController => Scene.Find<NotifCenterButtonTopUIController>();

    public SpecOfferScreenTileController? specOfferScreenTileController => Scene.Find<SpecOfferScreenTileController>();

    public Text infoActionDialogText => InfoActionDialogController.Instance.messageText;
    public Text infoCloudDialogText => InfoCloudDialog.Instance.infoText;
    public Sprite headEmplPremiumSmile => Icons.HeadPremium;

    /// <summary>Every button that is shown, except those tagged <see cref="WindowController.IGNORE_DISABLING_BUTTONS_TAG"/>.</summary>
    public static void SetActiveAllButtons(bool active)
    {
        foreach (var button in Scene.FindAll<Button>())
        {
            if (button.Owner.Tag != WindowController.IGNORE_DISABLING_BUTTONS_TAG)
                button.Interactable = active;
        }
    }

    /// <summary>Whether anything in the hall can be clicked.</summary>
    public static void SetActiveAllColliders(bool active) => PolygonCollider.AllEnabled = active;

    public static void SetButtonInteractable(Button button, bool value, bool changeOutline = false)
    {
        if (button.Interactable == value)
            return;

        if (button is VuskButton tinted)
            tinted.ExtInteractable = value;
        else
            button.Interactable = value;

        if (changeOutline)
            button.Owner.FindAllInChildren<Text>().ForEach(text => text.OutlineColor = text.OutlineColor.WithAlpha(value ? 1 : 0));
    }

    /// <summary>A rim around the button that blinks red.</summary>
    public static void AlarmButton(Button button, bool value)
    {
        const string Name = "alarm";
        if (button.Owner.FindChild(Name) is not { } rim)
        {
            var box = new Box { Color = Color.Clear, Radius = button.Owner.Find<Box>()?.Radius ?? 0, BorderColor = Color.White, BorderWidth = 5 };
            button.Holding(rim = new SceneObject(Name).Stretched().Floating().With(box, new ColorBlink()));
        }

        rim.SetActive(value);
        rim.Get<ColorBlink>().InitAsAlarm();
        rim.Get<ColorBlink>().Activate(value);
    }

    public void SetActiveFloorGrid(bool value) => floorGreedGO?.SetActive(value);

    /// <summary>Hangs a new item, such as a bubble or a bar, over an object of the hall.</summary>
    public ChildSceneItem CreateChildSceneItem(SceneObject parent, Template template, Vector2 posOffset)
    {
        var item = GameManager.InstantiateSceneObject(template).Get<ChildSceneItem>();
        item.Init(parent, posOffset);
        return item;
    }

    protected override void Awake() => Singleton.Instance.uiManager = this;

    protected override void OnEnable() => Keyboard.OnBack.Add(CloseTopWindow);

    protected override void OnDisable() => Keyboard.OnBack.Remove(CloseTopWindow);

    protected override void Start()
    {
        FitCanvases();
        InitCamera();
    }

    protected override void OnScreenResized()
    {
        FitCanvases();
        LimitZoom();
    }

    static Template Layer(string name, int order) => new(name, () => new SceneObject("").With(new Canvas { SortingOrder = order }));

    static SceneObject Root(string name) => Scene.Roots.First(root => root.Name == name);
}
