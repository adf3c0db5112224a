namespace Kerf.Game.Economy.Levels;

/// <summary>The player's rank.</summary>
public sealed class PlayerStatusManager
{
    public static PlayerStatusManager Instance => Unbuilt.Answer(Run.Local<PlayerStatusManager>());

    public void CalcCurrentStatus() => Unbuilt.Skip();

    public void Reset() => Unbuilt.Skip();
}
