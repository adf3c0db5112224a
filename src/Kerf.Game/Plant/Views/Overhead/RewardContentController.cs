/*
 * Fills in the amounts of one collected reward, puts them where the bubble is on the screen, and
 * hands the icons and its own object to the UI manager, which flies them.
 */
namespace Kerf.Game.Plant.Views.Overhead;

/// <summary>Collected profit on its way from a machine to the counters.</summary>
public sealed class RewardContentController(SceneObject content, SceneObject iconXp, SceneObject iconAg, SceneObject iconAu, AudioSource audioSource)
    : Component
{
    public void SetRewardContent(SceneObject moneyIcon, float xp, float ag, float au)
    {
        if (SettingManager.Instance.PlayOtherSounds)
            audioSource.Play();

        content.Position = CamController.MainCam.WorldToScreen(moneyIcon.Position);
        Singleton.Instance.uiManager.RewardAnimationFlyMachine(iconXp, iconAg, iconAu, Show(iconXp, xp), Show(iconAg, ag), Show(iconAu, au), Owner);
    }

    /// <summary>
    /// Returns whether the icon is shown, so that the animation can skip empty gains. An amount of
    /// 12.34 is cut to "12.3" before the delimiters and the plus are added.
    /// </summary>
    static bool Show(SceneObject icon, float amount)
    {
        icon.SetActive(amount > 0);
        icon.FindInChildren<Text>()!.Value = "+" + UIManager.AmountDelimiterStr(amount.ToString("0.#", CultureInfo.InvariantCulture));
        return amount > 0;
    }
}
