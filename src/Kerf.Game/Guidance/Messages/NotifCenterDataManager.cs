namespace Kerf.Game.Guidance.Messages;

/// <summary>The saved message centre: what happened while the player was looking elsewhere, and how much of it is unread.</summary>
[Serializable]
public sealed partial class NotifCenterDataManager
{
    public const int MESSAGE_LIMIT = 50;

    /// <summary>Only every so-many-th man who is ready for promotion is announced.</summary>
    public const int MAN_EXP_LVL_UP_FACTOR = 10;

    const int UnreadSortBonus = 1000;

    /// <summary>By id; in display order after <see cref="SortMessageList"/>.</summary>
    public Dictionary<int, NotifCenterMessage> messageList = [];
    public int messageIdNumSeq;
    [NonSerialized] bool messageUnreadCounterInited;
    [NonSerialized] int messageUnreadCounter;
    public string lastMachineSpecOffer = "";
    public bool checkMDegradationRate;
    public int emplExpLvlUpCounter;

    public static NotifCenterDataManager? Instance => GameDataManager.Loaded?.notifCenterDataManager;

    /// <summary>The foreman is repeating the newest tutorial message, opened from the centre.</summary>
    public static ref bool isLastEduActionActive => ref Run.Local<Statics>().isLastEduActionActive;

    public int MessageUnreadCounter
    {
        get
        {
            if (!messageUnreadCounterInited)
                messageUnreadCounter = messageList.Values.Count(message => !message.IsRead);

            messageUnreadCounterInited = true;
            return messageUnreadCounter;
        }
    }

    public static bool IsEduType(MessageType type) => type < MessageType.WorkshopBuilt;

    /// <param name="parm1">What the message is about: an item, a hall or a text key, by type.</param>
    public void AddMessage(MessageType type, string parm1 = "") => Guard.Try("NotifCenterDataManager.AddMessage() | {0}", () =>
    {
        if (type is MessageType.BuyPremiumMachine or MessageType.SpecOfferEndTimeSoon)
            return;

        if (!AllowMultiMessage(type) && OfType(type).Exists(other => !other.IsRead))
            return;

        var message = NotifCenterMessage.Construct(type, messageIdNumSeq++, parm1);
        message.isRead = ForceIsRead(type);
        if (messageList.Count >= MESSAGE_LIMIT)
            RemoveMessage(messageList.Keys.Min());

        messageList[message.id] = message;
        Recount();
        checkMDegradationRate |= type == MessageType.ImproveReliabilityAndResourceTime;
        if (!message.IsRead)
            Scene.Find<UIManager>()?.ShowNotifCenterButtonAnimation();
    });

    public void ReplaceMessage(MessageType type, string parm1 = "", bool checkParm = false)
    {
        RemoveMessageByType(type, parm1, checkParm);
        AddMessage(type, parm1);
    }

    public void RemoveMessageByType(MessageType type, string parm1, bool checkParm)
    {
        foreach (var message in OfType(type).Where(message => !checkParm || message.parm1 == parm1))
            RemoveMessage(message.id);
    }

    public void RemoveMessage(int id)
    {
        messageList.Remove(id);
        Recount();
    }

    public void ClearMessageList()
    {
        messageList.Clear();
        Recount();
    }

    public string GetMessage(int messageId) => messageList.GetValueOrDefault(messageId)?.GetMessage() ?? "";

    public void SetIsRead(int messageId) => messageList.GetValueOrDefault(messageId)?.IsRead = true;

    /// <param name="parm1">Empty for every message of the type.</param>
    public void SetIsReadByType(MessageType type, string parm1 = "")
    {
        if (MessageUnreadCounter == 0)
            return;

        foreach (var message in OfType(type).Where(message => string.IsNullOrEmpty(parm1) || message.parm1 == parm1))
            message.IsRead = true;
    }

    public void SetIsReadMachineRepairTime()
    {
        if (BotButtonsController.CountBrokenMachinesNotRepaired() <= 0)
            SetIsReadByType(MessageType.MachineRepairTime);
    }

    public void SetAllEduMessagesIsRead()
    {
        foreach (var message in messageList.Values.Where(message => message.IsEduType()))
            message.IsRead = true;
    }

    /// <summary>Reminds a player who comes back in mid-tutorial of what he was doing.</summary>
    public void ActivateLastEduMessage() => FindLastEduMessage()?.IsRead = false;

    /// <summary>The newest tutorial message, read or not: it tells what the tutorial is at now.</summary>
    public NotifCenterMessage? FindLastEduMessage()
    {
        if (!StoryStateEdu.IsEduActive)
            return null;

        SortMessageList();
        return messageList.Values.Where(message => message.IsEduType()).MaxBy(message => message.id);
    }

    public void ShowEmplExpLvlUpMessage()
    {
        if (++emplExpLvlUpCounter < MAN_EXP_LVL_UP_FACTOR)
            return;

        emplExpLvlUpCounter = 0;
        AddMessage(MessageType.EmplHasExpForImprovement);
    }

    /// <summary>Unread messages first, and the newest first within each group.</summary>
    public void SortMessageList() =>
        messageList = messageList.Values.OrderByDescending(each => each.id + (each.IsRead ? 0 : UnreadSortBonus))
            .ToDictionary(each => each.id);

    internal void Recount() => messageUnreadCounterInited = false;

    /// <summary>These are each about something else, so several may be unread together.</summary>
    static bool AllowMultiMessage(MessageType type) =>
        type is MessageType.WorkshopBuilt or MessageType.HeadEmplPremiumFinished
            or (>= MessageType.NewProductAvailable and <= MessageType.EmplAvailableForHire);

    /// <summary>The foreman has just said these in person.</summary>
    static bool ForceIsRead(MessageType type) => IsEduType(type) || type == MessageType.WorkshopChangeColor;

    List<NotifCenterMessage> OfType(MessageType type) => [.. messageList.Values.Where(message => message.messageType == type)];

    sealed class Statics
    {
        public bool isLastEduActionActive;
    }
}
