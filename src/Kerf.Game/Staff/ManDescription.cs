namespace Kerf.Game.Staff;

/// <summary>A kind of staff.</summary>
public sealed class ManDescription
{
    public string PrefabId => Unbuilt.Answer("");
}
