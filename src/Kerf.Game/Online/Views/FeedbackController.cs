/*
 * Runs a rating dialog in two steps within one frame: first a row of five stars with an OK button,
 * then a store question or a word of thanks, depending on the stars chosen. ShowStep moves between
 * the steps by switching the shared controls on and off. Answering the second step ends in Finish,
 * which stores Done in the preferences, while the frame's close button stores Later and a time one
 * day ahead.
 */
namespace Kerf.Game.Online.Views;

/// <summary>Asks the player to rate the game. Nothing opens it by itself.</summary>
public sealed class FeedbackController : WindowController
{
    public const string PREFS_VAR_NAME = "FeedbackState_v4";
    public const int GOOD_RATE = 4;

    const int MostStars = 5;
    const string HowIsIt = "feedback.question", RateInStore = "LBLY0281", Thanks = "LBLY0283", ChooseStars = "feedback.why.stars";

    public static readonly Template Template = new("feedback", () => new FeedbackController().Compose());

    readonly Text questionText = Kit.Paragraph().Named("question");
    readonly SceneObject starRow = Kit.Centered();
    readonly KitButton okButton = Kit.PrimaryButton("ok", CommonText.Ok), closeButton = Kit.QuietButton("done", "feedback.close");
    readonly KitButton yesButton = Kit.PrimaryButton("yes"), noButton = Kit.QuietButton("no", CommonText.No);
    KitButton[] starButtons = [];
    int currentRate;

    /// <summary>
    /// Stored in the preferences as numbers (None 0, Later 1, Done 2), so reordering these would
    /// change what an existing save means.
    /// </summary>
    public enum FeedbackState { None, Later, Done }

    public static FeedbackController Instance => Scene.Get<FeedbackController>();

    public static FeedbackState State
    {
        get => (FeedbackState)Run.Preferences.GetInt(PREFS_VAR_NAME);
        set => Run.Preferences.SetInt(PREFS_VAR_NAME, (int)value);
    }

    /// <summary>Marks the moments at which the game could ask: a window has closed, or a level is gained. It takes none of them.</summary>
    public static void ShowDialogStatic() { }

    public override void ShowWindow(int activeTabNum = 0)
    {
        // A second call while the window is open would otherwise wipe the chosen stars and jump
        // back to the first step.
        if (IsActive())
            return;

        // A rate of 0 turns all the stars silver and makes OK refuse with the ChooseStars reason
        // until a star is pressed.
        PressStar(0);
        ShowStep(LangManager.Translate(HowIsIt), starRow, okButton);
        base.ShowWindow(activeTabNum);
    }

    public override bool AllowCloseTopWindow() => false;

    static void LaterAction() => (State, GameDataManager.Instance.feedbackLater) = (FeedbackState.Later, Singleton.CurrentDateTime.AddDays(1));

    void PressStar(int rate)
    {
        currentRate = rate;
        Refusal.Set(okButton, rate > 0 ? null : ChooseStars);
        // The index counts from 0 and the rate from 1, so a rate of 3 paints indexes 0, 1 and 2
        // gold and leaves 3 and 4 silver.
        foreach (var (index, star) in starButtons.Index())
            star.Style = ButtonStyle.Bare with { Ink = index < rate ? Palette.Gold : Palette.Silver };
    }

    void OkButtonOnClick()
    {
        var isForced = RemoteConfigManager.Instance.ForceStoreReview;
        yesButton.Caption.Value = LangManager.Translate(isForced ? CommonText.Ok : CommonText.Yes);
        // Rates 4 and 5 lead to the store question, 1 to 3 to the thanks. When the review is
        // forced, the "no" button is left out and "yes" is captioned OK.
        if (currentRate >= GOOD_RATE)
            ShowStep(LangManager.Format(RateInStore, DonateManager.StoreName()), isForced ? [yesButton] : [yesButton, noButton]);
        else
            ShowStep(LangManager.Translate(Thanks), closeButton);

        // Sent as soon as OK is pressed, so the rate counts even if the player leaves the second
        // step unanswered.
        AnalyticsController.Instance.FeedbackGameEvent(currentRate);
    }

    /// <summary>The game has no page in a store yet, so "yes" has nothing to open and ends like "no".</summary>
    void Finish()
    {
        State = FeedbackState.Done;
        CloseWindow();
    }

    void ShowStep(string question, params SceneObject[] shown)
    {
        questionText.Value = question;
        // A control missing from this list keeps its state from the step before, so a new one has
        // to be added here as well as to the frame.
        foreach (var control in (SceneObject[])[starRow, okButton, yesButton, noButton, closeButton])
            control.SetActive(shown.Contains(control));
    }

    SceneObject Compose()
    {
        starButtons =
            [.. Enumerable.Range(1, MostStars).Select(rate => Kit.IconButton($"star{rate}", Glyphs.Star, () => PressStar(rate), size: 120))];
        starRow.Spaced(0).Holding([.. starButtons.Select(star => star.Owner)]);
        okButton.OnClick.Bind(OkButtonOnClick);
        foreach (var answer in (KitButton[])[yesButton, noButton, closeButton])
            answer.OnClick.Bind(Finish);

        var frame = Kit.Dialog("feedback", "feedback.title", 820, questionText, starRow, Kit.Actions(noButton, yesButton, okButton, closeButton));
        frame.CloseButton.OnClick.Bind(LaterAction);
        return frame.With(this);
    }
}
