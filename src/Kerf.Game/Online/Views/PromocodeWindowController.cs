/*
 * Sends a typed code to the server and either credits the wallet or shows why it couldn't.
 * ActivatePCOnClick posts the code, ParseResponse reads the reply, and the path ends in Credit or
 * in Fail. Two values steer the controls: activationIsActive while a reply is awaited, and
 * delayLeft while a wrong code locks the entry. InitControls derives the state of the field and
 * the button from both, so it has to run after either changes. Update ends a wait that lasts too
 * long, and UpdateDelay counts the lock down.
 */
namespace Kerf.Game.Online.Views;

/// <summary>The window for promo codes. The server decides what a code is worth, and a wrong one locks the entry for a while.</summary>
public sealed class PromocodeWindowController : WindowController
{
    public const int PROMOCODE_VALUE_LENGTH = 10;

    /// <summary>In seconds.</summary>
    public const int ACTIVATION_DELAY = 15, ACTIVATION_TIMEOUT = 30;

    const string NoInternet = "LBLY0560", WrongCode = "LBLY0561", Seconds = "LBLY0562", Failed = "LBLY0563", Credited = "LBLY0564";
    const string Activate = "LBLY0565", TimedOut = "LBLY0566", AlreadyCredited = "LBLY0668";
    const string PromoCodeIncome = "TR_ID_1";
    const string WholeCode = "promo.why.whole-code", AfterTheWait = "promo.why.wait";

    public static readonly Template Template = new("promoCode", () => new PromocodeWindowController().Compose());

    /// <summary>
    /// Allows 20 characters, twice a code's length, so a text that is too long can be entered;
    /// InitControls then refuses the button until exactly 10 are left.
    /// </summary>
    readonly TextField pcField = Kit.TextField("code", "promo.placeholder", 2 * PROMOCODE_VALUE_LENGTH);
    readonly KitButton activateButton = Kit.PrimaryButton("activate").High(64).Wide(240);
    readonly Text statusText = Kit.Muted().Named("status").Wrapped(lines: 2);

    /// <summary>Ticks until the lock ends.</summary>
    int delayLeft;

    /// <summary>
    /// Seconds since the request was sent. It grows only while activationIsActive is set, and
    /// starts from 0 with each request.
    /// </summary>
    float activationTimer;
    bool activationIsActive;

    public static PromocodeWindowController Instance => Scene.Get<PromocodeWindowController>();

    static PlayerState Wallet => GameDataManager.Instance.playerState;

    public void Show() => ShowWindow();

    public override void ShowWindow(int activeTabNum = 0)
    {
        (pcField.Value, statusText.Value, activationIsActive) = ("", "", false);
        InitControls();
        base.ShowWindow(activeTabNum);
        // ShowWindow leaves delayLeft alone, so a lock from an earlier opening may still hold, and
        // a disabled field shouldn't take the focus.
        if (pcField.Interactable)
            pcField.Focus();
    }

    public override void CloseWindow()
    {
        base.CloseWindow();
        pcField.Value = "";
    }

    /// <summary>Counts the lock down. The tick calls this, so closing the window doesn't lift it.</summary>
    public void UpdateDelay()
    {
        // Zero means no lock. Counting on from there would give -1, which InitControls takes
        // neither for a lock nor for an open field.
        if (delayLeft == 0)
            return;

        // The message counts with the button, so that the two never give different times.
        if (--delayLeft == 0)
            statusText.Value = pcField.Value = "";
        else
            statusText.Value = LockMessage();

        // Puts the new number on the button and, once it reaches zero, opens the field again.
        InitControls();
    }

    protected override void Update()
    {
        base.Update();
        // The timer advances only when a request is pending, as the right side isn't evaluated
        // otherwise. A timeout frees the controls but doesn't cancel the request: a reply that
        // comes later is still parsed and can still credit the wallet.
        if (activationIsActive && (activationTimer += Clock.DeltaTime) > ACTIVATION_TIMEOUT)
            Fail(LangManager.Translate(TimedOut));
    }

    static string Balance(Currency currency) => Singleton.Double2StrInt(Wallet.GetMoneyValue(currency), false);

    void ActivatePCOnClick()
    {
        // Submitting from the text field gets here without the button, so its refusal has to be
        // checked again.
        if (!activateButton.Interactable)
            return;

        // Checked before the waiting state is set, so the player can try again at once and no lock
        // begins.
        if (!Run.Web.IsReachable)
        {
            (statusText.Value, statusText.Color) = (LangManager.Translate(NoInternet), Kit.GoodText);
            return;
        }

        (activationTimer, activationIsActive) = (0, true);
        // Disables the field and the button before the request goes out, so the same code can't be
        // sent twice while waiting.
        InitControls();

        // Kept in a local, because closing the window empties the field before the reply may
        // arrive.
        var code = pcField.Value;
        var form = new WebForm
        {
            { "Promocode", code },
            { "DeviceId", Run.Device.Id },
            { "Platform", Singleton.Platform.ToString() },
            { "AppVersion", Run.Device.AppVersion },
            { "Level", Wallet.Lvl },
            { "InstallDate", SettingManager.InstallDate },
            { "Rub", Balance(Currency.RUB) },
            { "Gold", Balance(Currency.Gold) },
            { "PurchId", 1 },
        };

        // The code is spent once the server has answered, so the reply must be heard even if the window has closed.
        ServerApi.Instance.SendPostRequest(ServerApi.BuildRequestUrl("promocode.php"), form, (answered, reply) =>
        {
            // Only the server's own answer is a verdict on the code; without one it couldn't be checked.
            if (!answered)
                DebugZarv.LogWarning($"The promo code was not checked: HTTP {reply.Status} {reply.Error}");

            // A reply that can't be read, such as one with letters for the amount, makes
            // ParseResponse throw and ends here like no reply at all. Neither starts the lock,
            // since the code wasn't judged wrong.
            if (!answered || !Guard.Try("PromocodeWindowController.ParseResponse() | {0}", () => ParseResponse(reply.Text, code)))
                Fail(LangManager.Translate(Failed));
        });
    }

