/*
 * Exercises the message centre: which messages it keeps, which count as unread, how they are
 * ordered and where they lead. Most of the tests post straight into Centre, the manager held by
 * the current game data, and then compare its list and unread counter. A game must therefore be
 * running before Centre is used. Started also empties the list, so that counts begin at zero,
 * while the tutorial tests start a game whose tutorial is still open.
 */
using static Kerf.Game.Guidance.Messages.NotifCenterDataManager;

namespace Kerf.Game.Tests.Guidance;

public sealed class NotifCenterTests
{
    static NotifCenterDataManager Centre => GameDataManager.Instance.notifCenterDataManager;

    /// <summary>
    /// kept is the length of the list after two posts with different parameters, and unread the
    /// counter. A second salary message adds nothing, two built halls both stay, tutorial and
    /// colour messages are kept without counting as unread, and the premium machine message is not
    /// kept at all.
    /// </summary>
    [Theory]
    [InlineData(MessageType.PaySalaryTime, 1, 1)]
    [InlineData(MessageType.WorkshopBuilt, 2, 2)]
    [InlineData(MessageType.EmplAvailableForHire, 2, 2)]
    [InlineData(MessageType.Edu13, 2, 0)]
    [InlineData(MessageType.WorkshopChangeColor, 2, 0)]
    [InlineData(MessageType.BuyPremiumMachine, 0, 0)]
    public void PostingTwiceDependsOnTheKindOfMessage(MessageType type, int kept, int unread)
    {
        using var game = Started();

        Centre.AddMessage(type, "a");
        Centre.AddMessage(type, "b");

        Assert.Equal((kept, unread), (Centre.messageList.Count, Centre.MessageUnreadCounter));
    }

    [Fact]
    public void TheTutorialsMessagesStayAfterItAndSayThatTheirStepsAreDone()
    {
        using var game = TestGame.New(new GameOptions { TutorialDone = false });
        new Pupil(game).FinishTutorial(() => { });
        // The foreman may still be talking after the tutorial, so he is dismissed before the
        // message button is clicked.
        if (game.Wait(3).Shows("foreman/continue"))
            game.Click("foreman/continue");

        game.Do(() => Centre.AddMessage(MessageType.PaySalaryTime, "")).Click("hud/messages");

        Assert.True(game.Shows("messages/Edu12/done"));
        Assert.False(game.Shows("messages/PaySalaryTime/done"));
        Assert.Equal(LangManager.Translate("messages.done"), game.TextOf("messages/Edu12/done"));
    }

    [Fact]
    public void TheNewestStepOfATutorialUnderWayIsNotDone()
    {
        using var game = TestGame.New(new GameOptions { TutorialDone = false });
        Centre.AddMessage(MessageType.Edu1, "");
        Centre.AddMessage(MessageType.Edu2, "");

        var (older, newest) = (Centre.messageList.Values.Single(message => message.messageType == MessageType.Edu1),
            Centre.messageList.Values.Single(message => message.messageType == MessageType.Edu2));
        // Only the latest step counts as still open: posting Edu2 is what makes Edu1 done.
        Assert.Equal((true, false), (older.IsDoneEduStep(), newest.IsDoneEduStep()));
    }

    [Fact]
    public void TheOldestMessageMakesRoomAndTheUnreadOnesAreListedFirst()
    {
        using var game = Started();
        var first = Centre.messageIdNumSeq;
        // The bound is inclusive, so one message more than the limit is posted: halls 0 to 50, of
        // which 0 has to go.
        for (var hall = 0; hall <= MESSAGE_LIMIT; hall++)
            Centre.AddMessage(MessageType.WorkshopBuilt, $"{hall}");

        Assert.Equal(50, Centre.MessageUnreadCounter);
        Centre.SetIsReadByType(MessageType.WorkshopBuilt, "50");
        Centre.SetIsRead(first + 7);
        // Replacing the message of hall 3 makes it the newest, which is why it heads the sorted
        // list below.
        Centre.ReplaceMessage(MessageType.WorkshopBuilt, "3", checkParm: true);
        Centre.SortMessageList();

        var listed = Centre.messageList.Values.Select(message => message.parm1).ToArray();
        Assert.Equal(["3", "49", "48"], listed[..3]);
        // Unread messages run from newest to oldest and end with 1, as 0 was dropped. The read
        // ones, 50 and 7, follow in the same order. That leaves 50 - 2 = 48 unread.
        Assert.Equal(["1", "50", "7"], listed[^3..]);
        Assert.Equal(48, Centre.MessageUnreadCounter);
    }

    [Fact]
    public void AnUnreadTutorialMessageIsFoundBeforeANewerOne()
    {
        using var game = Started();
        GameDataManager.Instance.isEducationActive = true;
        Centre.AddMessage(MessageType.Edu1);
        Centre.AddMessage(MessageType.Edu2);
        // Tutorial messages arrive without counting as unread, so this call is what makes Edu2 the
        // single unread one. Edu3 comes later but is already read, and the search prefers Edu2
        // until that is read too.
        Centre.ActivateLastEduMessage();
        Centre.AddMessage(MessageType.Edu3);

        Assert.Equal((MessageType.Edu2, 1), (Centre.FindLastEduMessage()!.messageType, Centre.MessageUnreadCounter));

        Centre.SetAllEduMessagesIsRead();
        Assert.Equal(MessageType.Edu3, Centre.FindLastEduMessage()!.messageType);
    }

    [Fact]
    public void EveryKindOfMessageHasATextWithItsSubjectFilledIn()
    {
        using var game = Started();
        foreach (var type in Enum.GetValues<MessageType>())
        {
            // These kinds name a subject in their text, so they need an id that the game can look
            // up. The pattern below then catches a label key left untranslated or a placeholder
            // left unfilled.
            var subject = (int)type switch
            {
                13 => "1",
                20 or 21 or 23 or 24 => "SG3",
                22 or 25 => "OrderId_1",
                26 => "Worker1",
                29 => "LBLW0105",
                _ => "",
            };
            Assert.DoesNotMatch(@"LBL|\{", NotifCenterMessage.Construct(type, 0, subject).GetMessage());
        }
    }

    [Theory]
    [InlineData(MessageType.PaySalaryTime, "staff")]
    [InlineData(MessageType.ProductStoreFull, "store")]
    [InlineData(MessageType.ProductImproveTime, "products")]
    [InlineData(MessageType.MachineRepairTime, "machineList")]
    public void AMessageLeadsToItsWindowInPlaceOfTheOpenOne(MessageType type, string window)
    {
        using var game = Started().Click("hud/statistics");

        game.Do(NotifCenterMessage.Construct(type, 0, "").RunGoToAction).Settle();

        // A count of 1 shows that the statistics window was closed and not left underneath.
        Assert.Equal((window, 1), (WindowController.Top!.Owner.Name, WindowController.WindowCounter));
    }

    static TestGame Started()
    {
        var game = TestGame.With(Plants.Empty);
        Centre.ClearMessageList();
        return game;
    }
}
