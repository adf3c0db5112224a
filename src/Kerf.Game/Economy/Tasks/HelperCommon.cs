namespace Kerf.Game.Economy.Tasks;

/// <summary>Feeds the time actually played, frame by frame, to the play-time tasks.</summary>
public sealed class HelperCommon : Component
{
    protected override void Update() => PlayerTaskManager.Instance?.PlayerTaskStateGameTimeAddDelta(Clock.DeltaTime);
}
