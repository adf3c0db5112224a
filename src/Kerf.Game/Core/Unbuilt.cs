namespace Kerf.Game.Core;

/// <summary>The body of a member that is already called but not yet written. Searching for it lists all that is owed.</summary>
public static class Unbuilt
{
    public static void Skip() { }

    public static T Answer<T>(T neutral) => neutral;
}
