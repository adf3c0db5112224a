/*
 * Checks that the staff summary shows, for each trade, the portrait of its highest-level man. The
 * screen is closed and reopened after a hire before it is read again.
 */
using static Kerf.Game.Staff.ManState;

namespace Kerf.Game.Tests.Staff;

public sealed class SummaryTests
{
    [Fact]
    public void EachTradesPortraitShowsTheLevelOfItsBestMan()
    {
        using var game = TestGame.With(Plants.Empty);
        game.Do(() => Crew.Hire("Worker0", "Worker0", "Engineer0", "Repairer1"));

        game.Click("hud/staff").Click("staff/summary");
        Assert.Equal([0, 0, 1], Levels(game));

        game.Do(() => Crew.Hire("Worker2")).Click("staff/close").Click("hud/staff").Click("staff/summary");
        Assert.Equal([2, 0, 1], Levels(game));
    }

    /// <summary>
    /// Finds a level by comparing the sprite with the icons of levels 0 to 3. Single throws if none
    /// or several match.
    /// </summary>
    static int[] Levels(TestGame game) =>
    [
        .. new[] { ManType.Worker, ManType.Engineer, ManType.Repairer }.Select(trade => Enumerable.Range(0, 4).Single(level =>
            game.Find($"staff/summary/{trade.ToString().ToLowerInvariant()}s/portrait").Get<Image>().Sprite
            == UIIconRepository.GetEmplIcon((StaffTrade)trade, level))),
    ];
}
