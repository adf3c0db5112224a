/*
 * Takes an email and a password and sends them to the cloud server, to log in or to register. Both
 * buttons and a submit in the password field lead to SendServerRequest, which checks the entries,
 * locks the buttons and posts the form. OnReply unlocks them, then hands the received id to
 * ZarvCloud and closes the window, or shows a refusal. The login button's locked state doubles as
 * the mark of a running request.
 */
using System.Text.RegularExpressions;
using static Kerf.Game.Online.Cloud.ZarvCloud;

namespace Kerf.Game.Online.Views;

/// <summary>The window in which the player registers or logs in.</summary>
public sealed partial class ZarvCloudWindowController : WindowController
{
    public const int PASSWORD_MIN_LENGTH = 5;

    const int LongestEntry = 254;
    const string LogIn = "LBLX0002", LoggingIn = "LBLY0571", Register = "LBLW0451", Registering = "LBLW0458";
    const string WrongCredentials = "LBLW0452", AddressTaken = "LBLW0453", BadAddress = "LBLW0454", ShortPassword = "LBLW0455";
    const string EmptyField = "LBLW0456", TooManyTries = "LBLW0457", ServerTrouble = "LBLX0165";

    public static readonly Template Template = new("account", () => new ZarvCloudWindowController().Compose());

    /// <summary>By the server's code. 0 is a success, unless it comes without an id.</summary>
    static readonly string[] Refusals = [ServerTrouble, EmptyField, BadAddress, AddressTaken, ServerTrouble, WrongCredentials, TooManyTries];

    readonly TextField emailField = Kit.TextField("email", "account.email", LongestEntry);
    readonly TextField passwordField = Kit.TextField("password", "account.password", LongestEntry);
    readonly KitButton loginButton = Kit.PrimaryButton("logIn"), registrationButton = Kit.SecondaryButton("register");

    public static ZarvCloudWindowController Instance => Scene.Get<ZarvCloudWindowController>();

    public override void ShowWindow(int activeTabNum = 0)
    {
        // Done before the window appears, so it opens with empty fields and usable buttons.
        Reset();
        base.ShowWindow(activeTabNum);
        emailField.Focus();
    }

    public override void CloseWindow()
    {
        base.CloseWindow();
        Reset();
        // Closing counts as a failed attempt for ZarvCloud, with this text as the reason.
        ZarvCloud.Instance.OnAuthentificationFailed("Window closed");
    }

    /// <summary>What is wrong with the entries; null when they can be sent.</summary>
    static string? CheckFields(string email, string password) =>
        email == "" || password == "" ? LangManager.Translate(EmptyField)
        : !EmailPattern().IsMatch(email) ? LangManager.Translate(BadAddress)
        : password.Length < PASSWORD_MIN_LENGTH ? LangManager.Format(ShortPassword, PASSWORD_MIN_LENGTH)
        : null;

    [GeneratedRegex(@"[.\-_a-z0-9]+@([a-z0-9][\-a-z0-9]+\.)+[a-z]{2,6}", RegexOptions.IgnoreCase)]
    private static partial Regex EmailPattern();

    void SendServerRequest(ServerRequestType type)
    {
        // A submit in the password field arrives without a button, so the lock is tested here too;
        // otherwise Enter could send a second request while one is running.
        if (!loginButton.Interactable)
            return;

        // Only the first fault is shown. Nothing is locked yet, so the player can correct the
        // entry and try again.
        if (CheckFields(emailField.Value, passwordField.Value) is { } fault)
        {
            InfoActionDialogController.Instance.ShowMessage(fault);
            return;
        }

        // This has to come before the request. Were the reply to arrive at once, locking
        // afterwards would undo the unlocking in OnReply.
        LockButtons(type);
        var form = ServerApi.BuildWWWFormCloud((int)type, emailField.Value, passwordField.Value);
        ServerApi.Instance.ZarvCloudRequest(CLOUD_FILE_NAME, form, OnReply);
    }

    void OnReply(bool ok, WebReply reply)
    {
        // Unlocked before the outcome is looked at, so every path below leaves the buttons usable.
        LockButtons(ServerRequestType.None);
        if (!ok)
        {
            Notice.Show(ServerTrouble);
            return;
        }

        // When nothing could be read, the fallback record has code 0 and an empty id. That fails
        // the success test and picks entry 0 of Refusals, which is ServerTrouble.
        var answer = ServerJson.Read<JsonServerZarvCloud>("ZarvCloudWindowController.ParseJson() | {0}", reply.Text) ?? new();
        if (answer is { ResponseCode: 0, CloudId.Length: > 0 })
        {
            ZarvCloud.Instance.OnAuthentificationSuccess(answer.CloudId, "", "Success");
            CloseIfActive();
        }
        else if (Refusals.ElementAtOrDefault(answer.ResponseCode) is { } refusal)
        {
            // The server's code is the index into Refusals, so 5 shows WrongCredentials. The order
            // of that array must not change on its own.
            Notice.Show(refusal);
        }
    }

    /// <param name="running">None unlocks them.</param>
    void LockButtons(ServerRequestType running)
    {
        // Both buttons are refused while either request runs, but only the one that was started
        // changes its caption. A null refusal makes a button usable again.
        Refusal.Set(loginButton, running == ServerRequestType.None ? null : CommonText.Waiting);
        Refusal.Set(registrationButton, running == ServerRequestType.None ? null : CommonText.Waiting);
        loginButton.Caption.Value = LangManager.Translate(running == ServerRequestType.Login ? LoggingIn : LogIn);
        registrationButton.Caption.Value = LangManager.Translate(running == ServerRequestType.Registration ? Registering : Register);
    }

    void Reset()
    {
        emailField.Value = passwordField.Value = "";
        LockButtons(ServerRequestType.None);
    }

    SceneObject Compose()
    {
        passwordField.IsMasked = true;
        emailField.OnSubmit.Bind(_ => passwordField.Focus());
        passwordField.OnSubmit.Bind(_ => SendServerRequest(ServerRequestType.Login));
        loginButton.OnClick.Bind(() => SendServerRequest(ServerRequestType.Login));
        registrationButton.OnClick.Bind(() => SendServerRequest(ServerRequestType.Registration));
        return Kit.Dialog(
            "account", "account.title", 860,
            Kit.Row(Kit.Icon(Icons.Cloud, 96), Kit.Paragraph("account.about").Flexible()).Spaced(Kit.LargeGap),
            Kit.Column(emailField, passwordField),
            Kit.Actions(registrationButton, loginButton)).With(this);
    }

    internal sealed record JsonServerZarvCloud(int ResponseCode = 0, string? CloudId = "");
}
