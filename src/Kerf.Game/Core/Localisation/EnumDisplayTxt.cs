namespace Kerf.Game.Core.Localisation;

/// <summary>The text key of an enumeration member's name, as the player sees it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumDisplayTxt(string text) : Attribute
{
    public string Text => text;
}
