namespace Kerf.Game.Staff;

/// <summary>The rules of staff.</summary>
public sealed class HRManager
{
    public static DateTime GetCurretSalaryPaymentDateTime() => Unbuilt.Answer(Clock.Now);

    public static DateTime InitGetCurretSalaryPaymentDateTime() => Unbuilt.Answer(Clock.Now);

    public static void ValidateAndFixMaintainedMachineCount() => Unbuilt.Skip();

    public int CalcAllEmpl(bool byType, ManState.ManType manType) => Unbuilt.Answer(0);

    public void TranslateEmplNames() => Unbuilt.Skip();

    public void UpdateStates() => Unbuilt.Skip();
}
