namespace Kerf.Game.Services.Packs;

/// <summary>The purchases that were credited last.</summary>
[Serializable]
public sealed class IAPLog
{
    /// <summary>Oldest first.</summary>
    public List<string> purchIdList = [];
}
