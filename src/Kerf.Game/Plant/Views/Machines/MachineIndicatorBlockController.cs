namespace Kerf.Game.Plant.Views.Machines;

/// <summary>The cabinet beside a machine: a row of five lamps for each improvement, and a beacon.</summary>
/// <param name="lamps">Row by row: durability, reliability, performance.</param>
public sealed class MachineIndicatorBlockController(IReadOnlyList<SceneObject> lamps, Animator animator) : Component
{
    public enum Animation { Idle, Work, Broken }

    public void RunAnimation(Animation animation) => animator.SetInteger(IsoObject.RUN_ACTION_VAR_NAME, (int)animation);

    public void UpdateView(MachineState machine)
    {
        ReadOnlySpan<int> levels = [machine.durabilityLvl, machine.reliabilityLvl, machine.performanceLvl];
        for (var i = 0; i < lamps.Count; i++)
            lamps[i].SetActive(levels[i / LampBlock.LampsPerRow] > i % LampBlock.LampsPerRow);
    }
}
