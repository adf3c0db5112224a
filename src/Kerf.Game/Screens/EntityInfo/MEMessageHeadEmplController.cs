namespace Kerf.Game.Screens.EntityInfo;

/// <summary>The card of one department head.</summary>
public sealed class MEMessageHeadEmplController : Component
{
    public static void UpdateViewIfActive(HeadEmplDescription.HeadEmplType headEmplType) => Unbuilt.Skip();

    public static void UpdatePremiumTimeIfActive(HeadEmplDescription.HeadEmplType headEmplType) => Unbuilt.Skip();
}
