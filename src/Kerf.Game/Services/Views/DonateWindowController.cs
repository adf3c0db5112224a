/*
 * Builds the Bank from a table of shelves, one tab and page for each, and stands between the store
 * and DonateManager during a purchase. Build fills the list of pages and, through BuildPack, the
 * list of pack labels; ShowPage and ShowDonateWindow work on those lists, so they rely on the
 * template having run Build. A pack's button names this window as the store's listener, and the
 * Donate callbacks then raise the waiting cover or pass the outcome on.
 */
namespace Kerf.Game.Services.Views;

/// <summary>The Bank: a page for each currency, with its packs and the adverts that pay it.</summary>
public sealed partial class DonateWindowController : WindowController, IStoreListener
{
    const string Title = "bank.title", Packs = "bank.packs", PacksNote = "bank.packsNote", Take = "bank.take";
    const string AdvertsHeading = "bank.adverts", AdvertsNote = "bank.advertsNote";
    const string NoConnection = "LBLY0635", NoAnswer = "LBLY0636";

    public static readonly Template Template = new("bank", () => new DonateWindowController().Build());

    /// <summary>
    /// The order of the products matters, because a product's position picks its picture:
    /// "pack.ag.8" gets size 0 and "pack.ag.6" size 5.
    /// </summary>
    static readonly Shelf[] Shelves =
    [
        new(Currency.RUB, "silver", Icons.SilverPack, ["pack.ag.8", "pack.ag.3", "pack.ag.4", "pack.ag.5", "pack.ag.7", "pack.ag.6"]),
        new(Currency.Gold, "gold", Icons.GoldPack, ["pack.au.8", "pack.au.9", "pack.au.10", "pack.au.12", "pack.au.13", "pack.au.14"]),
        new(Currency.Rb, "rubies", Icons.RubyPack, ["pack.rb.1", "pack.rb.2", "pack.rb.3", "pack.rb.4", "pack.rb.5", "pack.rb.6"]),
    ];

    readonly List<(Currency Currency, KitButton Tab, SceneObject Content)> pages = [];
    readonly List<(Text Text, int Amount)> packAmounts = [];

    public static DonateWindowController Instance => Scene.Get<DonateWindowController>();

    public static void ShowConnectionWarningMessage() => Notice.Show(NoConnection);

    public static void ShowStoreNotRespondMessage() =>
        InfoActionDialogController.Instance.ShowMessage($"{LangManager.Translate(NoAnswer)} {DonateManager.StoreName()}");

    public static void SupportInfoDialog() => DonateHelpWindowController.Instance.Show();

    /// <summary>Opens on the page that was shown last.</summary>
    public void ShowDonateWindow()
    {
        // BuildPack leaves these labels without an amount, so they are written here at each
        // opening, before the window shows.
        packAmounts.ForEach(pack => pack.Text.Value = "+" + Singleton.Int2Str(pack.Amount, true));

        // A refusal inside another window can ask for the Bank while it lies further down.
        CloseIfActive();
        ShowWindow();
        StoryStateEduTrigger_FreeCoins.SetDoneStatic();
    }

    /// <summary>
    /// Tab and page are switched by the same test, so they can't disagree. A currency that has no
    /// shelf would leave all pages hidden.
    /// </summary>
    public void ShowPage(Currency currency)
    {
        foreach (var page in pages)
        {
            page.Tab.ShowChosen(page.Currency == currency);
            page.Content.SetActive(page.Currency == currency);
        }
    }

    /// <summary>Each page that the Bank does not show now, off the screen, for its first showing.</summary>
    public void DrawPagesAhead() => pages.ForEach(static page =>
    {
        if (!page.Content.ActiveSelf)
            Run.Current.DrawAhead(page.Content);
    });

    /// <summary>
    /// This class does not take the cover down: it goes when its own timeout runs out, unless
    /// something calls its Hide sooner.
    /// </summary>
    public void DonateStarted() => DonateStoreResponsePreloader.Instance.Show();

    public void DonateCopmlete(string transactionId, string productId) =>
        DonateManager.Instance.CompleteDonate(transactionId, productId, isStock: false);

    public void DonateFailed(string productId, string reason) => DonateManager.Instance.DonateFailed(productId, reason);

    static SceneObject Heading(string key, string noteKey) => Kit.Row(Kit.Heading(key), Kit.Spacer(), Kit.Muted(noteKey)).High(48);

    /// <summary>
    /// A tier added to the enum gets a card on each page by itself, and falls to the default of one
    /// advert a day in GetMaxAdvertPerDay.
    /// </summary>
    static SceneObject BuildAdverts(Currency currency) =>
        Kit.Panes([.. Enum.GetValues<AdvertManager.AdvertRewardTier>().Select(tier => new AdvertButtonController(currency, tier).BuildCard())]);

    SceneObject Build()
    {
        foreach (var shelf in Shelves)
        {
            // The loop variable is new in each pass, so each tab's handler keeps the currency of
            // its own shelf.
            var tab = Kit.Tab(shelf.Name, $"bank.{shelf.Name}", () => ShowPage(shelf.Currency)).WithIcon(Kit.IconOf(shelf.Currency));
            pages.Add((shelf.Currency, tab, BuildPage(shelf)));
        }

        var frame = Kit.Window("bank", Title, [.. pages.Select(page => page.Content)]);
        frame.TabBar.Holding(Kit.Centered([.. pages.Select(page => page.Tab.Owner)]).Stretched());
        frame.Header.Holding(Kit.RoundButton("help", Glyphs.Help, SupportInfoDialog));
        // Has to follow the loop, since it walks the finished list. Gold is the page of the first
        // opening; later ones keep the last choice, because ShowDonateWindow doesn't touch the
        // pages.
        ShowPage(Currency.Gold);
        return frame.With(this);
    }

    SceneObject BuildPage(Shelf shelf) => Kit.Column(
        Heading(Packs, PacksNote),
        Kit.Panes([.. shelf.Products.Select((productId, size) => BuildPack(productId, shelf.Picture(size)))]).Flexible(),
        Heading(AdvertsHeading, AdvertsNote),
        BuildAdverts(shelf.Currency).High(188)).Named("page").Spaced(12).Flexible();

    SceneObject BuildPack(string productId, Sprite picture)
    {
        // Currency and amount come from the product id, not from the shelf, so the card shows what
        // DonateManager says the product pays.
        var amount = Kit.Amount(DonateManager.GetRewardCurrency(productId));
        packAmounts.Add((amount.Text, DonateManager.GetRewardAmount(productId)));
        // The store is looked up at the press, not when the card is built.
        var take = Kit.PrimaryButton("take", Take, () => IStore.Current.Purchase(productId, this)).Small();
        return Kit.Card(Kit.Well(Kit.Icon(picture)).Flexible(), Kit.Centered(amount), take).Named(productId).Padded(Kit.Gap, Kit.Gap).Spaced(12);
    }

    /// <summary>The packs of one currency that are on display, from the smallest.</summary>
    sealed record Shelf(Currency Currency, string Name, Func<int, Sprite> Picture, string[] Products);
}
