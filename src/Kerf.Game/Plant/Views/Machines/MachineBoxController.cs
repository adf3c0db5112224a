namespace Kerf.Game.Plant.Views.Machines;

/// <summary>A machine's box, which a tap empties. No model has one, since boxes never fill.</summary>
public sealed class MachineBoxController(MachineController.BoxType boxType) : IsoObject
{
    public override void OnTouchUp()
    {
        if (!IsMoveTouch())
            Owner.FindInParents<MachineController>()?.ClearBox(boxType);
    }
}
