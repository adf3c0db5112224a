/*
 * Takes a new rating name, checks it on the spot and passes it to RatingManager, then waits for
 * the result. RunWaitingForResponse switches the window between editing and waiting.
 * OnPlayerNameChangeResponse ends the wait, whether called with a result or by Update after 30
 * seconds without one. Success closes the window; a warning or an error leaves it open with the
 * message, so the player can try again.
 */
using static Kerf.Game.Online.Ratings.RatingManager;

namespace Kerf.Game.Online.Views;

/// <summary>Asks for the name under which the player appears in the ratings. The country is the same for everyone.</summary>
public sealed class RatingNameEditWindow : WindowController
{
    /// <summary>In seconds.</summary>
    const float WaitingForResponseTime = 30;

    const string NoName = "LBLX0152", NoCountry = "LBLX0154", TimedOut = "LBLX0155", Refused = "rating.name-refused";
    const string SameCountry = "rating.why.country";

    /// <summary>The server refuses such a name too, and by the same rule.</summary>
    const string Hidden = "rating.name-hidden";

    public static readonly Template Template = new("ratingName", () => new RatingNameEditWindow().Compose());

    /// <summary>It was opened on the way to the ratings.</summary>
    public bool showRatingWindowAfter;

    readonly TextField playerNameField = Kit.TextField("name", "rating.name-placeholder", NAME_MAX_LEN);

    /// <summary>Entry n is country n.</summary>
    readonly Dropdown countryDropdown = Kit.Dropdown("country");

    readonly Image flagImage = Kit.Icon().Sized(72, 48);
    readonly KitButton saveButton = Kit.PrimaryButton("save", "rating.save");
    readonly SceneObject preloaderGO = Kit.Spinner(48);
    readonly Text statusbarText = Kit.Muted().Named("status").Plain().Wrapped(lines: 2).Aligned(Anchor.Left);
    float waitingForResponseCounter;

    public enum MessageType { Info, Warning, Error }

    public static RatingNameEditWindow Instance => Scene.Get<RatingNameEditWindow>();

    RatingCountry SelectedCountry => (RatingCountry)countryDropdown.Value;

    public void Show(bool showRatingWindow)
    {
        // Ends any earlier wait first, so that the field is enabled by the time it takes the focus
        // below.
        RunWaitingForResponse(false);
        (statusbarText.Value, playerNameField.Value, showRatingWindowAfter) = ("", SettingManager.RatingName, showRatingWindow);
        // The values come in ascending order, so an entry's index equals its country's number only
        // while the enum runs 0, 1, 2 and on without gaps. SelectedCountry and the line below
        // depend on that.
        countryDropdown.Options = [.. Enum.GetValues<RatingCountry>().Select(country => country.ToDescription())];
        countryDropdown.Value = (int)RatingCountry.China;
        Refusal.Set(countryDropdown, SameCountry);
        ShowWindow();
        playerNameField.Focus();
    }

    public override void CloseWindow()
    {
        RunWaitingForResponse(false);
        base.CloseWindow();
    }

    /// <summary>Info is a success, which closes the window.</summary>
    public void OnPlayerNameChangeResponse(string message, MessageType messageType)
    {
        // A result that comes after the player has closed the window has nothing to update.
        if (!IsActive())
            return;

        // Frees the controls and resets the counter whatever the result, so a timeout is reported
        // once and the name can be corrected.
        RunWaitingForResponse(false);
        statusbarText.Value = message;
        if (messageType == MessageType.Info)
            CloseWindow();
    }

    protected override void Update()
    {
        base.Update();
        // The refused save button doubles as the sign that a reply is awaited. Refusing it for any
        // other reason would start this timer and end in a false timeout.
        if (!saveButton.Interactable && (waitingForResponseCounter += Clock.DeltaTime) > WaitingForResponseTime)
            OnPlayerNameChangeResponse(LangManager.Translate(TimedOut), MessageType.Error);
    }

    void SaveButtonOnClick()
    {
        // The cleaned name is written back to the field, so the player sees exactly what will be
        // sent.
        var name = playerNameField.Value = RemoveSpecSymbols(playerNameField.Value);
        // The first reason found is the one shown. A name that shows as nothing is reported as
        // missing before the search for hidden characters, which is meant for names that are
        // partly visible.
        var refusal = SelectedCountry == RatingCountry.Unknown ? NoCountry
            : ShownNames.ShowsAsNothing(name) ? NoName
            : ShownNames.HasHidden(name) ? Hidden
            : null;
        if (refusal is not null)
        {
            statusbarText.Value = LangManager.Translate(refusal);
            return;
        }

        statusbarText.Value = "";
        // Comes before the request, so that a result given at once isn't overwritten by the
        // waiting state.
        RunWaitingForResponse(true);
        RatingManager.Instance.RunChangePlayerNameRequest(name, SelectedCountry, false, null);
    }

    /// <summary>
    /// The counter is reset both ways, so a new wait starts from zero. The field is disabled during
    /// the wait, which keeps the shown name equal to the one sent.
    /// </summary>
    void RunWaitingForResponse(bool value)
    {
        preloaderGO.SetActive(value);
        Refusal.Set(saveButton, value ? CommonText.Waiting : null);
        playerNameField.Interactable = !value;
        waitingForResponseCounter = 0;
    }

    SceneObject Compose()
    {
        // Keeps the flag in step with the selection.
        countryDropdown.OnValueChanged.Bind(_ => flagImage.Sprite = GetFlagSprite(SelectedCountry));
        playerNameField.OnSubmit.Bind(_ => SaveButtonOnClick());

        // The server's replies are split at some of these, so a name can't hold them; the player learns so as he types one.
        playerNameField.RefusedCharacters = SPEC_SYMBOLS;
        // Names the refused characters with spaces between them, so that they can be told apart in
        // the message.
        playerNameField.OnRefused.Bind(_ => statusbarText.Value = LangManager.Format(Refused, string.Join(' ', SPEC_SYMBOLS.ToCharArray())));
        saveButton.OnClick.Bind(SaveButtonOnClick);
        return Kit.Dialog(
            "ratingName", "rating.name-title", 900,
            Kit.Row(Kit.Icon(Icons.Trophy, 96), Kit.Paragraph("rating.name-about").Flexible()).Spaced(Kit.LargeGap),
            playerNameField,
            Kit.Row(Kit.Body("rating.country").Tinted(Palette.Muted), Kit.Spacer(), flagImage, countryDropdown),
            Kit.Row(statusbarText.Tinted(Kit.BadText).Flexible(), preloaderGO, saveButton.Wide(240))).With(this);
    }
}
