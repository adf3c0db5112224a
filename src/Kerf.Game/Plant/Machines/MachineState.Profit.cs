namespace Kerf.Game.Plant.Machines;

public sealed partial class MachineState
{
    public const int EXP_CLEAR_BOX = 1;

    const string CollectSilver = "TR_ID_18";
    const string CollectGold = "TR_ID_21";

    /// <summary>Goods are floats that are added and taken out again, so an emptied store may keep a crumb.</summary>
    const float EmptyStore = 0.01f;

    public static event EventHandler<EventArgsCommon> OnCommitProfit
    {
        add => Run.Local<Statics>().onCommitProfit += value;
        remove => Run.Local<Statics>().onCommitProfit -= value;
    }

    public float ProfitRub => profitRub;

    public float ProfitGold => profitGold;

    public float ProfitExp => profitExp;

    public float ProductStoreValue => productStoreValue;

    public float AddProfitMoney(float value, Currency currency) => currency switch
    {
        Currency.RUB => profitRub += value,
        Currency.Gold => profitGold += value,
        _ => 0,
    };

    public float AddProfitExp(float value) => profitExp += value;

    public float AddProductStoreValue(float value) => productStoreValue += value;

    public bool HasProfit() => profitExp > 0 || profitGold > 0 || profitRub > 0;

    /// <summary>Pays out what the machine has earned, and takes its goods out of the store.</summary>
    /// <param name="recalcOrderStatus">True for a tap. The collect-all service passes false, and only it gets the advert's doubling.</param>
    public void CommitProfit(bool recalcOrderStatus)
    {
        var wallet = PlayerState.Instance;
        var factor = !recalcOrderStatus && OrderManager.isX2ProfitActive ? OrderManager.X2PROFIT_FACTOR : 1;
        if (profitRub > 0)
            wallet.Credit(CollectSilver, Currency.RUB, profitRub * factor);

        if (profitGold > 0)
            wallet.Credit(CollectGold, Currency.Gold, profitGold * factor);

        if (profitExp > 0)
            wallet.AddExp((int)profitExp);

        profitRub = profitGold = profitExp = 0;
        RemoveGoodsFromStore(recalcOrderStatus);

        StoryStateEdu.SetStoryDoneEdu(typeof(StoryStateEdu_Profit), true);
        Guard.Try("MachineState.OnCommitProfit | {0}", () => Run.Local<Statics>().onCommitProfit?.Invoke(this, EventArgsCommon.Construct()));
        PlayerTaskState.AddDoneQtyByType(typeof(PlayerTaskStateGetProfit), 1);
    }

    public Currency GetSellCurrency() => MachineDescription.priceRb > 0 ? Currency.Rb : Currency.RUB;

    /// <summary>Half the price when new, a quarter at the end of its life, and a tenth once it has given up.</summary>
    public float CalcSellPrice()
    {
        var model = MachineDescription;
        var price = model.priceRb > 0 ? model.priceRb : model.priceRUB > 0 ? model.priceRUB : model.priceGold * Singleton.currencyRate;
        var half = price * 0.5f;
        var worth = IsFullDegradation ? price * 0.1f : half - half * DegradationPartOfOne() * 0.5f;
        return worth <= 0 ? 1 : MathF.Round(worth);
    }

    /// <summary>The product and waste boxes beside a machine never fill.</summary>
    public bool BoxIsFull(MachineController.BoxType boxType) => false;

    public void ClearBox(MachineController.BoxType boxType)
    {
        if (!GameDataManager.IsNull)
            PlayerState.Instance.AddExp(EXP_CLEAR_BOX);
    }

    internal void RemoveGoodsFromStore(bool recalcOrderStatus)
    {
        if (productStoreValue <= 0)
            return;

        var store = ProductStoreDataManager.Instance;
        store.AddProduct(-productStoreValue);
        productStoreValue = 0;
        if (!recalcOrderStatus || store.IsFullStore)
            return;

        OrderManager.Instance.CalcNewStatusAllOrders();
        if (store.ProductQty < EmptyStore)
            NotifCenterDataManager.Instance?.SetIsReadByType(NotifCenterDataManager.MessageType.ProductStoreFull, "");
    }

    sealed class Statics
    {
        public EventHandler<EventArgsCommon>? onCommitProfit;
    }
}
