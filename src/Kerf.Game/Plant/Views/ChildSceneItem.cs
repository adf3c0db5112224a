namespace Kerf.Game.Plant.Views;

/// <summary>Something that hangs over an object of the hall.</summary>
public class ChildSceneItem : Component
{
    public void Init(SceneObject parent, Vector2 posOffset) => Unbuilt.Skip();
}
