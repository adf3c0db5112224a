/*
 * Presents a machine's improvement level as a shop item, with its text, percentage, icon and
 * prices all worked out in the constructor. A purchase runs from the tile's button through CanPay
 * and HRManager to Confirm, and ends in BuyMethod, which charges the player and raises the
 * machine's level. The level described is fixed at construction, so after a purchase a new object
 * is needed to describe the next one. EffectPercent and GetImprovmentPercentByLvl answer for a
 * given level without an object.
 */
namespace Kerf.Game.Plant.Improvements;

/// <summary>One level of one improvement of one machine, as something to show and buy. It is made on demand and joins no catalogue.</summary>
public sealed class MachineImprovementDescription : ItemDescription
{
    public const string RESOURCES_PATH_MACHINE_IMPROVEMENT = "MachineImprovement/";
    public const int MAX_IMPROVE_LVL = MachineState.MAX_IMPROVEMENT_LVL;

    const string Transaction = "TR_ID_19";
    const string CannotAfford = "LBLY0410";
    const string LevelSuffix = "LBLY0417";
    const float SilverStep = 100;

    /// <summary>
    /// Indexed by ImprovementType, so the rows must stay in the order of that enum. Percents holds
    /// one entry per level, starting with level 1.
    /// </summary>
    static readonly Kind[] Kinds =
    [
        new(NameKey: "LBLY0414", DescriptionKey: "LBLY0411", Percents: [7, 15, 30, 60, 100], Accumulates: false),
        new(NameKey: "LBLY0415", DescriptionKey: "LBLY0412", Percents: [7, 15, 25, 35, 50], Accumulates: false),
        new(NameKey: "LBLY0416", DescriptionKey: "LBLY0413", Percents: [7, 15, 30, 60, 90], Accumulates: true),
    ];

    /// <summary>The price of each level, as a share of the machine's own.</summary>
    static readonly float[] PriceShares = [0.05f, 0.15f, 0.3f, 0.6f, 1];

    public readonly MachineState machineState;
    public readonly ImprovementType improvementType;

    /// <summary>The level below the one described.</summary>
    public readonly int currentLvl;

    MachineImprovementDescription(MachineState machine, ImprovementType type, bool preCurrentLvl) : base(type.ToString())
    {
        machineState = machine;
        improvementType = type;
        // For a machine at level 3 this is 3, which describes level 4; with preCurrentLvl it is 2,
        // which describes the level 3 it already has.
        currentLvl = machine.ImprovementLvl(type) - (preCurrentLvl ? 1 : 0);

        // False when a machine at the top is asked for its next level, or one at level 0 for its
        // present level, which gives -1. Experience and percentage are then 0, and the price share
        // falls back to 1 because PriceShares has no such entry.
        var exists = currentLvl is >= 0 and < MAX_IMPROVE_LVL;
        expUp = exists ? 1 : 0;
        CurrentImprovementPercent = exists ? EffectPercent(type, currentLvl + 1) : 0;
        description = LangManager.Format(Kinds[(int)type].DescriptionKey, CurrentImprovementPercent);
        IconSprite = UIIconRepository.GetMachineImproveIcon(type);
        SetPrices(machine.MachineDescription, exists ? PriceShares[currentLvl] : 1);
    }

    public enum ImprovementType
    {
        [EnumDisplayTxt("LBLY0189")] Performance,
        [EnumDisplayTxt("LBLY0190")] Reliability,
        [EnumDisplayTxt("LBLX0060")] Durability,
    }

    public float CurrentImprovementPercent { get; }

    public float CurrentImprovementPercentPartOfOne => CurrentImprovementPercent / 100;

    /// <param name="preCurrentLvl">Describe the level that the machine has, not the next.</param>
    public static MachineImprovementDescription Construct(MachineState machineState, ImprovementType type, bool preCurrentLvl) =>
        new(machineState, type, preCurrentLvl);

    /// <summary>What a level does for a machine. Durability's levels add up, while the others replace the level before.</summary>
    public static float EffectPercent(ImprovementType type, int lvl)
    {
        // At level 3 Durability gives 7 + 15 + 30 = 52, while Performance gives just 30. Levels
        // below 1 go to SumTo, which returns 0, as the index would otherwise be negative. Levels
        // above the top count as the top one.
        var kind = Kinds[(int)type];
        return lvl < 1 || kind.Accumulates ? kind.SumTo(lvl) : kind.Percents[Math.Min(lvl, MAX_IMPROVE_LVL) - 1];
    }

