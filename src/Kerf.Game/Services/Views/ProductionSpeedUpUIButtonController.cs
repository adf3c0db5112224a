namespace Kerf.Game.Services.Views;

/// <summary>The speed-up button.</summary>
public sealed class ProductionSpeedUpUIButtonController : Component
{
    public void Process() => Unbuilt.Skip();
}
