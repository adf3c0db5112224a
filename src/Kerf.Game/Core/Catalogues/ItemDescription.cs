namespace Kerf.Game.Core.Catalogues;

/// <summary>A catalogue entry: a kind of thing that can be listed, bought or researched. Saved records refer to it by its id.</summary>
public abstract partial class ItemDescription : IUIWindowTile
{
    public const int MAX_SPECOFFER_COUNT_DEFAULT = 2;

    const string PerDay = "LBLW0161";
    const string ExperienceName = "LBLW0439";

    public string itemId;

    /// <summary>The translated name, and its text key if it has one.</summary>
    public string tileTxt = "", tileTxtLbl = "";

    /// <summary>The translated description, and its text key if it has one.</summary>
    public string description = "", descriptionLbl = "";

    /// <summary>The level from which it is available; 0 is from the start.</summary>
    public int playerLvl;

    public float totalTime;

    /// <summary>Its running number in its catalogue.</summary>
    public int num;

    /// <summary>It is sold only through the special offer.</summary>
    public bool isSpecOffer;

    public int specOfferMaxCount = MAX_SPECOFFER_COUNT_DEFAULT;
    public string offerWindowTypeName = "";

    /// <summary>What the special offer advertises.</summary>
    public float profitGoldPerDay, profitRubPerDay, profitXpPerDay;

    public Sprite? iconSprite;

    /// <summary>Shown beside the icon on its card.</summary>
    public Sprite? SubIcon1;

    public bool scaleIcon = true;

    protected ItemDescription(string itemId)
    {
        this.itemId = itemId;
        Add2AllItemRepository();
    }

    /// <summary>The kind of list that asks for a tile.</summary>
    public enum ItemPrefabType { Default, OrderInfoItem, PremiumResearch, NewLvlInfo, EmplSelect }

    public string ItemId => itemId;

    public Sprite? IconSprite { get => iconSprite; set => iconSprite = value; }

    public float priceRUB { get; set; }

    /// <summary>The gold price as the catalogues state it.</summary>
    public float priceGoldOrig { get; set; }

    /// <summary>The gold price as it is shown and charged.</summary>
    public float priceGold => priceGoldOrig * Singleton.PRICE_AU_FACTOR;

    public float priceRb { get; set; }

    public int expUp { get; set; }

    /// <summary>Seconds, before the head of the laboratory speeds it up.</summary>
    public int researchTime { get; set; }

    /// <summary>The folder of this kind's icons.</summary>
    public abstract string ResourcesPath();

    /// <summary>The constructor calls this. A kind that stays out of the registry overrides it to do nothing.</summary>
    public virtual void Add2AllItemRepository() => AllItemsRepository.Instance.itemList.Add(this);

    public ItemDescription GetItemDescription() => this;

    public SceneObjectState? GetSceneObjectState() => null;

    public virtual Template GetTilePrefab(ItemPrefabType prefabType) => prefabType == ItemPrefabType.NewLvlInfo
        ? Singleton.Instance.uiManager.prefabWindowTileNewLvlInfo
        : Singleton.Instance.uiManager.prefabWindowTileBuyItem;

    public virtual bool Visible() => true;

    public virtual bool IsAvailable() => GameDataManager.Instance.playerState.Lvl >= playerLvl;

    public virtual string FullIconFileName() => ResourcesPath() + itemId;

    public virtual bool NeedLoadResource() => true;

    public virtual bool ScaleIcon() => scaleIcon;

    public virtual string Name() => tileTxt;

    public virtual string ExtendedDescription() => description;

    public virtual void ShowInfo() { }

    public virtual void ShowMainEngineerMessage(bool visibleBuyButtons, bool allowBigScreen) { }

    public virtual void ShowMainEngineerMessageFromOrderInfo(OrderDescription orderDescription, bool visibleBuyButtons) =>
        ShowMainEngineerMessage(visibleBuyButtons, true);

    public virtual void UITileViewUpdate() { }

    public virtual bool ShowInLvlInfoWindow() => true;

    /// <summary>Its place in the new-level window.</summary>
    public virtual int SortNum() => 0;

    public virtual int CountItemAivailable() => 0;

    public virtual float ProfitGoldPerDay() => profitGoldPerDay;

    public virtual float ProfitRubPerDay() => profitRubPerDay;

    public virtual float ProfitXpPerDay() => profitXpPerDay;

    public virtual int QualityLevel() => 0;

    public virtual int QualityLevelLeft() => 0;

    public virtual bool IsMaxQualityLvl() => false;

    public virtual void Translate()
    {
        TranslateTileTxt();
        TranslateDescription();
    }

    public virtual void TranslateTileTxt()
    {
        if (!string.IsNullOrEmpty(tileTxtLbl))
            tileTxt = LangManager.Translate(tileTxtLbl);
    }

    public virtual void TranslateDescription()
    {
        if (!string.IsNullOrEmpty(descriptionLbl))
            description = LangManager.Translate(descriptionLbl);
    }

    /// <summary>The experience that buying it grants, with the manager's bonus.</summary>
    public int ExpValue() => Guard.Get(
        "ItemDescription.ExpValue() | {0}", expUp, static exp => (int)(exp * HeadEmplDescription.Manager.ExpFactor()), expUp);

    public string TileTxt() => tileTxt;

    public string ExpUpStr() => $"+{Singleton.Int2Str(expUp, false)}";

    public string PlayerLvlStrNotZero() => Singleton.Int2Str(playerLvl == 0 ? 1 : playerLvl, false);

    public string OfferWindowName() => $"{offerWindowTypeName} {tileTxt}";

    public string ProfitGoldStr() => PerDayStr(ProfitGoldPerDay(), Singleton.Currency.Gold.ToDescription());

    public string ProfitRubdStr() => PerDayStr(ProfitRubPerDay(), Singleton.Currency.RUB.ToDescription());

    public string ProfitXpStr() => PerDayStr(ProfitXpPerDay(), LangManager.Translate(ExperienceName));

    static string PerDayStr(float amount, string unit) => LangManager.Format(PerDay, Singleton.Float2StrInt(amount, true), unit);
}
