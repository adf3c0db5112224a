/*
 * Adds up the daily pay of the staff in silver and gold and shows both sums. Build creates the
 * labels and attaches the controller to their row. CalcSalary runs when the row is enabled and
 * then about every half second, so hirings and dismissals show up without a notice.
 */
namespace Kerf.Game.Screens.Hud;

/// <summary>What the whole staff costs a day.</summary>
public sealed class SalaryInfoPanelController(Text rubSalaryText, Text goldSalaryText) : Component
{
    const float TIME_DELAY = 0.5f;
    const string DailySalaries = "staff.daily-salaries";

    float timeCounter;

    public static SceneObject Build()
    {
        var (silver, gold) = (Kit.Amount(Icons.Silver), Kit.Amount(Icons.Gold));
        return Kit.Row(Kit.Body(DailySalaries).Tinted(Palette.Muted), silver, gold).Named("salaries").Spaced(Kit.LargeGap)
            .With(new SalaryInfoPanelController(silver.Text, gold.Text));
    }

    public static string BuildSalarySumString(float sum, Singleton.Currency currency) =>
        $"{Singleton.Float2StrInt(sum, true)} {currency.ToDescription()}";

    public void CalcSalary()
    {
        float silver = 0, gold = 0;
        // Goes by person, not by kind: two people of a kind at 100 silver add 200. A kind counts
        // in one currency only.
        foreach (var kind in HRManager.Instance.GetEmpsList().Select(static man => man.ManDescription))
        {
            if (kind.salaryCurrency == Singleton.Currency.Gold)
                gold += kind.priceGold;
            else
                silver += kind.priceRUB;
        }

        rubSalaryText.Value = BuildSalarySumString(silver, Singleton.Currency.RUB);
        goldSalaryText.Value = BuildSalarySumString(gold, Singleton.Currency.Gold);
        // Reset here, so a direct call also puts off the next timed one.
        timeCounter = 0;
    }

    protected override void OnEnable() => CalcSalary();

    protected override void Update()
    {
        if ((timeCounter += Clock.DeltaTime) >= TIME_DELAY)
            CalcSalary();
    }
}
