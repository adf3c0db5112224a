/*
 * Lists the player's halls in a scrolling window with a button for building another. ShowWindow
 * prepares the scroll list and the button before the base class opens the window, then scrolls to
 * the displayed hall and starts the repainting tutorial's trigger. InitBuyButtonInteractable can
 * also be called alone, after the number of halls changes, to bring the button up to date.
 */
namespace Kerf.Game.Screens.Halls;

/// <summary>The list of the player's halls.</summary>
public sealed class GoToWorkshopWindowController : WindowController
{
    const string Title = "window.halls", Build = "halls.build";
    const int MostHalls = 100;

    public static readonly Template Template = new("halls", () => new GoToWorkshopWindowController().Compose());

    readonly WindowContentScrollVController scrollVController = new();
    readonly WindowTabContentScrollV windowTabContentScrollV = new() { scrollItemList = new WindowTileListScrollWorkshopList(), needReinit = true };
    readonly KitButton buyWorkshopButton = Kit.PrimaryButton("build", Build).WithGlyph(Glyphs.Plus).Wide(420);

    public static GoToWorkshopWindowController Instance => Scene.Get<GoToWorkshopWindowController>();

    public void ShowGoToWorkshopWindow() => ShowWindow();

    public override void ShowWindow(int activeTabNum = 0) => Guard.Try("GoToWorkshopWindowController.ShowWindow() error", () =>
    {
        scrollVController.Init(this, windowTabContentScrollV);
        InitBuyButtonInteractable();
        base.ShowWindow(activeTabNum);
        // The index in workshopList serves as the scroll position, so the rows must keep that
        // list's order; it is -1 when no hall is displayed.
        scrollVController.SetScrollPosition(GameDataManager.Instance.workshopList.FindIndex(static hall => hall.IsDisplayed));
        StoryStateEduTrigger.DoStart(typeof(StoryStateEduTrigger_WSChangeColor), true);
    });

    /// <summary>
    /// Hides the button rather than greying it: at 99 halls it is shown, at 100 it is gone.
    /// </summary>
    public void InitBuyButtonInteractable() => buyWorkshopButton.SetActive(GameDataManager.Instance.workshopList.Count < MostHalls);

    public override void InitEduView()
    {
        // Until the machine improvement step is done, the tutorial keeps building shut, with the
        // lock tied to the product store step.
        if (StoryStateEdu.IsEduActive && !StoryState.IsStoryDone(typeof(StoryStateEdu_MachineImprove)))
            StoryState.ActivateView<StoryStateViewLockNotActive>(buyWorkshopButton, typeof(StoryStateEdu_ProductStore));
        if (StoryStateEduTrigger.IsEduTriggerActive)
            StoryState.PointAt(buyWorkshopButton, typeof(StoryStateEduTrigger_NewWorkshop));
    }

    SceneObject Compose()
    {
        buyWorkshopButton.OnClick.Bind(
            static () => Singleton.Instance.uiManager.ShowDefaultWindow(WindowDefaultController.DefaultWindowType.BuyWorkshop));
        return Kit.Window("halls", Title, 1400, Kit.WindowHeight, scrollVController.Build(Kit.Centered(buyWorkshopButton)).Flexible()).With(this);
    }
}
