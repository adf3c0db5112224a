using static Kerf.Game.Plant.Improvements.MachineImprovementDescription;

namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Buy ten machine improvements of one type. The three types take turns, day by day.</summary>
[Serializable]
public abstract class PlayerTaskStateImproveMachine : PlayerTaskStateDayBase
{
    const string Text = "LBLW0379";

    public abstract ImprovementType ImprovementType { get; }

    public override string Description => LangManager.Format(Text, RequiredQty, ImprovementType.ToDescription());

    public override int RequiredQty => 10;

    protected override int RotationNum => (int)ImprovementType + 1;

    protected override Action Destination => TaskScreens.Machines;

    /// <summary>Reports a bought improvement to every task that it counts for.</summary>
    public static void AddDone(ImprovementType type, int newLevel)
    {
        PlayerTaskManager.Instance?.taskList.OfType<PlayerTaskStateImproveMachine>()
            .FirstOrDefault(task => task.ImprovementType == type)?.AddDoneQty(1);
        if (newLevel == PlayerTaskStateImproveMachineLvl.IMPROVE_LVL)
            AddDoneQtyByType(typeof(PlayerTaskStateImproveMachineLvl), 1);
    }
}
