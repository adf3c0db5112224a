namespace Kerf.Game.Plant.Views;

/// <summary>A view that stands on the hall's grid.</summary>
public class IsoObject : Component
{
    public SceneObjectState? sceneObjectState;

    /// <summary>Machines and figures with nothing to show.</summary>
    public static Template? BareTemplate(string prefabId) => Unbuilt.Answer(new Template(prefabId, () => new SceneObject(prefabId).With(
        prefabId.StartsWith(MachineDescription.BUNDLENAME_PREFIX, StringComparison.Ordinal) ? new MachineController() : new ManController())));

    public virtual void InitFromObjectState(SceneObjectState state) => sceneObjectState = state;

    public virtual void SetPositionIso(Vector2 pos)
    {
        sceneObjectState?.curIsoPos = pos;
        Unbuilt.Skip();
    }

    public void SetAnimathinEnabled(bool value) => Unbuilt.Skip();
}
