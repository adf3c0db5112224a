/*
 * Draws one quality level of a product and buys the next one. Init stores the product;
 * UpdateViewByCurrentState then works out a ViewState from the product's level and any running
 * research, and UpdateView draws it. GetViewState also links a running research to this row, and
 * the two setters take its percent and time left. They only store, so UpdateView must follow them
 * before anything changes on screen.
 */
namespace Kerf.Game.Screens.OrderWindow;

/// <summary>One quality level of a product: what it pays, and the buttons that research or buy it.</summary>
public sealed class ImproveProductLvlUIController(int lvl) : Component
{
    const string BuyQuestion = "LBLW0063";

    public readonly KitButton buyAgButton = Kit.PriceButton("silver", Currency.RUB).Small();
    public readonly KitButton buyAuButton = Kit.PriceButton("gold", Currency.Gold).Small();

    readonly Text qualityProfitText = Kit.Label("", Kit.MutedSize, Palette.Muted, bold: true).Named("profit").Centered();
    readonly Image stateIcon = Kit.Icon(size: 72).At(Anchor.Bottom, 0, 32).Floating();
    readonly ResearchBar research = new(Kit.SmallButtonHeight);
    OrderDescription? orderDescription;
    float researchPercent;
    int researchTimeLeft;

    public enum ViewState { None, Locked, ReadyToBuy, Research, Ok }

    public int Lvl => lvl;

    /// <summary>A row of five stars, of which this many are lit.</summary>
    public static SceneObject Stars(int lit, float size = 28) => Kit.Centered(
        [.. Enumerable.Range(1, WindowOrdersInfoController.QualityLevels)
            .Select(star => Kit.Glyph(Glyphs.Star, size, star <= lit ? Palette.Gold : Palette.Line).Owner)])
        .Named("stars").Spaced(2);

    public void Init(OrderDescription product)
    {
        orderDescription = product;
        var (silver, gold) = (product.GetQualityProfit(lvl, Currency.RUB), product.GetQualityProfit(lvl, Currency.Gold));
        qualityProfitText.Value =
            $"<color=#5d6c6d>{Singleton.Int2Str(silver, true)}</color> / <color=#e19f00>{Singleton.Int2Str(gold, true)}</color>";
        UpdateViewByCurrentState();
    }

    public void UpdateViewByCurrentState() => UpdateView(GetViewState());

    public void SetResearchPercent(float value) => researchPercent = value;

    public void SetResearchTimeLeft(int seconds) => researchTimeLeft = seconds;

    public void UpdateView(ViewState state)
    {
        var isRunning = state == ViewState.Research;
        stateIcon.SetActive(state is ViewState.Locked or ViewState.Ok);
        (stateIcon.Sprite, stateIcon.Color) = state == ViewState.Ok ? (Icons.Done, Color.White) : (Glyphs.Lock, Palette.Line);
        research.Bar.SetActive(isRunning);
        buyAuButton.SetActive(state is ViewState.ReadyToBuy or ViewState.Research);
        // Silver is offered only at a price above zero. Without a product the comparison is with
        // null and gives false, which hides the button too.
        buyAgButton.SetActive(state == ViewState.ReadyToBuy && orderDescription?.GetQualityPrice(lvl, Currency.RUB) > 0);
        // Locked and Ok show no buttons, so their captions and the bar need no values.
        if (orderDescription is not { } product || !buyAuButton.Owner.ActiveSelf)
            return;

        buyAgButton.Caption.Value = Singleton.Int2Str(product.GetQualityPrice(lvl, Currency.RUB), true);
        // While a research runs, the gold price is that of finishing it and depends on the percent
        // done; otherwise it is the full price.
        buyAuButton.Caption.Value = Singleton.Int2Str(product.GetQualityPrice(lvl, Currency.Gold, isRunning, researchPercent), true);
        research.Show(researchPercent, UIManager.Int2TimeStrWithNoDays(researchTimeLeft, true));
    }

    internal SceneObject Compose()
    {
        buyAgButton.OnClick.Bind(() => BuyQualityLvl(Currency.RUB));
        buyAuButton.OnClick.Bind(() => BuyQualityLvl(Currency.Gold));
        return Kit.Card(Stars(lvl), qualityProfitText, Kit.Spacer(), buyAgButton, research.Bar, buyAuButton, stateIcon)
            .Named($"quality{lvl}").Padded(12, 14).Spaced(Kit.SmallGap).With(this);
    }

    /// <summary>A running research is linked to its row here, and redraws it from then on.</summary>
    ViewState GetViewState()
    {
        // With a product at quality 2, levels 1 and 2 are Ok, level 3 is ReadyToBuy or Research,
        // and level 4 and above are Locked. A missing or locked product makes every level Locked.
        if (orderDescription is not { IsUnlocked: true } product || lvl > product.QualityLevel() + 1)
            return ViewState.Locked;
        if (lvl <= product.QualityLevel())
            return ViewState.Ok;
        if (ResearchDataManager.FindProductResearchState(product.itemId) is not { } running)
            return ViewState.ReadyToBuy;

        running.LinkProductLvlUIController(this);
        return ViewState.Research;
    }

    void BuyQualityLvl(Currency currency)
    {
        var product = orderDescription!;
        // The buy buttons show only on the row just above the current quality, so this equals the
        // row's own level when the view is up to date.
        var next = product.QualityLevel() + 1;
        // Only gold can finish a running research; the silver button is hidden while one runs, so
        // silver never looks for it.
        var running = currency == Currency.Gold ? ResearchDataManager.FindProductResearchState(product.itemId) : null;
        var price = product.GetQualityPrice(next, currency, running is not null, running?.ProgressPercent() ?? 0);

        // Silver purchases, and all purchases during the tutorial, go through without a question.
        if (currency == Currency.RUB || StoryStateEdu.IsEduActive)
            Buy();
        else
            Confirmation.AskToBuy(LangManager.Format(BuyQuestion, Singleton.Int2Str(price, true), currency.ToDescription()), Buy);

        void Buy()
        {
            // The research may have finished by itself while the question stood.
            if (product.QualityLevel() < next)
                product.BuyQualityLvl(currency, price, next, this);
        }
    }
}
