namespace Kerf.Game.Staff;

/// <summary>The hiring pool.</summary>
[Serializable]
public sealed class HRDataManager
{
    public void Update() => Unbuilt.Skip();
}
