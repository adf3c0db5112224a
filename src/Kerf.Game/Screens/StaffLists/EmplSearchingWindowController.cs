/*
 * Explains the search for one kind of employee and sells its immediate end for gold. Compose
 * builds the window and binds the button. Show stores the kind, fills icon, price and text from
 * it, and opens the window. The button reads the stored kind only when clicked, so Show has to run
 * before a click can buy anything.
 */
namespace Kerf.Game.Screens.StaffLists;

/// <summary>Explains the search for candidates, and offers to end it at once for gold.</summary>
public sealed class EmplSearchingWindowController : WindowController
{
    const string Title = "window.search", About = "LBLW0039", HirePersonnelHead = "LBLW0143", FindNow = "hire.find-now";

    public static readonly Template Template = new("search", () => new EmplSearchingWindowController().Compose());

    readonly Image emplIconImage = Kit.Icon();
    readonly Text descriptionText = Kit.Paragraph().Flexible();
    readonly KitButton auButton = Kit.PriceButton("gold", Currency.Gold).Flexible();
    ManDescription? manDescription;

    public static EmplSearchingWindowController Instance => Scene.Get<EmplSearchingWindowController>();

    public void Show(ManDescription kind)
    {
        manDescription = kind;
        (emplIconImage.Sprite, auButton.Caption.Value) = (kind.iconSprite, Singleton.Int2Str(kind.SearchingPrice(Currency.Gold), true));
        // HR's state is read once per Show, so the extra paragraph stays as it was if that state
        // changes while the window is open.
        descriptionText.Value =
            LangManager.Translate(About) + (HeadEmplDescription.HR.State.IsActive ? "" : $"\n\n{LangManager.Translate(HirePersonnelHead)}");
        ShowWindow();
    }

    SceneObject Compose()
    {
        auButton.OnClick.Bind(() => manDescription?.BuyFastSearching(Currency.Gold, manDescription.windowTileIniterRecruitMan));
        var words = Kit.Column(descriptionText, Kit.Row(Kit.Strong(FindNow), auButton).Spaced(Kit.LargeGap));
        return Kit.Window("search", Title, 1160, 600, Kit.Panes(Kit.Well(emplIconImage).Wide(360), words).Spaced(40).Flexible()).With(this);
    }
}
