/*
 * Holds one saved entry of the message centre and derives everything else from its type and parm1.
 * GetMessage fills the type's text with the name that parm1 leads to, Department picks who brings
 * it, and RunGoToAction closes the open windows and then opens the place concerned. Entries are
 * built by NotifCenterDataManager, which keys them by id and caches the unread count, so a change
 * of IsRead has to reach it. A new type needs a look at each switch here, since an unlisted one
 * gets no subject, no department and no destination.
 */
using static Kerf.Game.Guidance.Messages.NotifCenterDataManager;
using static Kerf.Game.Ui.Windows.WindowDefaultController;

namespace Kerf.Game.Guidance.Messages;

/// <summary>One message of the centre: its text, who brings it, and where a click on it leads.</summary>
[Serializable]
public sealed class NotifCenterMessage : IUIWindowTile
{
    const string LessonHeader = "LBLY0109", HallColourLesson = "LBLW0242";

    /// <summary>What the foreman said when each tutorial message was posted, by type.</summary>
    static readonly string[] Lessons =
    [
        "LBLW0205", "LBLW0206", "LBLW0209", "LBLW0210", "LBLW0211", "LBLW0212", "LBLW0214",
        "LBLW0215", "LBLW0217", "LBLW0219", "LBLW0221", "LBLW0223", "LBLW0230",
    ];

    public MessageType messageType;
    /// <summary>
    /// Read by type: a hall for WorkshopBuilt, a machine, an order or a man for others, and a
    /// translation key for HeadEmplPremiumFinished.
    /// </summary>
    public string parm1 = "";
    /// <summary>
    /// AddMessage sets this field directly, as it recounts after storing the message; a change to a
    /// stored message should go through IsRead.
    /// </summary>
    public bool isRead;
    /// <summary>
    /// The key in messageList. Ids count upwards, so the highest marks the newest message and the
    /// lowest is removed when the list is full.
    /// </summary>
    public int id;

    public bool IsRead
    {
        get => isRead;
        set
        {
            isRead = value;
            // Only drops the cached count, which is worked out again when next read; with no game
            // loaded there is none to drop.
            NotifCenterDataManager.Instance?.Recount();
        }
    }

    /// <summary>The head of the department concerned brings the message; until he is hired, the manager does.</summary>
    public Sprite? HeadEmplIconSprite => (Department is { State.IsActive: true } head ? head : HeadEmplDescription.Manager).iconSprite;

    /// <summary>
    /// The first arm is a range over the enum's order, 23 to 25, so it also takes in
    /// MachineResearchComplete, which lies between its ends.
    /// </summary>
    HeadEmplDescription? Department => messageType switch
    {
        >= MessageType.MachineAvailableForResearch and <= MessageType.ProductImprovementComplete => HeadEmplDescription.HeadOfLaboratory,
        MessageType.EmplAvailableForHire or MessageType.EmplHasExpForImprovement => HeadEmplDescription.HR,
        MessageType.PaySalaryTime or MessageType.HeadEmplPremiumFinished => HeadEmplDescription.CFO,
        MessageType.ProductStoreFull => HeadEmplDescription.HeadOfWarehouse,
        MessageType.MachineRepairTime => HeadEmplDescription.HeadMechanic,
        MessageType.ImproveReliabilityAndResourceTime => HeadEmplDescription.ChiefEngineer,
        _ => null,
    };

    public static NotifCenterMessage Construct(MessageType messageType, int id, string parm1) =>
        new() { messageType = messageType, id = id, parm1 = parm1 };

    public bool IsEduType() => NotifCenterDataManager.IsEduType(messageType);

    /// <summary>
    /// A tutorial message whose step is behind the player: any once the tutorial is over, and all but the newest while it lasts.
    /// It stays in the centre as a record until he deletes it.
    /// </summary>
    public bool IsDoneEduStep() => IsEduType() && NotifCenterDataManager.Instance?.FindLastEduMessage() != this;

    public ItemDescription? GetItemDescription() => null;

    public Template GetTilePrefab(ItemDescription.ItemPrefabType prefabType) =>
        Singleton.Instance.uiManager.prefabWindowTileNotifCenterMessage;

    public SceneObjectState? GetSceneObjectState() => null;

    public bool Visible() => true;

