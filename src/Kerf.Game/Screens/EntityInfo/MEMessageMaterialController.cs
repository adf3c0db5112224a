namespace Kerf.Game.Screens.EntityInfo;

/// <summary>The card of a material. No window shows it at present.</summary>
public sealed class MEMessageMaterialController : MEMessageContentController
{
    public SceneObject Compose() => Compose("material", descriptionText, ExperienceLine(), prices.Row);
}
