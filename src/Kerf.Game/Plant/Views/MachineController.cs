namespace Kerf.Game.Plant.Views;

/// <summary>The view of one machine.</summary>
public sealed class MachineController : IsoObject
{
    public enum BoxType { Product, Trash }

    public MachineDescription? machineDescription;

    public MachineState MachineState => (MachineState)sceneObjectState!;

    public void MovebleMode(bool enable) => Unbuilt.Skip();

    public void SelectMode(bool enable) => Unbuilt.Skip();

    public void UpdateIndicatorBlockView(MachineImprovementDescription.ImprovementType raised) => Unbuilt.Skip();

    /// <summary>
    /// Flies the camera to it at the present zoom, even while focusing is switched off, and switches focusing off on arrival.
    /// </summary>
    public void FocusCamera() => Unbuilt.Skip();
}
