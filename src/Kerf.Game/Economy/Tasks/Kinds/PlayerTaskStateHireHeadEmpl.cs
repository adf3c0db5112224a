/*
 * Counts as doable while at least one head in HeadsForHire is not active, since otherwise there is
 * nobody left to hire.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Hire a department head.</summary>
[Serializable]
public sealed class PlayerTaskStateHireHeadEmpl : PlayerTaskStateWeekBase
{
    const string Text = "LBLW0384";

    public override string Description => LangManager.Format(Text, RequiredQty);

    protected override int RotationNum => 1;

    protected override bool CanBeDone => HeadsForHire.Any(head => !head.IsActive);

    protected override Action Destination => TaskScreens.Heads;
}
