namespace Kerf.Game.Ui.Theme;

/// <summary>An icon with a text beside it: an amount, or a chip.</summary>
public sealed class IconText(Image icon, Text text) : Component
{
    public Image Icon => icon;

    public Text Text => text;
}
