namespace Kerf.Game.Plant.Workshops;

/// <summary>A kind of hall.</summary>
public sealed class WorkshopDescription
{
    public enum Type { DefaultWorkshop, PremiumWorkshop }
}
