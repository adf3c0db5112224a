namespace Kerf.Game.Screens.Hud;

/// <summary>Shows the emblem of the social network that suits the language. The HUD has no such button while there is no page to open.</summary>
public sealed class SocialButtonController(Image vkImage, Image facebookImage) : Component
{
    protected override void Update()
    {
        var isRussian = LangManager.Instance.CurrentLanguage == Language.Russian;
        vkImage.SetActive(isRussian);
        facebookImage.SetActive(!isRussian);
    }
}
