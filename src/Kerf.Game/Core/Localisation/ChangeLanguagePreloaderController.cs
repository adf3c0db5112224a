/*
 * Changes the game's language while an overlay covers the screen. Show records the target, and
 * Update has LangManager switch to it once the counter is above zero. Hide drops the request, so
 * hiding before that cancels the change.
 */
namespace Kerf.Game.Core.Localisation;

/// <summary>The overlay behind which the language is changed.</summary>
public sealed class ChangeLanguagePreloaderController : WaitingOverlay
{
    /// <summary>In seconds.</summary>
    const float timeout = 3;

    Language targetLanguage = Language.Unknown;
    bool changeLanguage;

    public static ChangeLanguagePreloaderController Instance => Scene.Get<ChangeLanguagePreloaderController>();

    public void Show(string message, Language target)
    {
        if (target == LangManager.Instance.CurrentLanguage)
            return;

        (targetLanguage, changeLanguage) = (target, true);
        Cover(message);
    }

    public void Hide()
    {
        (targetLanguage, changeLanguage) = (Language.Unknown, false);
        Owner.SetActive(false);
    }

    public void HideIfActive()
    {
        if (IsActive())
            Hide();
    }

    protected override void Update()
    {
        // The work waits until the overlay has been drawn once.
        var hasBeenSeen = timeOutCounter > 0;
        timeOutCounter += Clock.DeltaTime;
        if (changeLanguage && hasBeenSeen && targetLanguage != Language.Unknown)
        {
            // Cleared before the call, so a change that throws or is refused isn't tried again
            // every frame.
            changeLanguage = false;
            LangManager.Instance.ChangeLanguage(targetLanguage);
            SettingWindowController.InitGameServiceNameTextStatic();
        }

        // A successful change matches at once and hides the overlay in this same update; one
        // refused for lack of a font leaves it up until the counter passes 3 seconds.
        if (timeOutCounter > timeout || LangManager.Instance.CurrentLanguage == targetLanguage)
            Hide();
    }
}
