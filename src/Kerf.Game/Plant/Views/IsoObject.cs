namespace Kerf.Game.Plant.Views;

/// <summary>A view that stands on the hall's grid.</summary>
public class IsoObject : Component
{
    public virtual void InitFromObjectState(SceneObjectState state) => Unbuilt.Skip();
}