    public string GetMessage()
    {
        var format = messageType.ToDescription();
        // This text takes two values, the man's type and his own text, so it can't share the
        // single subject below. A man who isn't found falls through and ends with a null subject.
        if (messageType == MessageType.EmplAvailableForHire && ManDescription.Find(parm1, showErrors: false) is { } staff)
            return string.Format(CultureInfo.InvariantCulture, format, staff.manType.ToDescription(), staff.tileTxt);

        var subject = messageType switch
        {
            MessageType.WorkshopBuilt => WorkshopState.NameOf(parm1),
            MessageType.BuyPremiumMachine or MessageType.SpecOfferEndTimeSoon or MessageType.MachineAvailableForResearch
                or MessageType.MachineResearchComplete => Singleton.Instance.machineItemRepository.FindMachine(parm1, false)?.Name(),
            MessageType.NewProductAvailable or MessageType.ProductImprovementComplete =>
                OrderItemRepository.Instance.FindOrder(parm1, false)?.description,
            MessageType.HeadEmplPremiumFinished => LangManager.Translate(parm1),
            _ => null,
        };
        // Without a subject the text is returned as it stands and never goes through
        // string.Format.
        return subject is null ? format : string.Format(CultureInfo.InvariantCulture, format, subject);
    }

    public void RunGoToAction()
    {
        UIManager.CloseAllWindows(true, DefaultWindowType.NorifCenter, true);
        // True only when this is the newest tutorial message while the tutorial is active;
        // otherwise the lookup gives null or another message. The lookup also re-sorts
        // messageList, replacing the dictionary, so don't call this while enumerating it.
        isLastEduActionActive = NotifCenterDataManager.Instance?.FindLastEduMessage() == this;
        switch (messageType)
        {
            case < MessageType.WorkshopBuilt:
                // The type is the index: Edu3 is 2 and repeats "LBLW0209". A tutorial type added
                // without its entry in Lessons would shift the others or run past the end.
                RepeatLesson(Lessons[(int)messageType]);
                break;
            case MessageType.WorkshopChangeColor:
                RepeatLesson(HallColourLesson);
                break;
            case MessageType.WorkshopBuilt:
                GameManager.GoToWorkshop(parm1, true, false);
                break;
            case MessageType.MachineImproveTime or MessageType.MachineRepairTime or MessageType.ImproveReliabilityAndResourceTime:
                UIManager.ShowMachineListWindow();
                break;
            case MessageType.HireHRManager or MessageType.HireCFO or MessageType.HeadEmplPremium or MessageType.HeadEmplPremiumFinished:
                Scene.Find<HeadEmplWindowController>()?.Show();
                break;
            case MessageType.ProductImproveTime:
                Open(DefaultWindowType.OrderList);
                break;
            case MessageType.EmplHasExpForImprovement or MessageType.PaySalaryTime:
                Open(DefaultWindowType.EmplList);
                break;
            case MessageType.ProductStoreFull:
                Open(DefaultWindowType.Store);
                break;
            // The condition covers both types; with no current offer no case matches, and the
            // click only closes the windows.
            case MessageType.BuyPremiumMachine or MessageType.SpecOfferEndTimeSoon
                when GameDataManager.Instance.specOfferManager.curOfferState is { } offer:
                Scene.Find<SpecOfferWindowController>()?.Show(offer);
                break;
            case MessageType.NewProductAvailable or MessageType.ProductImprovementComplete:
                UIManager.ShowProductInfo(parm1);
                break;
            case MessageType.MachineAvailableForResearch or MessageType.MachineResearchComplete:
                ShowMachine(Singleton.Instance.machineItemRepository.FindMachine(parm1, false));
                break;
            case MessageType.EmplAvailableForHire:
                ManDescription.Find(parm1, showErrors: false)?.ShowMainEngineerMessage(true, true);
                break;
        }
    }

    static void Open(DefaultWindowType window) => Singleton.Instance.uiManager.ShowDefaultWindow(window);

    static void RepeatLesson(string key) =>
        MainEngineerMessageWindowController.Instance.ShowOnlyTextMessage(
            LangManager.Translate(key), LangManager.Translate(LessonHeader), null);

    static void ShowMachine(MachineDescription? model)
    {
        if (model is null)
            return;

        // A machine that is already open is presented by the foreman's message, while one still
        // closed leads to its research window.
        if (model.IsOpened())
            model.ShowMainEngineerMessage(true, true);
        else
            Scene.Find<MachineResearchWindowController>()?.Show(model);
    }
}
