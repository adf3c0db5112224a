namespace Kerf.Game.Services.Payable;

/// <summary>
/// Staff and machines to be bought together, each with the currency that pays for it. Silver is used for as long as it lasts;
/// from the first thing that it doesn't cover, everything is paid in gold.
/// </summary>
public sealed class ShoppingList
{
    readonly Dictionary<Currency, float> costs = [];
    bool rubAmountIsValid = true;

    /// <summary>One entry for each person.</summary>
    public List<ManDescription> Recruits { get; } = [];

    public List<(MachineDescription Model, Currency Currency)> Machines { get; } = [];

    /// <summary>False once the wallet has fallen short. Nothing is added after that.</summary>
    public bool IsAffordable { get; private set; } = true;

    public float RubCost => costs.GetValueOrDefault(Currency.RUB);

    /// <summary>As shown and charged.</summary>
    public float GoldCost => costs.GetValueOrDefault(Currency.Gold);

    public float RbCost => costs.GetValueOrDefault(Currency.Rb);

    /// <summary>A kind of staff of which the list wants more than the hire pool has.</summary>
    public ManDescription? ScarceRecruit => Recruits.CountBy(kind => kind).FirstOrDefault(each => each.Key.AvailableQty() < each.Value).Key;

    /// <summary>Where silver can't pay the advance, somebody of the same trade who works for gold is taken instead.</summary>
    public void AddStaff(ManDescription kind, int count)
    {
        var forGold = kind.priceGold > 0 && kind.IsAvailable()
            ? kind
            : ManDescription.All.FirstOrDefault(other => other.manType == kind.manType && other.priceGold > 0);
        for (var i = 0; i < count && IsAffordable; i++)
        {
            if (kind.priceRUB > 0 && kind.IsAvailable() && SpendSilver(kind.AdvanceSalary()))
                Recruits.Add(kind);
            else if (forGold is not null && Spend(Currency.Gold, forGold.AdvanceSalary()))
                Recruits.Add(forGold);
            else
                IsAffordable = false;
        }
    }

    public void AddMachines(MachineDescription model, int count)
    {
        var fallback = model.priceRb > 0 ? Currency.Rb : Currency.Gold;
        for (var i = 0; i < count && IsAffordable; i++)
        {
            if (model.priceRUB > 0 && SpendSilver(model.priceRUB))
                Machines.Add((model, Currency.RUB));
            else if (model.PriceValue(fallback) is > 0 and var price && Spend(fallback, price))
                Machines.Add((model, fallback));
            else
                IsAffordable = false;
        }
    }

    public void AddFee(float gold) => IsAffordable = IsAffordable && Spend(Currency.Gold, gold);

    bool SpendSilver(float amount) => rubAmountIsValid = rubAmountIsValid && Spend(Currency.RUB, amount);

    bool Spend(Currency currency, float amount)
    {
        var total = costs.GetValueOrDefault(currency) + amount;
        if (PlayerState.Instance.GetMoneyValue(currency) < total)
            return false;

        costs[currency] = total;
        return true;
    }
}
