/*
 * Pins down the order in which scenes, objects, routines, animations and spare work come to life,
 * run and end. Probes write what happens to them into one shared list, and a stage moves time on
 * by frames or seconds. Most checks compare that list with the exact order expected, so they
 * depend on what was read from it before. A new stage becomes the current run, which the static
 * Scene and Run calls then act on.
 */
namespace Kerf.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    readonly Stage stage = new();
    readonly List<string> heard = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void EverythingWakesBeforeAnythingStartsAndStartWaitsForTheFirstActiveFrame()
    {
        // An inactive child wakes with its parent but is not enabled, so "late" is missing from
        // the enable events.
        var late = Probed("late").Inactive();
        Scene.Load("game", [new Template("a", () => Probed("a").Holding(late)), new Template("b", () => Probed("b"))]);
        Assert.Equal(["a awake", "late awake", "b awake", "a enable", "b enable"], Heard());

        stage.Frames();
        Assert.Equal(["a start", "b start"], Heard());

        late.SetActive(true);
        // Late is enabled and disabled again before any frame runs, so its start is still owed. It
        // comes after the parent returns, while "a" does not start a second time.
        late.Parent!.SetActive(false);
        stage.Frames();
        Assert.Equal(["late enable", "a disable", "late disable"], Heard());

        late.Parent.SetActive(true);
        stage.Frames(2);
        Assert.Equal(["a enable", "late enable", "late start"], Heard());
    }

    [Fact]
    public void ADestroyedObjectIsAbsentAtOnce()
    {
        // Counts the first saw's updates only. The single frame before its destruction gives 1,
        // and the frame after it must add nothing.
        var updates = 0;
        var old = Scene.Add(new SceneObject("saw").With(new Probe("old", heard) { OnUpdate = () => updates++ }));
        stage.Frames();
        Assert.Same(old, Scene.Get<Probe>().Owner);
        // Throws away the events so far, so that the next check sees only those of the
        // destruction.
        Heard();

        old.Destroy();
        // A second call does nothing: disable and destroy are each heard once.
        old.Destroy();
        Assert.Equal(["old disable", "old destroy"], Heard());
        Assert.Null(old.IfExists());
        Assert.Null(Scene.Find<Probe>());

        var fresh = Scene.Add(Probed("saw"));
        stage.Frames();
        Assert.Equal((fresh, fresh, 1), (Scene.Find("saw"), Scene.Get<Probe>().Owner, updates));
    }

    [Fact]
    public void AHookThatThrowsIsLoggedAndTheOthersStillRun()
    {
        var updates = 0;
        stage.Log.Expect("jammed");
        // The failing probe stands first, so the other one's update shows that the round went on
        // past the exception. Show runs a frame by itself.
        stage.Show(new SceneObject("x").With(
            new Probe("bad", heard) { OnUpdate = () => throw new InvalidOperationException("jammed") },
            new Probe("good", heard) { OnUpdate = () => updates++ }));

        Assert.True(stage.Log.Has("jammed"));
        Assert.Equal(1, updates);
    }

    [Fact]
    public void ASceneLoadedInTheBackgroundWaitsToBeLetIn()
    {
        var (going, staying) = (Scene.Add(new SceneObject("going")), Scene.Add(new SceneObject("staying") { OutlivesScene = true }));
        var load = Scene.LoadInBackground("game", [new Template("a", () => Probed("a"))]);
        // Even with frames to spare, loading stops at Ready: nothing wakes and the old scene stays
        // until activation is allowed.
        stage.Frames(10);
        Assert.Equal(SceneLoad.Ready, load.Progress);
        Assert.Empty(heard);

        load.AllowActivation = true;
        stage.Frames();
        Assert.Equal(["a awake", "a enable", "a start"], heard);
        Assert.Equal(("game", false, true), (Scene.Name, going.Exists(), staying.Exists()));
    }

    [Fact]
    public void ARoutineRunsAtOnceThenWaitsAndEndsWithItsOwner()
    {
        var owner = Scene.Add(Probed("a")).Get<Probe>();
        var (ticks, stoppedTicks) = (0, 0);
        owner.StartRoutine(EverySecond(() => ticks++));
        // The first tick comes inside StartRoutine, so a routine stopped at once has still ticked
        // once.
        owner.StartRoutine(EverySecond(() => stoppedTicks++)).Stop();
        Assert.Equal(1, ticks);

        // Ticks fall at 0, 1 and 2 seconds, which makes 3 after 2.5 seconds.
        stage.Wait(2.5);
        Assert.Equal((3, 1), (ticks, stoppedTicks));

        // Deactivating the owner ends its routines, and activating it again does not bring them
        // back.
        owner.Owner.SetActive(false);
        owner.Owner.SetActive(true);
        stage.Wait(2);
        Assert.Equal(3, ticks);

        static IEnumerable<Wait> EverySecond(Action tick)
        {
            while (true)
            {
                tick();
                yield return Wait.Seconds(1);
            }
        }
    }

    [Fact]
    public void RepliesAndPostedWorkArriveInALaterFrameOnTheMainThread()
    {
        // The reply is complete from the start, yet the routine sees it only in a later frame.
        stage.Device.Web.Intercept = _ => Task.FromResult(new WebReply(404, "gone"));
        Routine.Start(Ask());
        var run = stage.Run;
        var other = new Thread(() => run.Post(() => heard.Add($"posted to {Run.Current == run}")));
        other.Start();
        // Waiting for the thread makes sure that the work is queued before the frame, and the
        // empty list then shows that Post did not run it on the spot.
        other.Join();
        Assert.Empty(heard);

        stage.Frames();
        Assert.Equal(["posted to True", "404 False"], heard);

        IEnumerable<Wait> Ask()
        {
            var request = WebRequest.Post("http://kerf.test/a.php", []);
            yield return request;
            heard.Add($"{request.Reply.Status} {request.Reply.IsNetworkError}");
        }
    }

    [Fact]
    public void RunsShareNothing()
    {
        Run.Local<List<string>>().Add("first");
        Scene.Add(Probed("a"));

        // Making a stage switches the current run, so the same calls now find an empty list and no
        // probe.
        using var second = new Stage();
        Assert.Empty(Run.Local<List<string>>());
        Assert.Null(Scene.Find<Probe>());

        stage.Run.MakeCurrent();
        Assert.Equal(["first"], Run.Local<List<string>>());
    }

    [Fact]
    public void SequencesJoinAppendAndCallBack()
    {
        var coin = Scene.Add(new SceneObject("coin"));
        // Join starts the fade together with the move before it, and Append waits for both. The
        // move across takes the first second, the move in Y the next, and the coin is destroyed
        // after 2 seconds.
        new Sequence()
            .Append(Tween.Move(coin, new Vector2(10, 0), 1).Eased(Ease.Linear)).Join(Tween.Fade(coin, 0, 0.2f))
            .Append(Tween.MoveY(coin, 4, 1))
            .Call(coin.Destroy).Play();

        stage.Wait(0.5);
        Assert.Equal(5, coin.Position.X, 0.01);
        Assert.Equal((0, 0), (coin.Position.Y, coin.Opacity));

        // Brings the time to 2.1 seconds, just past the end.
        stage.Wait(1.6);
        Assert.Equal((new Vector2(10, 4), true), (coin.Position, coin.IsDestroyed));
    }

    [Fact]
    public void AnAnimatorFollowsParametersAndTriggersAndRaisesEventsOnce()
    {
        // Event times are shares of the clip: the one at 1 is raised although "pop" lasts only
        // half a second.
        var animator = new Animator()
            .State("idle", Clip.Still(() => { }))
            .State("work", Clip.Loop(1, _ => { }))
            .State("pop", new Clip(0.5f, _ => { }) { Next = "idle", Events = [(0, () => heard.Add("began")), (1, () => heard.Add("ended"))] })
            .When("RunAction", 1, "work").OnTrigger("OnClick", "pop");
        Scene.Add(new SceneObject("a").With(animator));

        animator.SetInteger("RunAction", 1);
        stage.Wait(3);
        Assert.Equal("work", animator.CurrentState);

        animator.SetTrigger("OnClick");
        stage.Wait(2);
        // RunAction is still 1 here, yet the animator rests in idle, where the clip's Next led it.
        Assert.Equal("idle", animator.CurrentState);
        Assert.Equal(["began", "ended"], heard);
    }

    [Fact]
    public void SpareWorkWaitsToBeOpenedThenGoesAPieceAtATimePastOneThatFails()
    {
        var spare = stage.Run.Spare;
        stage.Log.Expect("jammed");
        spare.Add(() => heard.Add("first"));
        spare.Add(() => throw new InvalidOperationException("jammed"));
        spare.Add(() => heard.Add("third"));
        // Before Open, DoNext leaves the queue as it is.
        spare.DoNext();
        Assert.Empty(heard);

        spare.Open();
        spare.DoNext();
        Assert.Equal(["first"], Heard());

        // Three calls for two pieces: the one that throws, the third, and one on an empty queue,
        // which does no harm.
        spare.DoNext();
        spare.DoNext();
        spare.DoNext();
        Assert.True(stage.Log.Has("jammed"));
        Assert.Equal(["third"], Heard());
        Assert.Equal(0, spare.Waiting);
    }

    [Fact]
    public void TheFirstComponentIsFoundInTreeOrderPastWhatIsDestroyedAndWhatIsHidden()
    {
        var hidden = Probed("hidden").Inactive();
        var gone = Probed("gone");
        var root = Scene.Add(new SceneObject("root").Holding(new SceneObject("branch").Holding(gone, hidden), Probed("later")));
        // Only the component goes; its object stays in the tree and has to be passed over.
        gone.Get<Probe>().Destroy();

        // In tree order "hidden" comes before "later", but a search from the active root skips it
        // unless told otherwise. Scene.Find, and a search that begins at the hidden object itself,
        // do return it.
        Assert.Equal(("later", "hidden"), (root.FindInChildren<Probe>()?.Owner.Name, root.FindInChildren<Probe>(includeInactive: true)?.Owner.Name));
        Assert.Equal("hidden", Scene.Find<Probe>()?.Owner.Name);
        Assert.Equal("hidden", hidden.FindInChildren<Probe>()?.Owner.Name);
    }

    SceneObject Probed(string name) => new SceneObject(name).With(new Probe(name, heard));

    /// <summary>
    /// Empties the list instead of replacing it, because the probes hold on to the same one.
    /// </summary>
    List<string> Heard()
    {
        var sofar = heard.ToList();
        heard.Clear();
        return sofar;
    }
}
