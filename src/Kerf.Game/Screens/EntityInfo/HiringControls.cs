namespace Kerf.Game.Screens.EntityInfo;

/// <summary>How many candidates of one kind are waiting, and the buttons that hire one or hurry the search for the next.</summary>
public sealed class HiringControls
{
    const string Candidates = "hire.candidates", NextIn = "hire.next-in", Search = "hire.search";

    public readonly KitButton recruitButton = Kit.PriceButton("hire", Currency.RUB);

    readonly KitButton searchButton;
    readonly EmplSearchButtonAdvertController searchAdvertButton = new();
    readonly Text availableQtyText = Kit.Strong().Named("candidates"), searchTimeLeftText = Kit.Strong();
    readonly SceneObject searchTimeLeftLine;
    ManDescription kind = null!;

    /// <summary>The advance on the button; it shrinks as payday nears.</summary>
    int shownAdvance = -1;

    public HiringControls()
    {
        searchButton = Kit.SecondaryButton("search", Search, () => EmplSearchingWindowController.Instance.Show(kind)).WithGlyph(Glyphs.Search);
        searchTimeLeftLine = Kit.Line(NextIn, searchTimeLeftText);
        Figures = Kit.Column(Kit.Line(Candidates, availableQtyText), searchTimeLeftLine).Named("search").Spaced(Kit.SmallGap);
        Buttons = Kit.Actions(recruitButton, searchButton, searchAdvertButton).Spaced(12);
    }

    public SceneObject Figures { get; }
    public SceneObject Buttons { get; }

    /// <summary>Makes the two search buttons fit side by side on a narrow card.</summary>
    public void Compact()
    {
        searchButton.Small().High(Kit.ButtonHeight);
        searchAdvertButton.Button.Small().High(Kit.ButtonHeight);
    }

    public void Offer(ManDescription manDescription, WindowTileIniter? tile)
    {
        kind = manDescription;
        recruitButton.Priced(kind.salaryCurrency);
        shownAdvance = -1;
        ShowAdvance();
        recruitButton.OnClick.RemoveAll();
        kind.AddShopTileButtonListeners(recruitButton, tile, kind.salaryCurrency);
        searchAdvertButton.Init(kind);
    }

    /// <summary>The button says what hiring takes: not a day's salary, but the part of it that is left until payday.</summary>
    public void ShowAdvance()
    {
        if (kind is null)
            return;

        var advance = kind.AdvanceSalary();
        if (advance == shownAdvance)
            return;

        shownAdvance = advance;
        recruitButton.Caption.Value = Singleton.Int2Str(advance, true);
    }

    /// <returns>Whether anyone is waiting to be hired.</returns>
    public bool UpdateFigures()
    {
        var (waiting, most) = (kind.AvailableQty(), kind.AvailableQtyMax());
        recruitButton.SetActive(waiting > 0);
        searchButton.SetActive(waiting <= 0);
        searchAdvertButton.SetActive(waiting <= 0 && kind.EnableAdvertSearch);
        searchTimeLeftLine.SetActive(waiting < most);
        searchTimeLeftText.Value = UIManager.Int2TimeStrWithNoDays(kind.SearchingTimeLeftSec(), true);
        availableQtyText.Value = waiting > most ? Singleton.Int2Str(waiting, true) : $"{waiting}/{most}";
        availableQtyText.Color = waiting > 0 ? Palette.Blue : Kit.BadText;
        return waiting > 0;
    }
}
