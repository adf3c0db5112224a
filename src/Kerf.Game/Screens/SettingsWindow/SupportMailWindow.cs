namespace Kerf.Game.Screens.SettingsWindow;

/// <summary>The message to support, shown to copy, when the player's mail program could not be opened on it.</summary>
public sealed class SupportMailWindow : WindowController
{
    const string Title = "support.title", NoMailProgram = "support.no-mail-program", NoAddress = "support.no-address";
    const string Copy = "support.copy", Copied = "support.copied";
    const float Width = 1000;

    public static readonly Template Template = new("supportMail", () => new SupportMailWindow().Compose());

    readonly Text messageText = Kit.Paragraph().Named("message");
    readonly Text addressText = Kit.Strong().Named("address");
    readonly Text subjectText = Kit.Strong().Named("subject");
    readonly Text bodyText = Kit.Muted().Named("body").Wrapped().Aligned(Anchor.Left);
    readonly KitButton copyButton = Kit.PrimaryButton("copy", Copy).WithGlyph(Glyphs.Copy);
    SceneObject addressRow = null!;

    public static SupportMailWindow Instance => Scene.Get<SupportMailWindow>();

    /// <summary>What the player copies: the subject, then the body under it.</summary>
    public string Letter => bodyText.Value == "" ? subjectText.Value : $"{subjectText.Value}\n\n{bodyText.Value}";

    /// <param name="address">Empty where this copy of the game has nowhere to send support mail.</param>
    /// <param name="body">Plain text, its lines joined by line breaks.</param>
    public void Show(string address, string subject, string body)
    {
        var says = address == "" ? LangManager.Translate(NoAddress) : LangManager.Format(NoMailProgram, address);
        (messageText.Value, addressText.Value, subjectText.Value) = (says, address, subject);
        bodyText.Value = body.ReplaceLineEndings("\n");
        bodyText.SetActive(body != "");
        addressRow.SetActive(address != "");
        ShowCopyCaption(Copy);
        ShowWindow();
    }

    void CopyLetter()
    {
        Run.Shell.Clipboard = Letter;
        ShowCopyCaption(Copied);
    }

    void ShowCopyCaption(string key)
    {
        var label = copyButton.Caption.Owner.Get<LangTextLabel>();
        label.langLabel = key;
        label.Translate(LangManager.Instance);
        copyButton.Glyph.Sprite = key == Copied ? Glyphs.Check : Glyphs.Copy;
    }

    SceneObject Compose()
    {
        copyButton.OnClick.Bind(CopyLetter);
        addressRow = Kit.Row(
            Kit.Glyph(Glyphs.Mail, color: Palette.Muted),
            addressText.Flexible(),
            Kit.IconButton("copyAddress", Glyphs.Copy, () => Run.Shell.Clipboard = addressText.Value, size: Kit.SmallButtonHeight));
        var letter = Kit.Card(subjectText, bodyText).Named("letter");
        return Kit.Dialog("supportMail", Title, Width, messageText, addressRow, letter, Kit.Centered(copyButton.Wide(400))).With(this);
    }
}
