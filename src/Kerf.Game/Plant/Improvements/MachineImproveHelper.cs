namespace Kerf.Game.Plant.Improvements;

/// <summary>The advisor on improving machines.</summary>
public sealed class MachineImproveHelper
{
    public static MachineImproveHelper Instance => Unbuilt.Answer(Run.Local<MachineImproveHelper>());

    public void ClearImproveIconMachineDict() => Unbuilt.Skip();

    public void IncNextHelpTimer(float value) => Unbuilt.Skip();
}
