namespace Kerf.Game.Ui.Controls;

/// <summary>Shows the state of its object's toggle by swapping a picture.</summary>
public sealed class ToggleIniter(Image backgroundImage, Sprite onValueSprite, Sprite offValueSprite) : Component
{
    public Sprite GetSpriteByValue(bool value) => value ? onValueSprite : offValueSprite;

    public void OnClickCustom(bool value) => backgroundImage.Sprite = GetSpriteByValue(value);

    protected override void Start()
    {
        var toggle = Owner.Get<Toggle>();
        toggle.OnValueChanged.Add(OnClickCustom);
        OnClickCustom(toggle.IsOn);
    }
}
