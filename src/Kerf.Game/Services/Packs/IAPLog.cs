namespace Kerf.Game.Services.Packs;

/// <summary>The purchases that were credited last, so that one which is delivered again is not credited again.</summary>
[Serializable]
public sealed class IAPLog
{
    /// <summary>This many are kept beside the newest.</summary>
    public const int LOG_LEN = 10;

    /// <summary>Oldest first.</summary>
    public List<string> purchIdList = [];

    public static void Save(string purchId) => GameDataManager.Loaded?.iapLog?.Add(purchId);

    public static bool Exists(string purchId) =>
        RemoteConfigManager.Instance.UseIAPListener && GameDataManager.Loaded?.iapLog?.CheckExists(purchId) == true;

    public void Add(string purchId)
    {
        if (purchIdList.Count > LOG_LEN)
            purchIdList.RemoveAt(0);

        purchIdList.Add(purchId);
    }

    public bool CheckExists(string purchId) => purchIdList.Contains(purchId);

    public int Count() => purchIdList.Count;
}
