namespace Kerf.Game.Plant.Views;

/// <summary>Decides when the player may move the camera.</summary>
public sealed class CamController : Component
{
    public static bool IsLongScreen => UIManager.CalcHeightWidthFactor() > 1.9f;
}
