/*
 * Gathers window templates of two kinds into one sequence. The standard windows come first and go
 * through the Template method of WindowDefaultController, which the using static line brings in,
 * with a DefaultWindowType, a name and a title. The others take a ready template from their own
 * class. UIManager looks the standard windows up in the scene by type, and only logs a warning for
 * a type it can't find. WorkshopGoToList has no line here, as UIManager's one-argument
 * ShowDefaultWindow sends it to GoToWorkshopWindowController.
 */
using static Kerf.Game.Ui.Windows.WindowDefaultController;

namespace Kerf.Game.Ui.Windows;

/// <summary>Every window of the game scene, one to a line. Each has a name of its own and starts hidden.</summary>
public static class GameWindows
{
    /// <summary>
    /// A DefaultWindowType may stand here only once, because UIManager.DefaultWindows puts the
    /// windows into a dictionary by type, and ToDictionary throws on a second window with the same
    /// key. Names must differ because WindowController.OtherOpenViews leaves out the asking window
    /// by its owner's name. The list is built anew at each read.
    /// </summary>
    public static IEnumerable<Template> All =>
    [
        Template(DefaultWindowType.Shop, "shop", "window.shop"),
        Template(DefaultWindowType.EmployeeShop, "hiring", "window.hiring"),
        Template(DefaultWindowType.Store, "store", "window.store"),
        Template(DefaultWindowType.OrderList, "products", "window.products"),
        Template(DefaultWindowType.EmplList, "staff", "window.staff"),
        Template(DefaultWindowType.PlayersTarget, "statistics", StatisticsTitle),
        Template(DefaultWindowType.MachineList, "machineList", "window.machines"),
        Template(DefaultWindowType.Ratings, "ratings", "window.ratings"),
        Template(DefaultWindowType.BuyWorkshop, "hallShop", "window.new-hall"),
        Template(DefaultWindowType.NorifCenter, "messages", "window.messages"),
        Template(DefaultWindowType.PlayerTask, "tasks", "window.tasks"),
        NewLevelInfoController.Template,
        MEMessageEveryDayRewardController.Template,
        PlayerStatusWindowController.Template,
        FactoryPanelWindowController.Template,
        DonateWindowController.Template,
        DonateHelpWindowController.Template,
        SpecOfferWindowController.Template,
        StockWindowController.Template,
        AdvertCard.Template,
        SettingWindowController.Template,
        SupportMailWindow.Template,
        ZarvCloudWindowController.Template,
        ProfileSyncDialog.Template,
        PromocodeWindowController.Template,
        FeedbackController.Template,
        RatingNameEditWindow.Template,
        WindowOrdersInfoController.Template,
        ProductUnlockWindowController.Template,
        MachineResearchWindowController.Template,
        EntityInfoWindowController.Template,
        WindowMachineStateController.Template,
        SelectEmpl4MachineWindowController.Template,
        EmplSearchingWindowController.Template,
        WindowEmplRenameController.Template,
        GoToWorkshopWindowController.Template,
        WSChangeColorWindowController.Template,
        HeadEmplWindowController.Template,
        HeadEmplInfoWindowController.Template,
        InfoActionDialogController.Template,
        WindowBottomDialogController.Template,
        LoadScenePreloaderController.Template,
        ForemanWindow.Template,
        NewsWindowController.Template,
        NewsUpdateWindowController.Template,
    ];
}
