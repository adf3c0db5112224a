/*
 * Holds the catalogue data of one kind and level of staff, filled from a StaffGrade row, and
 * derives from it the figures and texts for hiring and for the staff windows. The item id, made of
 * kind and level, is the key by which Find picks an entry from the shared staff list, and ManState
 * rebuilds the same id when a man rises a level. Pool size, search time and repair rate are worked
 * out on each call, because the department heads' bonuses are applied to the row's values. Live
 * pool counts come from HRDataManager, and UpdateView redraws the views that show them.
 */
namespace Kerf.Game.Staff;

/// <summary>The catalogue entry of one kind and level of staff: what he costs, how well he works and how hard he is to find.</summary>
public sealed partial class ManDescription : ItemDescription
{
    public const string RESOURCES_PATH_MAN_ICONS = "ManIcons/";

    const string PerDay = "LBLY0420";

    /// <summary>
    /// NameByLvl casts a level straight to this enum, so the members must stay in level order from
    /// 0.
    /// </summary>
    public enum LvlDescription
    {
        [EnumDisplayTxt("LBLW0013")] Lvl0,
        [EnumDisplayTxt("LBLW0014")] Lvl1,
        [EnumDisplayTxt("LBLW0015")] Lvl2,
        [EnumDisplayTxt("LBLW0016")] Lvl3,
    }

    public readonly ManState.ManType manType;
    public readonly int lvl;
    public readonly Currency salaryCurrency;

    /// <summary>1 is 100%.</summary>
    public readonly float efficiency;

    /// <summary>A share of the output; an engineer's is negative, as he prevents defects.</summary>
    public readonly float defects;

    /// <summary>In seconds of production.</summary>
    public readonly float lvlUpExp;
    public readonly float repairSpeed;
    public readonly int availableMax;
    /// <summary>
    /// Base seconds, before the HR head's speed factor; SearchingTime applies it and never goes
    /// below 1.
    /// </summary>
    public readonly int searchingTime;
    public readonly int searchingPriceAu;
    public readonly string commentLbl;
    public WindowTileIniterRecruitMan? windowTileIniterRecruitMan;

    readonly string dictKey;

    public ManDescription(ManState.ManType manType, int lvl, StaffGrade grade, string commentLbl = "") : base(GetManItemId(manType, lvl))
    {
        this.manType = manType;
        this.lvl = lvl;
        this.commentLbl = commentLbl;
        (tileTxtLbl, var salary, salaryCurrency, playerLvl, efficiency, defects, lvlUpExp, repairSpeed, availableMax, searchingTime,
            searchingPriceAu) = grade;
        // Only the price field of the salary's own currency is filled, and Salary reads it back
        // through PriceValue. The top repairer's row, 7 in Gold, sets priceGoldOrig to 7; the
        // lowest, 1000 in RUB, sets priceRUB to 1000.
        if (salaryCurrency == Currency.Gold)
            priceGoldOrig = salary;
        else
            priceRUB = salary;

        expUp = 1;
        // The cast goes by number, so StaffTrade and ManType must give each trade the same value.
        iconSprite = StaffArt.Of((StaffTrade)manType, lvl).Icon;
        // Uses the number of the kind where the item id uses its name: an Engineer of level 2 has
        // the key 1_2 and the id Engineer2.
        dictKey = FormattableString.Invariant($"{(int)manType}_{lvl}");
        Translate();
    }

    /// <summary>One day's pay, in <see cref="salaryCurrency"/>.</summary>
    public float Salary => PriceValue(salaryCurrency);

    public bool EnableAdvertSearch => lvl == 0;

    /// <summary>
    /// A repairSpeed of zero or less counts as 1, so the head mechanic's factor has a base to
    /// multiply.
    /// </summary>
    public float RestorePerSec => (repairSpeed > 0 ? repairSpeed : 1) * HeadEmplDescription.HeadMechanic.RepairSpeedFactor();

    /// <summary>
    /// Worker0 becomes worker0. FigureTemplates.Find compares ids with this lower-case form
    /// exactly.
    /// </summary>
    public string PrefabId => itemId.ToLowerInvariant();

