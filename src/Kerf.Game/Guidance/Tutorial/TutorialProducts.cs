namespace Kerf.Game.Guidance.Tutorial;

/// <summary>The ids of the products that the tutorial has the player make.</summary>
public static class TutorialProducts
{
    public const string First = "1", Second = "2", Third = "3";
}
