namespace Kerf.Game.Screens.EntityInfo;

/// <summary>The card of one kind of staff.</summary>
public sealed class MEMessageEmplController : Component
{
    public void UpdateView(bool animation) => Unbuilt.Skip();
}
