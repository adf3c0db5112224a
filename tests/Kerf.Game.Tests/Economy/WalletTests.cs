/*
 * Checks the wallet's arithmetic at its edges: transactions whose sign disagrees with their kind,
 * experience that exceeds one level, and numbers stored in scrambled form. The tests call the
 * wallet directly and read back balance, level and experience, together with what was sent to the
 * server or written to the logs.
 */
using static Kerf.Game.Core.Singleton;

namespace Kerf.Game.Tests.Economy;

public sealed class WalletTests
{
    /// <summary>
    /// A null balance marks a refusal: the 100 gold and the experience stay as they were and the
    /// error is sent. Otherwise half a gold costs a whole one, a debt may take the balance to -50,
    /// and with check off a negative non-debt passes.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, true, true, 99)]
    [InlineData(-150, true, true, -50)]
    [InlineData(0, false, true, 100)]
    [InlineData(-7, false, false, 93)]
    [InlineData(0, true, true, null)]
    [InlineData(7, true, true, null)]
    [InlineData(-7, false, true, null)]
    public void ATransactionIsRefusedAndReportedOnlyWhenItsSignContradictsItsKind(float amount, bool isDebt, bool check, int? balance)
    {
        using var game = TestGame.New();

        game.Wallet.CommitBuyTrans("TR_ID_4", Currency.Gold, amount, 3, true, isDebt, check);

        Assert.Equal((balance ?? 100, balance is null ? 0 : 3), (game.Wallet.MoneyGold, game.Wallet.Experience));
        Assert.Equal(balance is null ? ["TR_ID_4"] : [], game.Device.Web.SentTo("error.php").Select(form => form["ErrorCode"]));
    }

    /// <summary>
    /// At level 3 the next level takes 28, which leaves 72 of the 100. Level 4 takes 41, so a
    /// single rise keeps only 40, one short of rising again, while the multiple one goes on to
    /// level 5 with 31. At level 1 the surplus of 4 over 26 is dropped.
    /// </summary>
    [Theory]
    [InlineData(1, 25, false, 1, 25)]
    [InlineData(1, 30, false, 2, 0)]
    [InlineData(3, 100, false, 4, 40)]
    [InlineData(3, 100, true, 5, 31)]
    [InlineData(60, 55_000_001, false, 61, 1)]
    public void ExperienceRaisesOneLevelUnlessAskedForMore(int level, int gained, bool many, int newLevel, int left)
    {
        using var game = TestGame.New();
        game.Wallet.Lvl = level;

        (many ? game.Wallet.AddExpMultiLvl : (Action<int>)game.Wallet.AddExp)(gained);

        Assert.Equal((newLevel, left), (game.Wallet.Lvl, game.Wallet.Experience));
    }

    [Fact]
    public void LevelFifteenIsTimedOnceAndAFailingListenerDoesNotSpoilIt()
    {
        using var game = TestGame.New();
        game.Log.Expect("PlayerState.OnAddExp");
        PlayerState.OnAddExp += (_, _) => throw new InvalidOperationException();
        (game.Wallet.Lvl, game.Data.startGame) = (14, Clock.Now.AddHours(-2));

        // Reaches level 15 two hours after the start, which is 7200 seconds. Level 16 comes an
        // hour later and must leave that time alone.
        game.Wallet.AddExp(9920);
        game.Device.Clock.Advance(TimeSpan.FromHours(1));
        game.Wallet.AddExp(20_248);

        Assert.Equal((16, 7200), (game.Wallet.Lvl, game.Data.ratingLevelTime));
        Assert.True(game.Log.Has("PlayerState.OnAddExp"));
        Assert.EndsWith(
            "\"event\":\"PlayerLvlUp\",\"PlayerGold\":100,\"PlayerRub\":300000,\"PlayerLvl\":16,\"WorkshopCount\":1,\"MachinesCount\":0}",
            File.ReadLines(FolderContents.OnDisk(AnalyticsLog.FilePath)).Last());
    }

    [Fact]
    public void ScrambledNumbersReadBackAndAnUnreadableLevelCountsAsTheFirst()
    {
        using var stage = new Stage();
        Assert.All([0, -1234567890, long.MinValue, long.MaxValue], number => Assert.Equal(number, PlayerState.Decrypt(PlayerState.Encrypt(number))));

        stage.Log.Expect("PlayerState.Decrypt()");
        // The text cannot be decrypted, so the level is read as 1, whose next level takes 26
        // experience.
        Assert.Equal(26, new PlayerState { secL = "12" }.GetExp4LvlUp());
    }
}
