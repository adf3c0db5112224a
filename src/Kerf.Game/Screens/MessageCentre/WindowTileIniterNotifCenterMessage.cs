/*
 * Draws one message as a row and tracks whether it has been read. Update collects the unread
 * messages whose tiles are visible in a dictionary shared by the tiles, and
 * SetAllMessageInScreenIsRead later marks them in the data manager and empties it. GoToAction
 * bypasses the dictionary and marks its message at once.
 */
namespace Kerf.Game.Screens.MessageCentre;

/// <summary>A message, from the head whom it concerns. It counts as read once it has been on screen and the window closes.</summary>
public sealed class WindowTileIniterNotifCenterMessage : WindowTileIniter
{
    const string New = "messages.new", Done = "messages.done";

    public static readonly Template Template = new("tile", () => new WindowTileIniterNotifCenterMessage().Compose());

    readonly Image headEmplIcon = Kit.Icon(size: 96);
    readonly IconText newMessageIcon = Kit.Chip(New, Palette.Red).Named("new");
    readonly IconText doneIcon = Kit.Chip(Done, Palette.Green).Named("done");
    readonly Text messageText = Kit.Body().Named("message").Wrapped(2).Aligned(Anchor.Left).Flexible();

    NotifCenterMessage NotifCenterMessage => (NotifCenterMessage)SourceObject!;

    static Dictionary<int, NotifCenterMessage> setIsReadMessageDict => Run.Local<Seen>().Messages;

    public static void SetAllMessageInScreenIsRead()
    {
        foreach (var id in setIsReadMessageDict.Keys)
            NotifCenterDataManager.Instance?.SetIsRead(id);
        // Emptied even when there is no manager, so old ids do not carry over to the next call.
        setIsReadMessageDict.Clear();
    }

    public override bool NeedCheckItemDescription() => false;

    public override void Init()
    {
        base.Init();
        Owner.Named(NotifCenterMessage.messageType.ToString());
        (headEmplIcon.Sprite, messageText.Value) = (NotifCenterMessage.HeadEmplIconSprite, NotifCenterMessage.GetMessage());
        newMessageIcon.SetActive(!NotifCenterMessage.IsRead);
        doneIcon.SetActive(NotifCenterMessage.IsDoneEduStep());
    }

    protected override void Update()
    {
        // This runs every frame, so the same id comes up repeatedly; TryAdd ignores the repeats
        // where Add would throw. Read messages are not collected.
        if (SourceObject is NotifCenterMessage { IsRead: false } message && NotifTileIsVisible())
            setIsReadMessageDict.TryAdd(message.id, message);
    }

    void GoToAction()
    {
        // Held in a local, so the id marked below is that of the message acted on, whatever the
        // action does to the tile.
        var message = NotifCenterMessage;
        newMessageIcon.SetActive(false);
        message.RunGoToAction();
        NotifCenterDataManager.Instance?.SetIsRead(message.id);
    }

    void DeleteMessage()
    {
        NotifCenterDataManager.Instance?.RemoveMessage(NotifCenterMessage.id);
        WindowContentScrollController?.HideTile(NotifCenterMessage);
    }

    SceneObject Compose()
    {
        var tile = Kit.TableRow(120, headEmplIcon, messageText, newMessageIcon, doneIcon, Kit.Space(Kit.SmallGap),
            Kit.IconButton("open", Glyphs.ArrowRight, GoToAction, ButtonStyle.Secondary, 64),
            Kit.IconButton("delete", Glyphs.Trash, DeleteMessage, size: 64),
            Kit.Space(Kit.SmallGap));
        // The first child of the row triggers the same action as the arrow button.
        tile.Children[0].Clickable(GoToAction);
        return tile.With(this);
    }

    /// <summary>
    /// Wraps the dictionary in a type of its own, by which Run.Local finds it.
    /// </summary>
    sealed class Seen
    {
        public Dictionary<int, NotifCenterMessage> Messages { get; } = [];
    }
}
