/*
 * Numbers the kinds of message, and other code relies on their order as well as their identity.
 * The values below WorkshopBuilt are the tutorial steps, and each also serves as an index into the
 * lesson texts of NotifCenterMessage: Edu1 is 0 and Edu13 is 12. Some later kinds are tested as
 * ranges, so a kind placed inside a range would take on its behaviour.
 */
namespace Kerf.Game.Guidance.Messages;

public sealed partial class NotifCenterDataManager
{
    /// <summary>Saved by number, so new kinds go at the end.</summary>
    public enum MessageType
    {
        [EnumDisplayTxt("LBLW0336")] Edu1,
        [EnumDisplayTxt("LBLW0337")] Edu2,
        [EnumDisplayTxt("LBLW0338")] Edu3,
        [EnumDisplayTxt("LBLW0339")] Edu4,
        [EnumDisplayTxt("LBLW0340")] Edu5,
        [EnumDisplayTxt("LBLW0341")] Edu6,
        [EnumDisplayTxt("LBLW0342")] Edu7,
        [EnumDisplayTxt("LBLW0343")] Edu8,
        [EnumDisplayTxt("LBLW0344")] Edu9,
        [EnumDisplayTxt("LBLW0345")] Edu10,
        [EnumDisplayTxt("LBLW0346")] Edu11,
        [EnumDisplayTxt("LBLW0347")] Edu12,
        [EnumDisplayTxt("LBLW0348")] Edu13,
        /// <summary>
        /// Value 13, the border that IsEduType compares with: lower kinds are tutorial steps.
        /// </summary>
        [EnumDisplayTxt("LBLW0349")] WorkshopBuilt,
        [EnumDisplayTxt("LBLW0350")] WorkshopChangeColor,
        [EnumDisplayTxt("LBLW0351")] MachineImproveTime,
        [EnumDisplayTxt("LBLW0352")] HireHRManager,
        [EnumDisplayTxt("LBLW0353")] ProductImproveTime,
        [EnumDisplayTxt("LBLW0354")] HireCFO,
        [EnumDisplayTxt("LBLW0355")] HeadEmplPremium,
        [EnumDisplayTxt("LBLW0356")] BuyPremiumMachine,
        [EnumDisplayTxt("LBLW0357")] SpecOfferEndTimeSoon,
        /// <summary>
        /// From here to EmplAvailableForHire, 22 to 26, several messages of one kind may be unread
        /// together.
        /// </summary>
        [EnumDisplayTxt("LBLW0358")] NewProductAvailable,
        [EnumDisplayTxt("LBLW0359")] MachineAvailableForResearch,
        [EnumDisplayTxt("LBLW0360")] MachineResearchComplete,
        [EnumDisplayTxt("LBLW0361")] ProductImprovementComplete,
        [EnumDisplayTxt("LBLW0362")] EmplAvailableForHire,
        [EnumDisplayTxt("LBLW0363")] EmplHasExpForImprovement,
        [EnumDisplayTxt("LBLW0364")] PaySalaryTime,
        [EnumDisplayTxt("LBLW0365")] HeadEmplPremiumFinished,
        [EnumDisplayTxt("LBLW0366")] ProductStoreFull,
        [EnumDisplayTxt("LBLW0367")] MachineRepairTime,
        [EnumDisplayTxt("LBLW0368")] ImproveReliabilityAndResourceTime,
    }
}
