namespace Kerf.Game.Ui.Lists;

/// <summary>The base of every list tile. The list binds it to an entry and calls <see cref="Init"/>, where it draws that entry.</summary>
public class WindowTileIniter : Component
{
    public const string EMPTY_COLOR = "FFFFFF00", DEFAULT_COLOR = "FFFFFF33";
    public const string TEXT_UINAME = "Text";
    public const string DEFAULT_PRICE_STR_FORMAT = "0";

    /// <summary>A message counts as seen while no more than this share of it hangs below its list.</summary>
    const float UnseenShare = 0.2f;

    public ItemDescription? itemDescription;
    public SceneObjectState? sceneObjectState;

    /// <summary>The entry itself.</summary>
    public object? SourceObject { get; set; }

    public WindowController? ParentWindowController { get; private set; }

    /// <summary>Set after the first <see cref="Init"/>.</summary>
    public WindowContentController? WindowContentController { get; set; }

    public WindowContentScrollController? WindowContentScrollController => WindowContentController as WindowContentScrollController;

    public static void SetTextButtonStc(Button button, string txt) => CaptionOf(button)?.Value = txt;

    public static string GetTextButton(Button button) => CaptionOf(button)?.Value ?? "";

    /// <summary>A price of zero means that the item is not sold in that currency.</summary>
    public static bool IsLockButtonTxt(string txt) => txt == DEFAULT_PRICE_STR_FORMAT;

    /// <summary>Forgets what it drew last, before it is bound to an entry: its object may come from a pool.</summary>
    public virtual void Reset() { }

    public virtual void Init()
    {
        CheckItemDescription();
        InitEduView();
    }

    public virtual void InitEduView() { }

    public virtual void SetTextButton(Button button, string txt) => SetTextButtonStc(button, txt);

    /// <summary>Shows the item's icon, as large as the image's rectangle allows.</summary>
    public void SetSpriteImage(Image image) => SetSpriteImage(image, itemDescription?.iconSprite);

    public virtual void SetSpriteImage(Image image, Sprite? sprite) => image.Sprite = sprite;

    public virtual bool NeedCheckItemDescription() => true;

    public virtual void CheckItemDescription()
    {
        if (itemDescription is null && NeedCheckItemDescription())
            DebugZarv.LogError("itemDescription для ShopTileIniter не инициализирован");
    }

    public virtual void ShowMainEngineerMessage(bool visibleBuyButtons) => itemDescription?.ShowMainEngineerMessage(visibleBuyButtons, true);

    public virtual void ShowMainEngineerMessageFromOrderInfo(OrderDescription orderDescription, bool visibleBuyButtons) =>
        itemDescription?.ShowMainEngineerMessageFromOrderInfo(orderDescription, visibleBuyButtons);

    public virtual void UpdateViewFromResearch(ItemResearchState itemResearchState) { }

    public virtual void InitViewByItemResearchStatus(ItemResearchState.Status status) { }

    public void SetWindowController(WindowController? window) => ParentWindowController = window;

    public void CloseParentWindow() => ParentWindowController?.CloseWindow();

    /// <summary>Tints the image on the tile's own object, if it has one. Rows from the kit have none, and stay white.</summary>
    public void SetTileColor(string color) => Owner.Find<Image>()?.Color = Singleton.ParseHexStringColor(color);

    public bool InScreenV() => Owner.Bounds is var bounds && bounds.Min.Y <= Screen.Height && bounds.Max.Y >= 0;

    public bool InScreenH() => Owner.Bounds is var bounds && bounds.Min.X <= Screen.Width && bounds.Max.X >= 0;

    public bool NotifTileIsVisible() => ParentWindowController?.UIViewWindow?.Visibility == Visibility.Visible
        && Owner.Parent?.Parent is { } viewport
        && viewport.Bounds.Min.Y <= Owner.Bounds.Min.Y + UnseenShare * Owner.Bounds.Height;

    protected override void Start() => CheckItemDescription();

    static Text? CaptionOf(Button button) => button.Owner.FindChild(TEXT_UINAME)?.Find<Text>();
}
