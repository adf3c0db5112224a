namespace Kerf.Game.Tests.Journeys;

public sealed class TutorialJourneys
{
    const string MoveTheMachine = "LBLW0202";

    [Theory]
    [InlineData("en", 1920, 1080, false)]
    [InlineData("zh", 1024, 768, false)]
    [InlineData("en", 1024, 768, true)]
    [InlineData("zh", 1920, 1080, true)]
    public void ANewcomerFinishesTheTutorialByClickingWhatIsMarked(string language, int width, int height, bool restartsAtEveryStep)
    {
        using var game = TestGame.New(
            new GameOptions { TutorialDone = false, Language = language, Width = width, Height = height, PolicyAccepted = false });
        game.Click("accept").UntilStarted();
        HashSet<Type> interrupted = [];
        HashSet<(Type?, string)> said = [];
        new Pupil(game).FinishTutorial(() =>
        {
            if (restartsAtEveryStep && Pupil.Step is { } step && interrupted.Add(step))
                game.Quit().Relaunch(after: TimeSpan.FromMinutes(1)).Settle().Frames(10);

            if (game.Shows("foreman/message"))
                said.Add((Pupil.Step, game.Find("foreman/message").Get<Text>().Value));

            game.CheckTexts("windows");
            Assert.Empty(game.SilentRefusals());
            Assert.Equal(Pupil.Marker is StoryStateViewArrow, Scene.FindAll<UIArrowController>().Count > 0);
            AssertTheRimCrossesNoWords(game);
            AssertHeLeavesInViewWhatHeNames(game);
        });

        AssertHeHasAPlant(game);
        Assert.True(HeadEmplDescription.HeadOfLaboratory.State.IsActive);
        Assert.Contains((typeof(StoryStateEdu_Machine4), LangManager.Translate(MoveTheMachine)), said);
        Assert.True(!restartsAtEveryStep || interrupted.Count >= 14, string.Join(", ", interrupted.Select(step => step.Name)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void StrayClicksAndEscapeNeverStrandHim(int seed)
    {
        using var game = NewPlayer();
        var (chance, strays) = (new Random(seed), 60);

        // Where his stray clicks have taken him, he finds his own way back.
        new Pupil(game) { ToldToClick = ["close"] }.FinishTutorial(() =>
        {
            if (chance.Next(3) > 0 || strays-- <= 0)
                return;

            // With nothing open, Escape would ask whether to quit, and he says yes to everything.
            if (WindowController.WindowCounter > 0 && chance.Next(2) == 0)
                game.Press(Key.Escape);
            else
                game.ClickAt(new Vector2(chance.Next(200, 1720), chance.Next(150, 900)));
        });

        AssertHeHasAPlant(game);
    }

    /// <summary>He wanders into any window at all, deep and ahead of the foreman, and by what is marked alone finds his way on.</summary>
    [Theory]
    [InlineData(1, "en", 1280, 720)]
    [InlineData(2, "zh", 1920, 1080)]
    [InlineData(3, "en", 1024, 768)]
    [InlineData(15, "zh", 2560, 1080)]
    [InlineData(32, "en", 1920, 1080)]
    [InlineData(38, "en", 1024, 768)]
    public void WhereverHeWandersWhatIsMarkedLeadsHimOn(int seed, string language, int width, int height)
    {
        string[] dangerous = ["newGame", "quit", "english", "chinese"];
        using var game = TestGame.New(new GameOptions { TutorialDone = false, Language = language, Width = width, Height = height });
        var (chance, strays) = (new Random(seed), 200);
        new Pupil(game).FinishTutorial(() =>
        {
            if (chance.Next(3) > 0 || strays-- <= 0)
                return;

            var buttons = Scene.FindAll<Button>()
                .Where(button => button is { Interactable: true, IsActiveAndEnabled: true, OnClick.Count: > 0, Owner.IsInterface: true })
                .Where(button => !dangerous.Contains(button.Owner.Name) && game.Reach(button.Owner) is not null).ToList();
            if (buttons.Count > 0)
                game.Click(buttons[chance.Next(buttons.Count)].Owner);
        });

        // What his wandering undid, such as an order that he stopped, is his own affair.
        Assert.All(Pupil.Steps, step => Assert.True(StoryState.IsStoryDone(step), step.Name));
    }

    [Fact]
    public void NoCoinDrawsHimAwayWhileTheImprovementIsTaught()
    {
        using var game = NewPlayer();
        var pupil = new Pupil(game);
        pupil.PlayUntil(() => StoryState.IsStoryActive(typeof(StoryStateEdu_QualityAg)));

        // He takes his time over quality, and the machines have earned something by the time he is shown the improvement.
        game.Wait(120);
        Assert.NotEmpty(Scene.FindAll<RewardController>());
        pupil.PlayUntil(() => StoryState.IsStoryActive(typeof(StoryStateEdu_MachineImprove)));
        game.Wait(1);
        Assert.Empty(Scene.FindAll<RewardController>());
    }

    [Fact]
    public void AtTheSecondLevelTheMarksFollowTheForemansWords()
    {
        using var game = NewPlayer();
        var pupil = new Pupil(game);
        pupil.PlayUntil(() => StoryState.IsStoryActive(typeof(StoryStateEdu_NewLvl)));
        var start = pupil.Moves.Count;
        pupil.PlayUntil(() => StoryState.IsStoryDone(typeof(StoryStateEdu_NewLvl)));

        // Research the machine, and then Buy all does the rest: nothing tells him that the machine is still to be researched.
        var moves = pupil.Moves.Skip(start).ToList();
        var research = moves.FindIndex(move => move.StartsWith("windows/research/", StringComparison.Ordinal));
        var buyAll = moves.FindIndex(move => move.EndsWith("/buyAll", StringComparison.Ordinal));
        Assert.True(research >= 0 && research < buyAll, string.Join(", ", moves));
        Assert.Equal(1, moves.Count(move => move.EndsWith("/buyAll", StringComparison.Ordinal)));
    }

    [Fact]
    public void WhereAWindowCoversWhatIsMarkedItsCloseButtonIsMarked()
    {
        using var game = NewPlayer();
        new Pupil(game).PlayUntil(() => StoryState.IsStoryActive(typeof(StoryStateEdu_Product1)));
        game.Settle().Frames(10).Walk("foreman/continue");

        // Two windows deep, and out again one at a time.
        game.Walk("hud/settings", "settings/tab/profile");
        Assert.Equal(game.Find("settings/close"), Pupil.Marker?.Owner);
        game.Walk("settings/close").Frames(10);
        Assert.Equal(game.Find("hud/products"), Pupil.Marker?.Owner);
    }

    [Fact]
    public void AStepThatHeDidHisOwnWayMovesOnOnceHeIsBackInTheHall()
    {
        using var game = NewPlayer();
        var pupil = new Pupil(game);
        pupil.PlayUntil(() => StoryState.IsStoryActive(typeof(StoryStateEdu_NewLvl)) && !game.Shows("foreman"));

        // The third order is started in some other way than the foreman said: nothing reports it to the step.
        game.Do(() => Plants.Produce("4"));
        LeaveEveryWindow(game);
        Assert.True(StoryState.IsStoryActive(typeof(StoryStateEdu_QualityAg)));
        pupil.PlayUntil(() => StoryState.IsStoryActive(typeof(StoryStateEdu_QualityAu)));
    }

    [Fact]
    public void AStepThatWaitsForAWindowHeNeverOpenedBeginsAllTheSame()
    {
        using var game = NewPlayer();
        var pupil = new Pupil(game);
        pupil.PlayUntil(() => StoryState.IsStoryActive(typeof(StoryStateEdu_Product1)) && !game.Shows("foreman"));

        // The product is unlocked without its window ever opening, which is what begins the next step.
        game.Do(() => Plants.Unlock("1")).Wait(2);
        Assert.True(StoryState.IsStoryActive(typeof(StoryStateEdu_Machine1)));
        pupil.PlayUntil(() => StoryState.IsStoryActive(typeof(StoryStateEdu_Machine4)));
    }

    /// <summary>The rim of a spotlight on a control keeps off the words around it.</summary>
    static void AssertTheRimCrossesNoWords(TestGame game)
    {
        foreach (var light in Scene.FindAll<ViewEduShadowController>())
        {
            if (light is { Lit: { IsInterface: true } target, LitArea: { } area }
                && game.TextsAcross(area, area.Inflate(-ViewEduShadowController.RimWidth), target) is [_, ..] crossed)
                Assert.Fail($"The rim of the light on {target.Path} crosses {string.Join(", ", crossed)}");
        }
    }

    /// <summary>The foreman's card keeps off the machine or the control that he talks about, and off the HUD.</summary>
    static void AssertHeLeavesInViewWhatHeNames(TestGame game)
    {
        var speaking = game.Shows("foreman") ? MainEngineerMessageWindowController.Instance.Speaking : null;
        var control = Scene.FindAll<StoryStateViewPointing>()
            .Where(marker => marker.StoryState == speaking && marker.Owner is { IsInterface: true, ActiveInHierarchy: true })
            .MaxBy(marker => marker.Owner.FindInParents<WindowController>() is { } window ? window.Owner.Get<Canvas>().SortingOrder : -1)?.Owner;
        if (control is not null && speaking?.SceneObjectTarget is null)
            Assert.False(game.Find("foreman").Bounds.Overlaps(control.Bounds), $"The foreman's card covers {control.Path}");

        if (speaking?.SceneObjectTarget is { } named)
        {
            var (card, machine) = (game.Find("foreman").Bounds, TestGame.AreaOnScreen(named.Owner));
            Assert.False(card.Overlaps(machine), $"The foreman's card at {card} covers {named.Owner.Path} at {machine}");
            Assert.False(card.Overlaps(game.Find("hud/progress").Bounds), $"The foreman's card at {card} covers the HUD");
        }
    }

    [Fact]
    public void WhatTheTutorialHoldsBackSaysSoAndIsFreedAfterIt()
    {
        const string Quality = "order/quality1/silver";
        using var game = NewPlayer();
        new Pupil(game).PlayUntil(() => StoryState.IsStoryActive(typeof(StoryStateEdu_Machine1)) && game.Shows("order"));
        Assert.Equal(LangManager.Translate(StoryStateViewLock.NotYet), game.Hover(Quality).TextOf("refusal"));

        new Pupil(game).PlayUntil(() => StoryState.IsStoryActive(typeof(StoryStateEdu_QualityAg)) && game.Shows("order"));
        Assert.True(game.Find(Quality).Get<Button>().Interactable);
        Assert.Null(game.Find(Quality).Find<Refusal>());
    }

    /// <summary>Closes one window after another, as he is told and as is marked, until a second passes with none open.</summary>
    static void LeaveEveryWindow(TestGame game)
    {
        for (var closes = 0; game.Wait(1).Settle().Frames(10) is var _ && WindowController.WindowCounter > 0; closes++)
        {
            Assert.True(closes < 8, $"{WindowController.Top?.Owner.Name} stays open");
            Assert.True(new Pupil(game).Move(), $"Nothing is marked at {Pupil.Step?.Name}, with {WindowController.Top?.Owner.Name} on top");
        }
    }

    static TestGame NewPlayer() => TestGame.New(new GameOptions { TutorialDone = false });

    static void AssertHeHasAPlant(TestGame game)
    {
        Assert.All(Pupil.Steps, step => Assert.True(StoryState.IsStoryDone(step), step.Name));
        Assert.True(game.Data.orderActiveList.Count >= 3);
        Assert.True(game.Wallet.Lvl >= 2);
    }
}
