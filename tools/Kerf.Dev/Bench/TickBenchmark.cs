using Kerf.Testing;

namespace Kerf.Dev.Bench;

/// <summary>
/// The one-second tick of the largest plant and of a tenth of it, the forecast of its store, and the first tick after a long time
/// away.
/// </summary>
sealed class TickBenchmark : IBenchmark
{
    /// <summary>With the warm-up, this stays short of the timed backup.</summary>
    const int Ticks = 75;

    const int CatchUps = 5;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        yield return ("tick_large_ms", TickMs(Plants.Large));
        yield return ("tick_tenth_ms", TickMs(() => Plants.FullHalls(WorkshopDescription.WORKSHOP_LIMIT / 10)));
        yield return ("forecast_store_ms", ForecastMs());
        yield return ("catchup_two_days_ms", CatchUpMs(TimeSpan.FromDays(2)));
        yield return ("catchup_year_ms", CatchUpMs(TimeSpan.FromDays(365)));
    }

    static double TickMs(Action plant)
    {
        using var game = TestGame.With(plant);
        return Timing.MedianMs(Ticks, () => TickAfter(game, TimeSpan.FromSeconds(1)));
    }

    /// <summary>When the store of the largest plant will be full, as worked out whenever the game loses focus.</summary>
    static double ForecastMs()
    {
        using var game = TestGame.With(Plants.Large);
        return Timing.MedianMs(Ticks, () => ProductStoreDataManager.Instance.CalcOverflowTime(forceCalc: true));
    }

    /// <summary>A catch-up leaves the crews unpaid, so each one needs the plant loaded afresh.</summary>
    static double CatchUpMs(TimeSpan away)
    {
        using var game = TestGame.With(Plants.Large);
        var saved = game.Data.GetSaveString(true);
        return Timing.Median(Enumerable.Range(0, CatchUps).Select(_ =>
        {
            game.Device.Clock.Error = -(game.Device.Clock.Truth.GetLocalNow().DateTime - TestDevice.UsualStart) + TimeSpan.FromMinutes(1);
            GameManager.InitGame(GameDataManager.ResotreFromStr(saved, true));
            return Timing.Ms(() => TickAfter(game, away));
        }));
    }

    static void TickAfter(TestGame game, TimeSpan time)
    {
        game.Device.Clock.Advance(time);
        Timer.Instance.UpdateStates();
    }
}
