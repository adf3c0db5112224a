/*
 * Builds a dialog with a figure, a paragraph of advice and one button. The template creates the
 * controller before the button, so that the press can be bound to its handler, which closes the
 * dialog and then asks for a support email with an empty string as its argument.
 */
namespace Kerf.Game.Services.Views;

/// <summary>The foreman's answer to a player whose purchase went wrong, with the way to write to support.</summary>
public sealed class DonateHelpWindowController : WindowController
{
    const string Title = "bank.help.title", Advice = "LBLY0538", Write = "bank.help.write";

    public static readonly Template Template = new("bankHelp", () =>
    {
        var window = new DonateHelpWindowController();
        var write = Kit.SecondaryButton("email", Write, window.EmailButtonOnClick).WithGlyph(Glyphs.Mail);
        var advice = Kit.Column(Kit.Paragraph(Advice), Kit.Row(Kit.Spacer(), write)).Spaced(Kit.LargeGap).Flexible();
        return Kit.Dialog("bankHelp", Title, 1200, Kit.Row(ForemanWindow.Figure(), advice).Aligned(Anchor.Top).Spaced(40)).With(window);
    });

    public static DonateHelpWindowController Instance => Scene.Get<DonateHelpWindowController>();

    public void Show() => ShowWindow();

    public void EmailButtonOnClick()
    {
        CloseWindow();
        Singleton.SendSupportEmail("");
    }
}