    /// <summary>All the levels so far added up, as a fraction. The ratings value a machine by it.</summary>
    public static float GetImprovmentPercentByLvl(ImprovementType improvementType, int lvl) =>
        Enum.IsDefined(improvementType) ? Kinds[(int)improvementType].SumTo(lvl) / 100 : 0;

    public override void Add2AllItemRepository() { }

    public override string ResourcesPath() => RESOURCES_PATH_MACHINE_IMPROVEMENT;

    public override bool ScaleIcon() => false;

    public override string Name() =>
        $"{LangManager.Translate(Kinds[(int)improvementType].NameKey)} {Singleton.Int2Str(currentLvl + 1, false)}"
        + LangManager.Translate(LevelSuffix);

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? tile, Currency currency) => button.OnClick.Add(() =>
    {
        // Checked at the click, not when the listener is added, since the balance may have changed
        // in between.
        if (CanPay(currency))
            HRManager.ValidateCommitTransBeforeSalary(() => Confirm(tile, currency), this, currency, false);
    });

    public override bool BuyMethod(Currency currency)
    {
        Scene.Find<EntityInfoWindowController>()?.CloseIfActive();

        // A price of 0 means that the level is not sold in that currency.
        if (machineState.IsMaxLvl(improvementType) || PriceValue(currency) <= 0 || !CanPay(currency))
            return false;

        PlayerState.Instance.Debit(Transaction, currency, PriceValue(currency), expUp);
        // The level must go up before the steps below: the task progress is reported with the
        // level just reached, and the order intervals are recalculated for the improved machine.
        machineState.AddLvl(improvementType);
        machineState.RecalcOrderStopIntervalsForMachine(reinitProcessedTime: false);
        Scene.Find<SoundManager>()?.PlayMachineImprovement();
        PlayerTaskStateImproveMachine.AddDone(improvementType, machineState.ImprovementLvl(improvementType));
        return true;
    }

    bool CanPay(Currency currency) => GameManager.ValidateBuy(this, currency, LangManager.Translate(CannotAfford));

    void Confirm(WindowTileIniter? tile, Currency currency)
    {
        // RUB buys at once, while other currencies pass through BuyAction, which receives the
        // purchase as a callback.
        if (currency == Currency.RUB)
            BuyMethod(currency);
        else
            BuyAction(() => BuyMethod(currency), currency, tile, LangManager.Translate(CannotAfford));
    }

    void SetPrices(MachineDescription model, float share)
    {
        var settings = RemoteConfigManager.Instance;
        // A model with a priceRb gets that price alone; the silver and gold prices below are not
        // set.
        if (model.priceRb > 0)
        {
            priceRb = (int)(share * model.priceRb * settings.ImproveMachinePriceGoldFactor);
            return;
        }

        // The last level is sold for gold alone.
        if (model.priceRUB > 0 && currentLvl < MAX_IMPROVE_LVL - 1)
        {
            // Rounded down to a whole step of 100, but never below one step. With a factor of 1, a
            // 0.15 share of 5000 is 750 and sells for 700; a 0.05 share of 1000 is 50, rounds to 0
            // and is raised to 100.
            var silver = (int)(share * model.priceRUB) * settings.ImproveMachinePriceRubFactor;
            priceRUB = Math.Max(silver - silver % SilverStep, SilverStep);
        }

        // Rounded to tenths, with 0.1 as the least, so a cheap model's level never becomes free.
        // For example, 0.375 becomes 0.4 and 0.025 becomes 0.1.
        double gold = share * model.priceGoldOrig * settings.ImproveMachinePriceGoldFactor;
        priceGoldOrig = Math.Max((float)(Math.Round(gold * 10) / 10), 0.1f);
    }

    sealed record Kind(string NameKey, string DescriptionKey, float[] Percents, bool Accumulates)
    {
        public float SumTo(int lvl)
        {
            var sum = 0f;
            // The clamp makes a negative level add up to 0 and a level past the top add all
            // entries. Performance at level 2 gives 7 + 15 = 22.
            foreach (var percent in Percents.AsSpan(0, Math.Clamp(lvl, 0, MAX_IMPROVE_LVL)))
                sum += percent;

            return sum;
        }
    }
}
