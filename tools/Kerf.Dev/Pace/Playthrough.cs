/*
 * Drives a new game by its own clock, from the tutorial until the record is complete or the days
 * run out. PlayUntil repeats the player's rounds, first for what the tutorial left of the first
 * sitting, then for each visit after a quit and relaunch. Observe feeds the one shared record
 * during the tutorial and after each round.
 */
using Kerf.Testing;
using static System.FormattableString;

namespace Kerf.Dev.Pace;

/// <summary>The player's calendar: the tutorial and the rest of half an hour, then three short visits a day with the game closed between.</summary>
sealed class Playthrough(TestGame game, TextWriter diary)
{
    public static readonly TimeSpan FirstSitting = TimeSpan.FromMinutes(30);

    const int MostDays = 75;
    const string FirstLaunch = "13:00";

    static readonly int[] VisitHours = [8, 13, 20];
    static readonly TimeSpan Visit = TimeSpan.FromMinutes(5), BetweenRounds = TimeSpan.FromMinutes(1);

    /// <summary>The pupil clicks at once, where a person reads first.</summary>
    static readonly TimeSpan ReadingTime = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Read from the game's clock, so the game has to exist before this object does, as the static
    /// Play ensures.
    /// </summary>
    readonly DateTime start = Now;
    readonly SensiblePlayer player = new(diary);
    readonly PaceRecord record = new();

    static DateTime Now => Singleton.CurrentDateTime;

    double Day => (Now - start).TotalDays;

    public static PaceRecord Play(int seed, TextWriter diary)
    {
        using var game = TestGame.New(new GameOptions { At = FirstLaunch, Seed = seed, TutorialDone = false });
        return new Playthrough(game, diary).Play();
    }

    PaceRecord Play()
    {
        new Pupil(game).FinishTutorial(() =>
        {
            Observe();
            game.Wait(ReadingTime);
        });
        PlayUntil(start + FirstSitting);

        // The day is tested only between visits, and at 75 an unfinished record is returned as it
        // stands.
        while (!record.IsComplete && Day < MostDays)
        {
            var away = NextVisit() - Now;
            game.Quit().Relaunch(after: away).Wait(2);
            diary.WriteLine(Invariant($"Day {Day:0.0}: level {game.Wallet.Lvl}, store {ProductStoreDataManager.Instance.LoadValue:P0} full"));
            PlayUntil(Now + Visit);

            // Judged after the visit, so that what he has just collected counts as income. Only
            // the debt is noted when both hold.
            if (HRManager.HasSalaryDebt())
                record.NoteStall(Day, "the salaries can't be paid");
            else if (player.Income == 0)
                record.NoteStall(Day, "nothing was earned for a day");
        }

        return record;
    }

    /// <summary>
    /// Hours already reached today move to tomorrow. At 13:30 that leaves 20:00 today against 8:00
    /// and 13:00 tomorrow, so he is away for six and a half hours.
    /// </summary>
    static DateTime NextVisit() =>
        VisitHours.Select(hour => Now.Date.AddHours(hour)).Select(visit => visit > Now ? visit : visit.AddDays(1)).Min();

    void PlayUntil(DateTime end)
    {
        for (; Now < end; game.Wait(BetweenRounds))
        {
            game.Do(player.DoTheRounds);
            Observe();
        }
    }

    void Observe()
    {
        var (data, wallet) = (game.Data, game.Wallet);
        // The smaller balance is below zero if either is.
        if (Math.Min(wallet.MoneyRUB, wallet.MoneyGold) < 0)
            throw new InvalidOperationException("The player has spent money that he didn't have.");

        record.NoteLevel(wallet.Lvl, new(
            Day, player.Income, wallet.MoneyRUB, wallet.MoneyGold,
            data.orderActiveList.Count, data.workshopList.Count, data.productStoreDataManager.CellQty));
        record.NoteMachine(player.NewestModel, Day);
    }
}
