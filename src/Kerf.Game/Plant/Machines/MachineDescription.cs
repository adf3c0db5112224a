namespace Kerf.Game.Plant.Machines;

/// <summary>One machine model of the catalogue.</summary>
public sealed partial class MachineDescription : ItemDescription
{
    public const string RESOURCES_PATH_MACHINE_ICONS = "MachineIcons/";
    public const string BUNDLENAME_PREFIX = "machine_";
    public const float MAX_REPAIR_DEFAULT = 200;
    public const float MAX_REPAIR_5_15 = 2700;
    public const float MAX_REPAIR_15_25 = 10800;
    public const float MAX_REPAIR_OVER_25 = 21600;
    public const string CannotAfford = "LBLY0409";

    public readonly KindOfMachine kindOfMachine;
    public readonly TypeOfMachine typeOfMachine;

    /// <summary>The lowest level of staff that can serve it.</summary>
    public int workersLvl;

    /// <summary>Its picture's offset from the scene point of its grid position.</summary>
    public Vector2 zeroTilePos;

    /// <summary>A further offset, used only to put a new machine under the middle of the screen.</summary>
    public Vector2 offsetInParent;

    public int tileWidth;
    public int tileHeight;
    public Vector2 boxProductPos = new(-1, 0);
    public Vector2 offsetWorkerPos;
    public Vector2 offsetEngineerPos = new(-1, -1);

    /// <summary>Seconds of work until it is worn out.</summary>
    public int lifeTime = 144000;

    /// <summary>The points of work in one repair.</summary>
    public float maxRepair = MAX_REPAIR_DEFAULT;

    /// <summary>It needs no worker. No model of the catalogue is one.</summary>
    public bool isRobot;

    public MachineDescription(KindOfMachine kind, TypeOfMachine type) : base(type.ToString())
    {
        kindOfMachine = kind;
        typeOfMachine = type;
        tileTxtLbl = kind.ToDescriptionLabel();
        if (type != TypeOfMachine.None)
            descriptionLbl = $"machine.{type}.about";

        Translate();
    }

    public int LifeTimeHourInt => lifeTime / Singleton.SEC_IN_HOUR;

    public string PrefabId => BUNDLENAME_PREFIX + itemId;

    public Template? Prefab => BundleAssetManager.Instance.GetPrefab(PrefabId);

    public bool IsGoldPrice => priceRUB <= 0 && priceRb <= 0;

    public Currency GetOverhaulCurrency() => priceRb > 0 ? Currency.Rb : priceRUB <= 0 ? Currency.Gold : Currency.RUB;

    public Vector2 OffsetManPos(ManState.ManType manType) => manType switch
    {
        ManState.ManType.Worker => offsetWorkerPos,
        ManState.ManType.Engineer => offsetEngineerPos,
        ManState.ManType.Repairer => offsetWorkerPos - Vector2.UnitX,
        _ => throw new ArgumentOutOfRangeException(nameof(manType), $"OffsetManPos Неизвестный тип рабочего {manType}"),
    };

    /// <summary>What nobody can walk through: the body, and the column of boxes at its low end.</summary>
    public TileRect UnwalkableTilesAt(Vector2 pos) => new((int)pos.X - 1, (int)pos.Y, tileWidth + 1, tileHeight);

    /// <summary>What no other machine may block: a gangway of one tile all round.</summary>
    public TileRect BusyTilesAt(Vector2 pos) => UnwalkableTilesAt(pos).Widened();

    public void InitMaxRepair() => maxRepair = playerLvl switch
    {
        >= 25 => MAX_REPAIR_OVER_25,
        >= 15 => MAX_REPAIR_15_25,
        >= 5 => MAX_REPAIR_5_15,
        _ => MAX_REPAIR_DEFAULT,
    };

    /// <summary>The stand-in for an empty warehouse cell is made at every redraw, and is no catalogue entry.</summary>
    public override void Add2AllItemRepository()
    {
        if (itemId != nameof(TypeOfMachine.None))
            base.Add2AllItemRepository();
    }

    public override string ResourcesPath() => RESOURCES_PATH_MACHINE_ICONS;

    public override bool IsAvailable() => isSpecOffer || base.IsAvailable();

    public override bool ScaleIcon() => false;

    public override int CountItemAivailable() => MachineManager.CountMachines(typeOfMachine);

    public override int SortNum() => -30;

    public override void ShowMainEngineerMessage(bool visibleBuyButtons, bool allowBigScreen) =>
        EntityInfoWindowController.Instance.ShowMessage(this, visibleBuyButtons);

    /// <summary>Begins the placing. Nothing is charged until the place is confirmed.</summary>
    public override bool BuyMethod(Currency currency) => MachineManager.Instance.BuyMachine(this, currency);

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? tile, Currency currency) => button.OnClick.Add(() =>
    {
        if (currency == Currency.RUB)
            DoBuy(tile, currency);
        else
            BuyAction(() => DoBuy(tile, currency), currency, tile, LangManager.Translate(CannotAfford));
    });

    public void DoBuy(WindowTileIniter? tile, Currency currency)
    {
        if (GameManager.ValidateBuy(this, currency, LangManager.Translate(CannotAfford)))
            HRManager.ValidateCommitTransBeforeSalary(() => DoBuyDelegate(tile, currency), this, currency, false);
    }

    void DoBuyDelegate(WindowTileIniter? tile, Currency currency) => Guard.Try("MachineDescription.DoBuyDelegate() | {0}", () =>
    {
        if (StoryStateHintManager.ShowHint(StoryStateHintManager.HintType.WorkshopSpaceNotEnough, true, false))
        {
            Scene.Find<EntityInfoWindowController>()?.CloseIfActive();
            return;
        }

        if (tile.Exists())
        {
            tile.CloseParentWindow();
        }
        else
        {
            OrderManager.OrderInfoOpendStateSave();
            UIManager.CloseAllWindows(false, default, false);
        }

        BuyMethod(currency);
    });
}
