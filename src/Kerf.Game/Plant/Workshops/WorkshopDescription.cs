/*
 * Describes a hall on sale and carries out its purchase. A press on the shop tile goes through
 * BuyAction, BuyMethod and BuyWorkshop to the HR manager, which is given DoBuy as the step to
 * commit. DoBuy adds the hall, takes the money and has the catalogue priced again. The building
 * time depends on the number of halls owned, so the description text holds only until that number
 * changes.
 */
namespace Kerf.Game.Plant.Workshops;

/// <summary>A kind of hall that can be bought: a regular one, which takes time to build, or a premium one, which is ready at once.</summary>
public sealed class WorkshopDescription : ItemDescription
{
    public const int WORKSHOP_LIMIT = 100;
    public const string RESOURCES_PATH_MACHINE_ICONS = "WorkshopIcons/";

    const string Transaction = "TR_ID_3";
    const string CannotAfford = "LBLY0445";
    const string BuildingTakes = "LBLY0446";
    const string Minutes = "LBLW0150";
    const string AboutRegular = "hall.regular.about";
    const string AboutPremium = "hall.premium.about";

    /// <summary>Seconds to build the second hall, the third and so on. Later ones take a day.</summary>
    static readonly int[] BuildingTimes = [120, 1800, 3600, 7200, 14400, 28800, 43200, 57600, 72000];

    public readonly Type typeOfWorkshop;

    /// <summary>
    /// The enum member's name serves as the id. Find looks the kind up by the same name, and
    /// WorkshopState hands it to its base, so renaming a member changes the id.
    /// </summary>
    public WorkshopDescription(Type type) : base(type.ToString())
    {
        typeOfWorkshop = type;
        tileTxtLbl = type.ToDescriptionLabel();
        Translate();
    }

    public enum Type
    {
        [EnumDisplayTxt("LBLY0250")] DefaultWorkshop,
        [EnumDisplayTxt("LBLY0251")] PremiumWorkshop,
    }

    public Type TypeOfWorkshop => typeOfWorkshop;

    public bool isPremium => typeOfWorkshop == Type.PremiumWorkshop;

    /// <summary>
    /// Null while there is no catalogue, or when it has no such kind.
    /// </summary>
    public static WorkshopDescription? Find(Type type) =>
        Singleton.Instance.workshopItemRepository?.Find(type.ToString(), false) as WorkshopDescription;

    /// <summary>For the next hall. Every hall owned counts, premium and unfinished ones too.</summary>
    public static int BuildingTime()
    {
        var owned = GameDataManager.IsNull ? 0 : GameDataManager.Instance.workshopList.Count;
        // One hall owned gives 120 seconds, nine give 72000, and ten or more give a day, as does a
        // game that isn't loaded.
        return owned >= 1 && owned <= BuildingTimes.Length ? BuildingTimes[owned - 1] : Singleton.SEC_IN_DAY;
    }

    public string BuildingTimeStr()
    {
        if (isPremium)
            return "";

        var seconds = BuildingTime();
        // The division drops any remainder, so 1800 seconds read as 30 minutes and 7200 as 2
        // hours. The times in the table are whole numbers of their unit; a new one should be too,
        // or the text will understate it.
        var (unit, unitKey) = seconds >= Singleton.SEC_IN_HOUR ? (Singleton.SEC_IN_HOUR, CommonText.HourUnit) : (Singleton.SEC_IN_MIN, Minutes);
        return $"{LangManager.Translate(BuildingTakes)}{Singleton.Int2Str(seconds / unit, false)} {LangManager.Translate(unitKey)}";
    }

    public string BuildDescriptionStr() =>
        isPremium ? LangManager.Translate(AboutPremium) : $"{LangManager.Translate(AboutRegular)}\n{BuildingTimeStr()}";

    public override void TranslateDescription() => description = BuildDescriptionStr();

    public override string ResourcesPath() => RESOURCES_PATH_MACHINE_ICONS;

    public override bool ShowInLvlInfoWindow() => false;

    public override ItemResearchState.Status GetItemResearchStatus() => ItemResearchState.Status.Finished;

    public override void ShowInfo() => Scene.FindAll<DefaultInfoPanelController>().FirstOrDefault()?.InitFromItemDescription(this);

    public override void ShowMainEngineerMessage(bool visibleBuyButtons, bool allowBigScreen) =>
        EntityInfoWindowController.Instance.ShowMessage(this, visibleBuyButtons);

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? tile, Currency currency) =>
        button.OnClick.Add(() => BuyAction(() => BuyMethod(currency), currency, tile, LangManager.Translate(CannotAfford)));

    public override bool BuyMethod(Currency currency)
    {
        BuyWorkshop(currency);
        return true;
    }

    public void BuyWorkshop(Currency currency) =>
        HRManager.ValidateCommitTransBeforeSalary(() => DoBuy(currency), this, currency, false);

    /// <summary>
    /// The order matters. The new hall takes its number and building time before it joins the list,
    /// so it doesn't count itself. The debit comes before the new prices, or the player would pay
    /// for the hall after this one: with one regular hall owned, 200,000 silver is taken, and only
    /// then does the price rise to 300,000.
    /// </summary>
    public void DoBuy(Currency currency)
    {
        var game = GameDataManager.Instance;
        game.workshopList.Add(new WorkshopState(game.GetNextWorkshopNum(), typeOfWorkshop));
        PlayerState.Instance.Debit(Transaction, currency, PriceValue(currency));
        UIManager.CloseAllWindows(false, default, false);
        Singleton.Instance.uiManager.ShowDefaultWindow(WindowDefaultController.DefaultWindowType.WorkshopGoToList);
        WorkshopItemRepository.RecalcPrice();

        StoryStateEduTrigger.DoFinish(typeof(StoryStateEduTrigger_NewWorkshop), onlyActive: false, validateDone: false);
        PlayerTaskState.AddDoneQtyByType(typeof(PlayerTaskStateNewWorkshop), 1);
        // A premium hall counts towards both tasks.
        if (isPremium)
            PlayerTaskState.AddDoneQtyByType(typeof(PlayerTaskStatePremiumWorkshop), 1);
    }
}
