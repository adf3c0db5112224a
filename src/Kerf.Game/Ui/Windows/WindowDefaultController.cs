/*
 * Adds steps that depend on defaultWindowType to the base's show and close. Template makes the
 * window with its type already set; ShowDefaultWindow sets it again and runs ShowWindow, which
 * builds the tabs the first time and ends with InitEduView. CloseWindow does some of its clean-up
 * before the base's close and some after it.
 */
using static Kerf.Game.Guidance.Hints.StoryStateHintManager;

namespace Kerf.Game.Ui.Windows;

/// <summary>The standard tabbed window. Its type decides its tabs, the hints on opening it and the clean-up on closing it.</summary>
public sealed partial class WindowDefaultController : WindowController
{
    const string OrderListOpenedStep = "NLvlStep1_OrderListOpened";

    public DefaultWindowType defaultWindowType;
    public bool lockFitWindow;

    public enum DefaultWindowType
    {
        Shop, EmployeeShop, Store, OrderList, Research, EmplList, WorkshopGoToList, PlayersTarget, MachineList, Ratings, BuyWorkshop,
        NorifCenter, PlayerTask,
    }

    public DefaultWindowType WindowType => defaultWindowType;

    /// <summary>
    /// Centring moves the row of buttons left by half the width of all but one: four buttons 100
    /// wide move by 150.
    /// </summary>
    public static Template Template(DefaultWindowType type, string name, string titleKey, Template? tabButton = null) => new(name, () =>
        Kit.Window(name, titleKey)
            .With(new WindowDefaultController { defaultWindowType = type, tabButtonsPos = TabButtonsPos.Center, tabButtonPrefab = tabButton }));

    public void ShowDefaultWindow(DefaultWindowType type, int activeTabNum)
    {
        // Set before ShowWindow, which reads it and may first call CloseWindow, if the message
        // centre is open and this window is active. The override below then goes by the new type.
        defaultWindowType = type;
        ShowWindow(activeTabNum);
        if (type == DefaultWindowType.OrderList)
        {
            StoryStateEdu.SendAnalyticsTakeFirstOrderOnLvl2(OrderListOpenedStep, "");
        }
        else if (type == DefaultWindowType.NorifCenter)
        {
            Scene.Find<UIManager>()?.StopNotifCenterButtonAnimation();
            NotifCenterDataManager.isLastEduActionActive = false;
        }
    }

    public override void CloseWindow()
    {
        if (defaultWindowType == DefaultWindowType.NorifCenter)
        {
            WindowTileIniterNotifCenterMessage.SetAllMessageInScreenIsRead();
            NotifCenterDataManager.isLastEduActionActive = false;
        }

        base.CloseWindow();
        // The tabs are built once and outlive the closing, so the flag would otherwise still be
        // set at the next show. Tabs without a tile controller are passed over.
        if (defaultWindowType == DefaultWindowType.Ratings)
            tabList.ForEach(static tab => tab.contentTileController?.DownloadedContentInited = false);

        // Whoever has just been hired must appear in the choice underneath.
        if (defaultWindowType == DefaultWindowType.EmployeeShop && Scene.Find<SelectEmpl4MachineWindowController>() is { } choice
            && choice.IsActive())
            choice.InitScrollList(true);

        MachineManager.machineStateRepair = null;
    }

    /// <summary>
    /// The base fits the window if this or needFitWindow is true, so lockFitWindow has no effect
    /// while needFitWindow is set.
    /// </summary>
    public override bool IsFitWindow() => !lockFitWindow;

    public override void SetHeaderText(string headerStr) => Frame?.Title.Value = headerStr;

    public override void InitEduView()
    {
        if (StoryStateEdu.IsEduActive)
            return;

        switch (defaultWindowType)
        {
            case DefaultWindowType.Store:
                InfoCloudDialog.ShowProductStoreCellSizeButtonHint();
                break;
            case DefaultWindowType.OrderList:
                ShowHint(HintType.ProductImprovement, true, false);
                break;
            case DefaultWindowType.EmplList:
                ShowHint(HintType.EmplListWindowInfo, false, false);
                ShowHint(HintType.SimpleEmplImprove, false, false);
                break;
            // The base's CloseWindow starts this lesson when the last window closes; opening the
            // statistics finishes it.
            case DefaultWindowType.PlayersTarget when StoryStateEduTrigger.IsEduTriggerActive:
                StoryStateEduTrigger.DoFinish(typeof(StoryStateEduTrigger_Statistic), false, false);
                break;
            case DefaultWindowType.BuyWorkshop:
                ShowHint(HintType.WorkshopDiff, false, false);
                DropNewHallLessonIfTooPoor();
                break;
        }
    }

    static void DropNewHallLessonIfTooPoor()
    {
        var lesson = typeof(StoryStateEduTrigger_NewWorkshop);
        if (GameDataManager.Loaded is not { } game || !StoryStateEduTrigger.IsEduTriggerActive
            || !StoryStateEduTrigger.IsStoryActiveEduTrigger(lesson))
            return;

        var price = WorkshopDescription.Find(WorkshopDescription.Type.DefaultWorkshop)!.PriceValue(Singleton.Currency.RUB);
        // Having exactly the price is enough: at a price of 1000, the lesson ends with 999 and
        // stays with 1000.
        if (game.playerState.MoneyRUB < price)
            StoryStateEduTrigger.DoFinish(lesson, true, false);
    }
}
