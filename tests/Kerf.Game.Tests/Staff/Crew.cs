namespace Kerf.Game.Tests.Staff;

/// <summary>Short ways to staff and equip the current hall, free of charge.</summary>
static class Crew
{
    /// <summary>Hires each in turn, and answers the last.</summary>
    public static ManState Hire(params string[] entries)
    {
        var wallet = GameDataManager.Instance.playerState;
        var balances = (wallet.MoneyRUB, wallet.MoneyGold, wallet.Experience);
        List<ManState> before = [];
        foreach (var entry in entries)
        {
            before = HRManager.Instance.GetEmpsList();
            HRManager.Instance.RecruitMan(ManDescription.Find(entry)!, false, true);
            (wallet.MoneyRUB, wallet.MoneyGold, wallet.Experience) = balances;
        }

        return HRManager.Instance.GetEmpsList().Except(before).Single();
    }

    /// <summary>Adds unstaffed sawmills, each asking for staff of the given level.</summary>
    public static List<MachineState> AddMachines(params int[] workersLevels)
    {
        var model = Plants.Model(MachineDescription.TypeOfMachine.LP1);
        var hall = Singleton.Instance.workshopState;
        return
        [
            .. workersLevels.Select(level =>
            {
                var machine = MachineState.ConstructFromMachineDescription(model, false);
                machine.workersLvl = level;
                hall.machinesInsideList.Add(machine);
                machine.CalcMachineTiles();
                return machine;
            }),
        ];
    }

    public static List<NotifCenterMessage> Messages(NotifCenterDataManager.MessageType type) =>
        [.. NotifCenterDataManager.Instance!.messageList.Values.Where(message => message.messageType == type)];
}