    public Template? Prefab => BundleAssetManager.Instance.GetPrefab(PrefabId);

    public static string GetManItemId(ManState.ManType manType, int lvl) => FormattableString.Invariant($"{manType}{lvl}");

    public static ManDescription? Find(ManState.ManType manType, int lvl, bool showErrors = true) =>
        Find(GetManItemId(manType, lvl), showErrors);

    /// <summary>
    /// Scans the staff list for the exact id. A miss gives null, and showErrors decides only
    /// whether it is logged.
    /// </summary>
    public static ManDescription? Find(string manId, bool showErrors = true)
    {
        var found = All.FirstOrDefault(entry => entry.itemId == manId);
        if (found is null && showErrors)
            DebugZarv.LogError($"Сотрудник {manId} не найден");

        return found;
    }

    /// <summary>Workers, engineers and repairers, each by level.</summary>
    public static IEnumerable<ManDescription> All => Singleton.Instance.emplAllList.Cast<ManDescription>();

    public static string NameByLvl(int lvl) => ((LvlDescription)lvl).ToDescription();

    public string DefaultName() => NameByLvl(lvl);

    /// <summary>
    /// Past the last level there is no entry, so the man's own comes back; that miss is expected
    /// and is not logged.
    /// </summary>
    public ManDescription NextLevelDescription() => Find(manType, lvl + 1, showErrors: false) ?? this;

    public string SalaryText() => $"{Singleton.Float2StrInt(Salary, true)} {GetSalaryUnitText()}";

    public string GetSalaryUnitText() => salaryCurrency.ToDescription() + LangManager.Translate(PerDay);

    public float EfficiencyPercent() => efficiency * 100;

    public string EfficiencyPercentStr() => Singleton.Float2StrInt(EfficiencyPercent(), false) + "%";

    public string DefectsPrcentText() => Singleton.Float2StrInt(defects * 100, false) + "%";

    public string DictKey() => dictKey;

    /// <summary>
    /// Zero while there is no HRDataManager.
    /// </summary>
    public int AvailableQty() => HRDataManager.Instance?.GetAvailableQty(this) ?? 0;

    /// <summary>
    /// availableMax alone leaves out the extra places that the head of HR adds.
    /// </summary>
    public int AvailableQtyMax() => availableMax + HeadEmplDescription.HR.AdditionalEmplQty();

    /// <summary>Seconds to find one candidate.</summary>
    public int SearchingTime() => Math.Max(1, (int)(searchingTime / HeadEmplDescription.HR.SearchSpeedFactor()));

    public int SearchingTimeLeftSec() => HRDataManager.Instance?.SearchingTimeLeftSec(this, allowMinus: false) ?? 0;

    public int SearchingPrice(Currency currency) => searchingPriceAu;

    public int SearchingPriceAu() => searchingPriceAu;

    public override string ResourcesPath() => RESOURCES_PATH_MAN_ICONS;

    public override int SortNum() => -20;

    public override Template GetTilePrefab(ItemPrefabType prefabType) => prefabType == ItemPrefabType.NewLvlInfo
        ? Singleton.Instance.uiManager.prefabWindowTileNewLvlInfo
        : Singleton.Instance.uiManager.prefabWindowTileRecruitMan;

    public override void ShowMainEngineerMessage(bool visibleBuyButtons, bool allowBigScreen) =>
        Scene.Find<EntityInfoWindowController>()?.ShowMessage(this, visibleBuyButtons);

    /// <summary>Redraws the hiring tile and the staff card, where they are on screen.</summary>
    public void UpdateView()
    {
        // The field may hold a tile that is not on screen, so it is redrawn only while active.
        if (windowTileIniterRecruitMan is { IsActiveAndEnabled: true } tile)
            tile.UpdateHRInfo();

        if (Scene.Find<MEMessageEmplController>() is { IsActiveAndEnabled: true } card)
            card.UpdateView(false);
    }
}
