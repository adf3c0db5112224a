namespace Kerf.Game.Staff.Views;

/// <summary>A repairer's figure. One found standing in the corner has lost his place: he goes back to his machine, or away.</summary>
public sealed class RepairerController : ManController
{
    protected override void Update()
    {
        base.Update();
        if (IsDestroyed || IsoPos != Vector2.Zero || GetPath().Count > 0)
            return;

        var hall = Singleton.Instance.workshopState;
        if (hall.workersInsideList.Contains(ManState)
            && ManState.FindAttachedMachine().LastOrDefault(hall.machinesInsideList.Contains) is { } machine)
        {
            SetPositionIso(machine.GetEmplPos(ManState.ManType.Repairer));
            return;
        }

        ManState.inTransit = false;
        GameManager.DestroyGOScene(Owner);
    }
}
