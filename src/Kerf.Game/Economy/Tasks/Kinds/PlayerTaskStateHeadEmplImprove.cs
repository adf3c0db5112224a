/*
 * Counts as doable while at least one head in HeadsForHire is below the top level; the required
 * quantity comes from the base class.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Raise a department head's level.</summary>
[Serializable]
public sealed class PlayerTaskStateHeadEmplImprove : PlayerTaskStateWeekBase
{
    const string Text = "LBLW0387";

    public override string Description => LangManager.Format(Text, RequiredQty);

    protected override int RotationNum => 2;

    protected override bool CanBeDone => HeadsForHire.Any(head => !head.IsMaxLevel());

    protected override Action Destination => TaskScreens.Heads;
}
