using static Kerf.Game.Staff.ManState;

namespace Kerf.Game.Staff;

/// <summary>The rules that concern more than one man: hiring, staffing machines and salaries. It keeps no state of its own.</summary>
public sealed partial class HRManager
{
    public const int ENGINEER_MACHINE_SERVICE = 3, ANY_EMPL_LEVEL = -1;

    const string HireTransaction = "TR_ID_28";

    public static HRManager Instance => Singleton.Instance.hrManager;

    static GameDataManager Data => GameDataManager.Instance;

    public void RecruitMan(ManDescription manDescription, bool updateOrderInfoWindow, bool findMachine)
    {
        var man = new ManState(manDescription.manType, manDescription.lvl, manDescription.itemId, manDescription.DefaultName());
        if (!GameManager.ValidateObjectName(man.sceneObjectId, Data.workersOutsideList))
        {
            DebugZarv.LogError("Ошибка покупки раобочего");
            return;
        }

        Data.workersOutsideList.Add(man);
        Data.playerState.Debit(
            HireTransaction, manDescription.salaryCurrency, manDescription.AdvanceSalary(), manDescription.expUp);

        var wantsMachine = findMachine;
        while (wantsMachine && FindMachine4NewMan(man, manDescription))
            wantsMachine = man.manType == ManType.Engineer && man.maintainedMachineCount < ENGINEER_MACHINE_SERVICE;

        InfoPanelController.Instance.InitEmplInfoPanel();
        UIManager.UpdateEmplInfoContentPanelControllers();
        if (updateOrderInfoWindow)
            Scene.Find<WindowOrdersInfoController>()?.InitWindowControlsIfActive();

        Data.hrDataManager.RecruitEmpl(manDescription);
        if (man.manType == ManType.Repairer)
        {
            Singleton.Instance.machineManager.DoAutoRepairMachine(man);
            return;
        }

        var isEngineer = man.manType == ManType.Engineer;
        StoryStateEdu.SetStoryDoneEdu(isEngineer ? typeof(StoryStateEdu_Engineer) : typeof(StoryStateEdu_Worker), true);
        StoryStateEdu.SendAnalyticsTakeFirstOrderOnLvl2("NLvlStep2_OrderItem", isEngineer ? "E" : "W");
    }

    /// <summary>Everybody: those outside first, then hall by hall.</summary>
    public List<ManState> GetEmpsList()
    {
        var staff = new List<ManState>(Data.workersOutsideList);
        foreach (var hall in Data.workshopList)
            staff.AddRange(hall.workersInsideList);

        return staff;
    }

    /// <summary>The men of one kind whose level is at least the one given.</summary>
    public List<ManState> GetEmpsList(ManType manType, int manLvl) =>
        GetEmpsList().FindAll(man => man.manType == manType && man.lvl >= manLvl);

    public WorkshopState? FindWorkshopByManState(ManState manState)
    {
        foreach (var hall in Data.workshopList)
        {
            if (hall.workersInsideList.Contains(manState))
                return hall;
        }

        return null;
    }

    /// <summary>The men of one kind or, without <paramref name="byType"/>, the workers and engineers together.</summary>
    public int CalcAllEmpl(bool byType, ManType manType) => byType
        ? CountStaff(manType, static (man, wanted) => man.manType == wanted)
        : CountStaff(static man => man.manType != ManType.Repairer);

    public int CalcAllEmpl4EmplPanel() => CountStaff(static _ => true);

    public int CalcNeedWorkers() =>
        Data.workshopList.Sum(hall => hall.machinesInsideList.Count(machine => !machine.MachineDescription.isRobot));

    public int CalcNeedEngineers() =>
        Data.workshopList.Sum(hall => CalcNeedEngineers(hall.machinesInsideList.Select(each => each.workersLvl)));

    /// <summary>Engineers for one hall, given the staff level that each of its machines needs.</summary>
    public static int CalcNeedEngineers(IEnumerable<int> machineLevels)
    {
        int engineers = 0, leftOverBelow = 0;
        foreach (var (_, machines) in machineLevels.CountBy(level => level).OrderBy(group => group.Key))
        {
            // An engineer with time to spare also takes the machines left over from the level below.
            var leftOver = machines % ENGINEER_MACHINE_SERVICE;
            if (leftOverBelow > 0 && leftOver > 0 && leftOver + leftOverBelow <= ENGINEER_MACHINE_SERVICE)
                engineers--;

            engineers += (machines + ENGINEER_MACHINE_SERVICE - 1) / ENGINEER_MACHINE_SERVICE;
            leftOverBelow = leftOver;
        }

        return engineers;
    }

    /// <summary>Recounts each engineer's machines, once in the life of a saved game.</summary>
    public static void ValidateAndFixMaintainedMachineCount()
    {
        if (GameDataManager.IsNull || Data.checkMCnt)
            return;

        foreach (var engineer in Instance.GetEmpsList(ManType.Engineer, ANY_EMPL_LEVEL))
            engineer.maintainedMachineCount = engineer.FindAttachedMachine().Count;

        Data.checkMCnt = true;
    }

    public void TranslateEmplNames()
    {
        if (!GameDataManager.IsNull)
            Guard.Try("HRManager.TranslateEmplNames() error | {0}", () => GetEmpsList().ForEach(man => man.TranslateName()));
    }

    static int CountStaff(Func<ManState, bool> counts) => CountStaff(counts, static (man, test) => test(man));

    /// <summary>Allocates nothing: panels and badges ask every frame.</summary>
    static int CountStaff<TState>(TState state, Func<ManState, TState, bool> counts)
    {
        var total = CountIn(Data.workersOutsideList);
        foreach (var hall in Data.workshopList)
            total += CountIn(hall.workersInsideList);

        return total;

        int CountIn(List<ManState> men)
        {
            var count = 0;
            foreach (var man in men)
                count += counts(man, state) ? 1 : 0;

            return count;
        }
    }
}