    void ParseResponse(string response, string code)
    {
        // The reply is split at '@': "1" for success, a part that is ignored, the currency, the
        // amount and, optionally, a purchase id. "1@x@2@50@A7" gives 50 of Currency.Rb under the
        // id A7. Another first part, or fewer than four parts, counts as a wrong code.
        if (response.Split('@') is not ["1", _, var currencyCode, var amountText, .. var rest])
        {
            ShowErrorMessageWithDelay();
            return;
        }

        // Without a sign: the wallet would refuse a negative amount.
        var amount = int.Parse(amountText.Trim(), NumberStyles.None, CultureInfo.InvariantCulture);
        // The amount is parsed by now, so an unreadable one has thrown before the id is recorded.
        // If the fifth part is missing or empty, the check for duplicates is skipped.
        if (rest is [{ Length: > 0 } purchId, ..])
        {
            if (IAPLog.Exists(purchId))
            {
                // An id seen before locks the entry like a wrong code, and a separate message says
                // that it was credited already.
                ShowErrorMessageWithDelay();
                InfoActionDialogController.Instance.ShowMessage(LangManager.Format(AlreadyCredited, purchId));
                return;
            }

            // Recorded before the wallet changes, so a repeated reply with this id can't credit it
            // a second time.
            IAPLog.Save(purchId);
        }

        Credit(code, currencyCode switch { "1" => Currency.Gold, "2" => Currency.Rb, _ => Currency.RUB }, amount);
    }

    void Credit(string code, Currency currency, int amount)
    {
        // Read before crediting, because the message to the server gives each balance as
        // before=>after.
        var (silver, gold, rubies) = (Balance(Currency.RUB), Balance(Currency.Gold), Balance(Currency.Rb));
        Wallet.Credit(PromoCodeIncome, currency, amount);
        InfoPanelController.SendMessage2Server($"_PC1_ Активирован промокод ({code}). "
            + $"Ag: {silver}=>{Balance(Currency.RUB)} Au: {gold}=>{Balance(Currency.Gold)} Rb: {rubies}=>{Balance(Currency.Rb)}");
        InfoActionDialogController.Instance.ShowMessage(LangManager.Format(Credited, Singleton.Int2Str(amount, true), currency.ToDescription()));
        // Ends the wait, or Update would later report a timeout for a code that was credited.
        activationIsActive = false;
        CloseIfActive();
    }

    void ShowErrorMessageWithDelay()
    {
        // Set before Fail, since both LockMessage and InitControls read it.
        delayLeft = ACTIVATION_DELAY;
        Fail(LockMessage());
    }

    string LockMessage() => $"{LangManager.Translate(WrongCode)} {Singleton.Int2Str(delayLeft, false)} {LangManager.Translate(Seconds)}";

    void Fail(string message)
    {
        (statusText.Value, statusText.Color, activationIsActive) = (message, Kit.BadText, false);
        InitControls();
    }

    void InitControls()
    {
        pcField.Interactable = delayLeft == 0 && !activationIsActive;
        // The first reason that applies is shown: the lock, then the wait, then the length. With
        // delayLeft at 12 the field is off and the button reads "12"; null lets the button be
        // pressed.
        Refusal.Set(activateButton, delayLeft > 0 ? AfterTheWait : activationIsActive ? CommonText.Waiting
            : pcField.Value.Length != PROMOCODE_VALUE_LENGTH ? WholeCode : null);
        activateButton.Caption.Value = delayLeft > 0 ? Singleton.Int2Str(delayLeft, false) : LangManager.Translate(Activate);
    }

    SceneObject Compose()
    {
        // Runs on each edit, so the button opens at the tenth character and closes again at the
        // eleventh.
        pcField.OnValueChanged.Bind(_ => InitControls());
        pcField.OnSubmit.Bind(_ => ActivatePCOnClick());
        activateButton.OnClick.Bind(ActivatePCOnClick);
        return Kit.Dialog(
            "promoCode", "promo.title", 860,
            Kit.Row(Kit.Icon(Icons.Gift, 96), Kit.Paragraph("promo.about").Flexible()).Spaced(Kit.LargeGap),
            Kit.Row(pcField.Flexible(), activateButton),
            statusText).With(this);
    }
}
