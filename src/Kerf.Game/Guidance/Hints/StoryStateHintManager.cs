/*
 * Gives each hint at most once in a game. ShowHint is the way in: it checks that hints are on and
 * this one is not yet listed, asks CanShowHint unless told to skip that, passes a StoryStateHint
 * to the message window and adds the type to shownList. That list belongs to the loaded game's
 * manager, while the methods are static and reach it through GameDataManager.
 * AddNotifCenterMessage separately turns certain types into reminders.
 */
namespace Kerf.Game.Guidance.Hints;

/// <summary>The foreman's explanations, each given once in a game, when the player first meets the situation.</summary>
[Serializable]
public sealed partial class StoryStateHintManager
{
    public List<HintType> shownList = [];

    /// <summary>Each member carries the key of its text.</summary>
    public enum HintType
    {
        [EnumDisplayTxt("LBLW0196")] NeedPaySalary,
        [EnumDisplayTxt("LBLW0198")] HintPaySalaryEngineers,
        [EnumDisplayTxt("LBLW0199")] MachineIsBroken,
        [EnumDisplayTxt("LBLW0200")] MachineIsFullDegradation,
        [EnumDisplayTxt("LBLW0201")] FirstOrderIsTaken,
        [EnumDisplayTxt("LBLW0202")] MoveMachine,
        [EnumDisplayTxt("LBLW0203")] SelectMachines4Order,
        [EnumDisplayTxt("LBLW0197")] EmplListWindowInfo,
        [EnumDisplayTxt("LBLW0224")] HeadEmplInfo,
        [EnumDisplayTxt("LBLW0225")] EduLastInfo,
        [EnumDisplayTxt("LBLW0227")] ResearchLimit,
        [EnumDisplayTxt("LBLW0228")] ProductStoreCellSize,
        [EnumDisplayTxt("LBLW0233")] WorkshopDiff,
        [EnumDisplayTxt("LBLW0234")] EmplLimit,
        [EnumDisplayTxt("LBLW0237")] SimpleEmplImprove,
        [EnumDisplayTxt("LBLW0240")] MachineImprovementPerformance,
        [EnumDisplayTxt("LBLW0241")] ProductImprovement,
        [EnumDisplayTxt("LBLW0250")] PaySalaryNotEnoughMoney,
        /// <summary>
        /// Declared order counts from here on. OnTakeOrder steps from this member to CFOAllOrders,
        /// and StoryStateHint waits for closed windows from this member to MachineDegradationsRate,
        /// so a member inserted between them joins those ranges.
        /// </summary>
        [EnumDisplayTxt("LBLW0329")] MachineImprovementPerformanceAllOrders,
        [EnumDisplayTxt("LBLW0330")] ProductImprovementAllOrders,
        [EnumDisplayTxt("LBLW0331")] CFOAllOrders,
        [EnumDisplayTxt("LBLW0332")] HeadEmplPremium,
        [EnumDisplayTxt("LBLW0333")] MachineDegradationsRate,
        [EnumDisplayTxt("LBLW0410")] WorkshopSpaceNotEnough,
    }

    /// <summary>True when the hint has taken care of the situation now, so that the caller can skip a message of its own.</summary>
    public static bool ShowHint(HintType hintType, bool onlyAfterEdu, bool skipValidation) =>
        StoryStateEduTrigger.IsEduTriggerActive && !IsHintShown(hintType) && !(onlyAfterEdu && StoryStateEdu.IsEduActive)
        && Guard.Get("PlayersTargetHintManager.ShowHintByType() | {0}", (hintType, skipValidation), static asked =>
        {
            // A hint that is not due stays off the list, so a later call can try it again.
            if (!asked.skipValidation && !CanShowHint(asked.hintType))
                return false;

            // A player who already knows the subject gets no message, yet the hint is still listed
            // and the answer is still true.
            if (!IsAlreadyEducated(asked.hintType))
                MainEngineerMessageWindowController.Instance.ShowMessage(new StoryStateHint(asked.hintType), StoryState.MessageType.Activate, true);

            // Listing comes after the message, so an exception while showing it leaves the hint
            // unlisted.
            GameDataManager.Instance.hintManager.shownList.Add(asked.hintType);
            return true;
        }, false);

    /// <summary>
    /// Without a loaded game the answer is false, meaning not shown; ShowHint is then stopped by
    /// its check that hints are on.
    /// </summary>
    public static bool IsHintShown(HintType hintType) => GameDataManager.Loaded?.hintManager?.shownList.Contains(hintType) ?? false;

    public static string GetHintText(HintType hintType) => Enum.IsDefined(hintType) ? hintType.ToDescription() : "";

    /// <summary>Some hints leave a reminder in the message centre as they are shown.</summary>
    public static void AddNotifCenterMessage(HintType hintType)
    {
        // The nullable type lets the other hints answer null, and for those no reminder is added.
        NotifCenterDataManager.MessageType? reminder = hintType switch
        {
            HintType.EmplLimit => NotifCenterDataManager.MessageType.HireHRManager,
            HintType.MachineImprovementPerformanceAllOrders => NotifCenterDataManager.MessageType.MachineImproveTime,
            HintType.ProductImprovementAllOrders => NotifCenterDataManager.MessageType.ProductImproveTime,
            HintType.CFOAllOrders => NotifCenterDataManager.MessageType.HireCFO,
            HintType.HeadEmplPremium => NotifCenterDataManager.MessageType.HeadEmplPremium,
            _ => null,
        };
        if (reminder is { } type)
            NotifCenterDataManager.Instance?.AddMessage(type, "");
    }
}
