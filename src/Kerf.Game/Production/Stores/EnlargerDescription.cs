/*
 * Sells a warehouse cell through a shop tile. A click goes through BuyAction and the salary check
 * to BuyFromTile, which runs buyAction and then takes the money. Subclasses say what an empty cell
 * is and how one is added, but the tile path never calls Enlarge itself, so buyAction has to do
 * the enlarging.
 */
namespace Kerf.Game.Production.Stores;

/// <summary>The catalogue item that adds a cell to a warehouse.</summary>
public abstract class EnlargerDescription : ItemDescription
{
    public const string ENLARGER_ITEM_ID = "EnlargerIcon";

    protected const string CannotAffordCell = "LBLY0400";

    const string DefaultName = "LBLY0398", DefaultQuestion = "LBLY0399";
    const string EnlargeTransaction = "TR_ID_11";

    /// <summary>What buying it from a shop tile does.</summary>
    public Action? buyAction;

    protected EnlargerDescription(float priceRUB, float priceGold, string nameLabel = DefaultName) : base(ENLARGER_ITEM_ID)
    {
        this.priceRUB = priceRUB;
        priceGoldOrig = priceGold;
        // Holds the label's key, not its text; Name translates it on each call.
        tileTxtLbl = nameLabel;
    }

    public abstract StoreCellState GetEmptyStoreCellState();

    public abstract void Enlarge();

    public virtual string BuyRequestMessage() => LangManager.Translate(DefaultQuestion);

    /// <summary>
    /// Without a buyAction the purchase is refused, so the player is not charged for nothing.
    /// </summary>
    public virtual bool ValidateEnlarge() => buyAction is not null;

    /// <summary>Translated when asked for, since an enlarger is in no catalogue that a change of language would reach.</summary>
    public override string Name() => LangManager.Translate(tileTxtLbl);

    public override string ResourcesPath() => "WindowElements/";

    public override bool BuyMethod(Currency currency) => true;

    public override bool ShowInLvlInfoWindow() => false;

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? shopTileIniter, Currency currency) =>
        button.OnClick.Add(() => BuyAction(
            () => HRManager.ValidateCommitTransBeforeSalary(() => BuyFromTile(currency), this, currency, allCurrency: false),
            currency, shopTileIniter, LangManager.Translate(CannotAffordCell)));

    void BuyFromTile(Currency currency)
    {
        if (!ValidateEnlarge())
            return;

        // The debit comes second, so an exception thrown by buyAction leaves the balance
        // untouched.
        buyAction?.Invoke();
        GameDataManager.Instance.playerState.Debit(EnlargeTransaction, currency, PriceValue(currency));
    }
}
