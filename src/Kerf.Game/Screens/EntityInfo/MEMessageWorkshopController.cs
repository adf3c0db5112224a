namespace Kerf.Game.Screens.EntityInfo;

/// <summary>The card of a kind of hall, whose description ends with the time that it takes to build.</summary>
public sealed class MEMessageWorkshopController : MEMessageContentController
{
    internal SceneObject Compose() => Compose("hall", descriptionText, prices.Row);
}
