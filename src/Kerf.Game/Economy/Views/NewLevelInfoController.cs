namespace Kerf.Game.Economy.Views;

/// <summary>The level-up window.</summary>
public sealed class NewLevelInfoController
{
    public static void DoLvlUp() => Unbuilt.Skip();
}
