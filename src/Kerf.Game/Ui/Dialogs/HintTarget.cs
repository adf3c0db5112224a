namespace Kerf.Game.Ui.Dialogs;

/// <summary>Marks the control that one of the one-time hints points at: <c>button.With(new HintTarget(HintTarget.Spot.Repair))</c>.</summary>
public sealed class HintTarget(HintTarget.Spot spot) : Component
{
    public enum Spot { Repair, FastRepair, StoreCellSize, ChangeEmployee, MachineToStore }

    Spot Marks => spot;

    /// <summary>The shown control with this mark.</summary>
    public static SceneObject? Find(Spot wanted) => Scene.FindAll<HintTarget>().Find(target => target.Marks == wanted);
}
