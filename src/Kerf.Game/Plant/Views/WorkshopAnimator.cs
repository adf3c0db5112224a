namespace Kerf.Game.Plant.Views;

/// <summary>The displayed hall's walls and doors.</summary>
public sealed class WorkshopAnimator : Component
{
    public void InitWorkshopView() => Unbuilt.Skip();

    public void HideDoors() => Unbuilt.Skip();
}
