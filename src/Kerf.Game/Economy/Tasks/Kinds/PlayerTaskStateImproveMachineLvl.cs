/*
 * Asks for 5 improvements that reach IMPROVE_LVL, reported by
 * PlayerTaskStateImproveMachine.AddDone.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Bring machine improvements to their top level.</summary>
[Serializable]
public sealed class PlayerTaskStateImproveMachineLvl : PlayerTaskStateWeekBase
{
    /// <summary>
    /// AddDone compares the new level with this by equality, so only the step that lands on 5
    /// counts.
    /// </summary>
    public const int IMPROVE_LVL = 5;

    const string Text = "LBLW0383";

    public override string Description => LangManager.Format(Text, RequiredQty, IMPROVE_LVL);

    public override int RequiredQty => 5;

    protected override int RotationNum => 1;

    protected override Action Destination => TaskScreens.Machines;

    protected override float RewardPercentExp => 0.2f;
}
