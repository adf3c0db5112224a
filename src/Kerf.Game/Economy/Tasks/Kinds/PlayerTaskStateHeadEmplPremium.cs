/*
 * Supplies the text and the heads' screen for a monthly task; quantity and rewards come from the
 * base class.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Pay a department head a premium.</summary>
[Serializable]
public sealed class PlayerTaskStateHeadEmplPremium : PlayerTaskStateMonthBase
{
    const string Text = "LBLW0391";

    public override string Description => LangManager.Format(Text, RequiredQty);

    protected override Action Destination => TaskScreens.Heads;
}
