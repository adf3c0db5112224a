namespace Kerf.Game.Guidance.Messages;

/// <summary>The message centre.</summary>
[Serializable]
public sealed class NotifCenterDataManager
{
    public enum MessageType { WorkshopBuilt = 13 }

    public static NotifCenterDataManager? Instance => GameDataManager.Loaded?.notifCenterDataManager;

    public void SetIsReadByType(MessageType type, string parm1 = "") => Unbuilt.Skip();

    public void ActivateLastEduMessage() => Unbuilt.Skip();
}
