namespace Kerf.Game.Online.Cloud;

/// <summary>Keeps a copy of the game on the server.</summary>
public sealed class CloudSaveManager
{
    public static CloudSaveManager Instance => Unbuilt.Answer(Run.Local<CloudSaveManager>());

    public void Init(bool checkLoginProcess, bool checkLaterLoginRequest) => Unbuilt.Skip();

    public void DoSaveRequest(bool forceSave, bool restoreFromCloud, Action? setAllDataToCloudCallBack) => Unbuilt.Skip();

    public void ProcessSyncByInterval() => Unbuilt.Skip();

    public void GetPlayerPrefs() => Unbuilt.Skip();
}
