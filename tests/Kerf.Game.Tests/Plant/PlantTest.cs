namespace Kerf.Game.Tests.Plant;

/// <summary>For tests of the rules, which need a running game but no frames: time passes in one jump and one tick.</summary>
public abstract class PlantTest : IDisposable
{
    /// <summary>Sixty seconds of rough boards, with a crew that is 70% efficient.</summary>
    protected const int Cycle = 86;

    protected const int Hour = Singleton.SEC_IN_HOUR;

    TestGame? game;

    protected static GameDataManager Data => GameDataManager.Instance;

    protected static PlayerState Wallet => Data.playerState;

    protected static ProductStoreDataManager Store => Data.productStoreDataManager;

    protected static MachineManager Machines => MachineManager.Instance;

    protected static WorkshopState Hall => Singleton.Instance.workshopState;

    protected static MachineState Sawmill => Data.workshopList[0].machinesInsideList[0];

    protected static OrderActiveState Order => Data.orderActiveList[0];

    protected TestGame Game => game ?? throw new InvalidOperationException("Call Start first.");

    public void Dispose()
    {
        game?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>At ten in the morning, nine hours before payday.</summary>
    protected void Start(Action plant)
    {
        game = TestGame.With(plant);
        Pass(0);
    }

    protected void Pass(double seconds)
    {
        Game.Device.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Timer.Instance.UpdateStates();
    }

    protected static void PayEverybody() =>
        HRManager.Instance.GetEmpsList().FindAll(man => man.HasSalaryDebt()).ForEach(man => Assert.True(man.PaySalary(false)));
}
