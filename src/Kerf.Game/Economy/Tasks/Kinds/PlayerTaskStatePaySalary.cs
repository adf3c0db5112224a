namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Pay everybody. It is offered only when there will be something to pay today.</summary>
[Serializable]
public sealed class PlayerTaskStatePaySalary : PlayerTaskStateDayBase
{
    const string Text = "LBLW0380";

    public override string Description => LangManager.Translate(Text);

    public override bool GoToActionAvailable => HRManager.HasSalaryDebt();

    protected override bool CanBeDone =>
        HRManager.HasSalaryDebt() || HRManager.GetNextSalaryTime(Singleton.CurrentDateTime).Date == Singleton.CurrentDateTime.Date;

    protected override Action Destination => TaskScreens.Staff;
}
