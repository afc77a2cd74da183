/*
 * Checks the order of component hooks, the running of routines and tasks, when a host may stop
 * drawing frames, and how scenes and observable values let go of things. Tests append to the
 * shared calls list, mostly through Probe, and compare it with the expected order. Time moves when
 * a test calls Frame, Run or FrameRunner.Run, so what is asserted between those calls is the state
 * between two frames. Loop, clock and input are reached through static members, so a test that
 * changes them has to leave them as the next one expects.
 */
using System.Collections;
using R3;

namespace Vorlane.Engine.Tests;

public sealed class SceneTests : Stage
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> calls = [];

    [Fact]
    public void Hooks_run_parents_first_and_only_on_objects_that_were_active()
    {
        // Hidden before it is attached, so none of its hooks ever run, not even the one for
        // destruction, though the object itself ends up destroyed.
        var asleep = new SceneObject().Hidden().With(new Probe("asleep", calls));
        var tree = new SceneObject("tree", new SceneObject().With(new Probe("child", calls)), asleep).With(new Probe("parent", calls));
        Assert.Empty(calls);

        // Create and enable run inside Attach, object by object from the top, while start waits
        // for the frame. The "inject" entry marks the gap between them, where a caller can still
        // hand things to the components.
        Root.Attach(tree);
        calls.Add("inject");
        Frame();
        tree.Destroy();

        // On the way out, the whole tree is disabled before any of it is destroyed.
        Assert.Equal(
            ["parent create", "parent enable", "child create", "child enable", "inject", "parent start", "child start", "parent update",
                "child update", "parent disable", "child disable", "parent destroy", "child destroy"],
            calls);
        Assert.True(asleep.IsDestroyed);
    }

    [Fact]
    public void A_component_that_hides_itself_when_created_keeps_its_children_asleep()
    {
        var tree = new SceneObject("tree", new SceneObject().With(new Probe("child", calls)));
        // Hiding the object inside its own create hook stops its enable hook and holds back the
        // child's creation.
        Root.Attach(tree.With(new Probe("parent", calls) { Creating = () => tree.Active = false }));
        Frame();
        Assert.Equal(["parent create"], calls);

        // Waking needs no frame, and the parent is enabled without being created a second time.
        tree.Active = true;
        Assert.Equal(["parent create", "parent enable", "child create", "child enable"], calls);
    }

    [Fact]
    public void Creation_ends_before_enabling_and_a_parent_starts_before_the_child_it_made_then()
    {
        var tree = new SceneObject();
        Root.Attach(tree.With(new Probe("parent", calls)
        {
            Creating = () =>
            {
                // Switching off and on again inside the hook must not enable the parent early: its
                // enable entry still comes after its creation has ended.
                tree.Active = false;
                tree.Active = true;
                // The child is created and enabled at once, ahead of its parent's enabling, yet
                // the start order still puts the parent first.
                tree.Attach(new SceneObject().With(new Probe("child", calls)));
            },
        }));
        Frame();
        // The slice drops the updates that follow in the same frame.
        Assert.Equal(["parent create", "child create", "child enable", "parent enable", "parent start", "child start"], calls[..6]);
    }

    [Fact]
    public void Start_waits_for_a_frame_in_which_the_object_is_active_and_a_parent_set_again_takes_the_child_to_the_end()
    {
        var probe = new SceneObject("probe").With(new Probe("probe", calls));
        var parent = Root.Attach(new SceneObject("parent", probe, new SceneObject("other")));
        probe.Active = false;
        Run(0.1);
        Assert.DoesNotContain("probe start", calls);

        probe.Active = true;
        // Setting the same parent again only moves the child behind its siblings; no further
        // disable or enable is recorded.
        probe.SetParent(parent);
        Assert.Equal(["other", "probe"], parent.Children.Select(child => child.Name));
        Frame();
        Assert.Equal(["probe create", "probe enable", "probe disable", "probe enable", "probe start"], calls[..5]);
    }

    [Fact]
    public void What_wakes_at_the_end_of_a_frame_starts_before_it_is_drawn()
    {
        // The method runs up to its first await here, so it is already waiting when the frame
        // begins, and the object is attached at that frame's end.
        AttachLate().Forget();
        Frame();
        Assert.Contains("late start", calls);

        async Task AttachLate()
        {
            await Wait.EndOfFrame;
            Root.Attach(new SceneObject().With(new Probe("late", calls)));
        }
    }

    [Fact]
    public void A_routine_can_stop_itself_or_all_of_its_component_from_inside()
    {
        var host = Root.Attach(new SceneObject().Add(new RoutineHost()));
        Routine? own = null;
        // The lambda reads the variable when it is called. That is after the first yield, by which
        // time StartRoutine has returned and the variable is set.
        own = host.StartRoutine(Steps("own", () => own!.Stop()));
        host.StartRoutine(Steps("all", host.StopAllRoutines));
        host.StartRoutine(Steps("bystander", () => { }));
        Run(0.1);
        // A stopped routine still runs on to its next yield, so both names are recorded but
        // neither goes on. The bystander's turn comes after the one that stops them all, so it
        // records nothing.
        Assert.Equal(["own", "all"], calls);

        IEnumerator Steps(string name, Action stop)
        {
            yield return null;
            stop();
            calls.Add(name);
            yield return null;
            calls.Add($"{name} went on");
        }
    }

    [Fact]
    public void A_failing_hook_or_forgotten_task_is_logged_and_the_frame_goes_on()
    {
        Root.Add(new Probe("bad", calls) { Creating = () => throw new InvalidOperationException("hook") });
        FailLater().Forget();
        Frame();

        Assert.Equal(["hook", "task"], TakeUnhandled().Select(exception => exception.Message));
        // The component whose create hook threw is still updated in the same frame.
        Assert.Contains("bad update", calls);

        static async Task FailLater()
        {
            await Wait.NextFrame;
            throw new InvalidOperationException("task");
        }
    }

    [Fact]
    public void Routines_start_at_once_resume_in_order_and_die_with_their_object_while_tasks_go_on()
    {
        var host = Root.Attach(new SceneObject().Add(new RoutineHost()));
        host.StartRoutine(Steps("a"));
        host.StartRoutine(Steps("b"));
        var task = Later();
        Frame();
        host.Object.Destroy();
        // With the frame before it this passes one second, enough for the task. The routines' half
        // second would have ended too, but they died with their object.
        Run(1);

        Assert.Equal(["a 1", "b 1", "a 2", "b 2", "task"], calls);
        Assert.True(task.IsCompletedSuccessfully);

        IEnumerator Steps(string name)
        {
            calls.Add($"{name} 1");
            yield return null;
            calls.Add($"{name} 2");
            yield return Wait.Seconds(0.5);
            calls.Add($"{name} 3");
        }

        async Task Later()
        {
            await Wait.Seconds(1);
            calls.Add("task");
        }
    }

    [Fact]
    public void Below_a_resting_object_updates_stop_while_routines_go_on_until_the_owner_ends_the_rest_in_its_own_update()
    {
        var waker = new Waker();
        var screen = Root.Attach(new SceneObject("screen").With(waker));
        var below = screen.Attach(new SceneObject("below", new SceneObject().With(new Probe("deep", calls))).With(new Probe("below", calls)));
        var host = below.Add(new RoutineHost());
        Frame();
        screen.ChildrenRest = true;
        calls.Clear();

        var updated = waker.Updates;
        host.StartRoutine(Ticks());
        Run(0.1);
        // Neither the object below nor the one deeper down is updated while the screen's children
        // rest; the routine alone adds entries.
        Assert.All(calls, call => Assert.Equal("tick", call));
        // The routine ticks once inside StartRoutine and then once a frame, so one tick is taken
        // off to match the waker's count.
        Assert.Equal(calls.Count - 1, waker.Updates - updated);

        calls.Clear();
        // Under a parent whose children do not rest, updates resume, and they come before the
        // routine's tick.
        below.SetParent(Root);
        Frame();
        Assert.Equal(["below update", "deep update", "tick"], calls);

        below.SetParent(screen);
        Frame();
        calls.Clear();
        // The waker's own update ends the rest, and as parents update first, the children are
        // updated in that very frame.
        waker.Wakes = true;
        Frame();
        Assert.False(screen.ChildrenRest);
        Assert.Equal(["below update", "deep update", "tick"], calls);

        IEnumerator Ticks()
        {
            while (true)
            {
                calls.Add("tick");
                yield return null;
            }
        }
    }

    [Fact]
    public void Outside_work_answers_in_a_later_frame_on_the_main_thread()
    {
        // The task is already complete, yet its tracked copy must wait for a frame, so callers
        // never see an answer arrive in the middle of their own step.
        var done = GameLoop.Track(Task.FromResult(1));
        Assert.False(done.IsCompleted);
        Assert.Equal(Environment.CurrentManagedThreadId, Finish(ThreadAfterJob()));

        static async Task<int> ThreadAfterJob()
        {
            // The worker's job ends on another thread; the method must go on afterwards on the
            // thread that runs the frames.
            await Tasks.OnWorker(() => 0);
            return Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_staged_lag_holds_outside_work_back_for_its_seconds_and_a_resting_host_knows_when_it_is_due()
    {
        Lag.Loads = 0.5;
        var answer = GameLoop.Track(Task.FromResult(1));
        Frame();
        Assert.False(answer.IsCompleted);
        // The answer is held for a known time, so the host may sleep until then, and the next
        // moment reported tells it how long.
        Assert.True(FrameRunner.IsAtRest);
        Assert.InRange(FrameRunner.SecondsToNextMoment(), 0.5 - (2 * FrameSeconds), 0.5);

        // With the frame already run, this stops one frame short of the half second, and the two
        // frames after it go one past.
        Run(0.5 - (2 * FrameSeconds));
        Assert.False(answer.IsCompleted);
        Run(2 * FrameSeconds);
        Assert.True(answer.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_host_between_frames_is_woken_by_what_a_worker_hands_the_loop_and_not_by_what_the_loop_posts_itself()
    {
        var quiet = TimeSpan.FromMilliseconds(20);
        var nudges = 0;
        // The handler can be called from a worker thread, hence the interlocked count here and the
        // volatile read below.
        void Nudged() => Interlocked.Increment(ref nudges);
        GameLoop.PostedFromOutside += Nudged;
        try
        {
            // Posted from the loop's own thread, so it neither ends the sleep nor raises the
            // event; it just waits for the next frame.
            GameLoop.Post(() => calls.Add("own"));
            Assert.False(GameLoop.SleepUntilPosted(quiet));
            Assert.Equal(0, nudges);

            var work = new TaskCompletionSource<int>();
            var answer = GameLoop.Track(work.Task);
            _ = Task.Run(() => work.SetResult(1));
            Assert.True(GameLoop.SleepUntilPosted(TimeSpan.FromSeconds(30)));
            // The sleep may end before the worker has got as far as raising the event, so the
            // count is waited for rather than read once.
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref nudges) == 1, TimeSpan.FromSeconds(30)));

            Frame();
            Assert.True(answer.IsCompletedSuccessfully);
            Assert.Equal(["own"], calls);
            // The wake-up was used up by the sleep before, so nothing is left to end this one.
            Assert.False(GameLoop.SleepUntilPosted(quiet));
        }
        finally
        {
            // The event is static and would otherwise go on calling this handler in later tests.
            GameLoop.PostedFromOutside -= Nudged;
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public async Task Work_whose_outcome_is_no_news_wakes_no_host_and_is_handed_over_at_the_next_frame(int outcome, bool isNews)
    {
        var work = new TaskCompletionSource<int>();
        // The predicate decides whether a result is worth waking a host for: 1 is, 2 is not.
        var answer = GameLoop.Track(work.Task, result => result == 1);
        var worker = new Thread(() => work.SetResult(outcome));
        worker.Start();
        // Joining makes sure the result is set before the checks, so a sleep of zero length gives
        // a settled answer.
        worker.Join();

        Assert.Equal(isNews, GameLoop.SleepUntilPosted(TimeSpan.Zero));
        // Work without news still counts as waiting for the next frame, so a host that asks knows
        // to run one even though it was not woken.
        Assert.False(FrameRunner.IsAtRest);
        Assert.False(answer.IsCompleted);
        Frame();
        Assert.True(answer.IsCompletedSuccessfully);
        Assert.Equal(outcome, await answer);
    }

    [Fact]
    public void The_game_is_at_rest_only_while_nothing_plays_nothing_is_held_and_nothing_waits_for_the_next_frame()
    {
        var dot = new SceneObject("dot");
        Root.Attach(dot);
        Frame();
        Assert.True(FrameRunner.IsAtRest);

        // An animation keeps the game busy from the moment it is made, through its delay, until it ends.
        dot.ScaleTo(2, 0.5f).After(0.5f);
        Assert.False(FrameRunner.IsAtRest);
        // Delay and animation last one second together. The checks fall at 0.3 s, inside the
        // delay, at 0.9 s, while it plays, and at 1.1 s, once it is over.
        Run(0.3);
        Assert.False(FrameRunner.IsAtRest);
        Run(0.6);
        Assert.False(FrameRunner.IsAtRest);
        Run(0.2);
        Assert.True(FrameRunner.IsAtRest);

        Input.PointerDown(new Vector2(5));
        Assert.False(FrameRunner.IsAtRest);
        // A pointer held down keeps the game awake however long nothing else happens.
        Run(0.5);
        Assert.False(FrameRunner.IsAtRest);
        Input.PointerUp(new Vector2(5));
        Frame();
        Assert.True(FrameRunner.IsAtRest);

        GameLoop.Post(() => calls.Add("posted"));
        Assert.False(FrameRunner.IsAtRest);
        Frame();
        Assert.Equal(["posted"], calls);
        Assert.True(FrameRunner.IsAtRest);

        // So is a routine or a task that goes on in the next frame, as a screen opened by a worker's answer does; one that waits for
        // a time still ahead is not, since the host comes when it ends.
        var ahead = GoOnAfter(Wait.Seconds(10));
        foreach (var wait in new[] { Wait.NextFrame, Wait.Seconds(0) })
        {
            var going = GoOnAfter(wait);
            Assert.False(FrameRunner.IsAtRest);
            Frame();
            Assert.True(going.IsCompletedSuccessfully);
            Assert.True(FrameRunner.IsAtRest);
        }

        Assert.False(ahead.IsCompleted);

        static async Task GoOnAfter(Wait wait) => await wait;
    }

    [Fact]
    public void A_routine_whose_wait_ends_later_in_the_frame_than_the_routines_ran_keeps_the_game_from_resting()
    {
        var host = Root.Attach(new SceneObject("host").Add(new RoutineHost()));
        Frame();

        // An animation ends after the routines have had their turn in its frame, and so does a task that its end completes: nothing
        // wakes the host for them, so the frame must not leave the game at rest with the routine still to go on.
        var slide = host.Object.MoveTo(new Vector2(10, 0), 0.25f);
        var answer = new TaskCompletionSource();
        // The task completes from the animation's own end, which puts both routines in the same
        // position: what they wait for is over, but their turn in this frame has passed.
        slide.OnComplete(answer.SetResult);
        host.StartRoutine(Waiting("tween", slide));
        host.StartRoutine(Waiting("task", answer.Task));
        // Stops right after the frame in which the slide ended, before the routines get their next
        // turn.
        RunUntil(() => !slide.IsPlaying);

        Assert.Empty(calls);
        Assert.False(FrameRunner.IsAtRest);
        Frame();
        Assert.Equal(["tween", "task"], calls);
        Assert.True(FrameRunner.IsAtRest);

        IEnumerator Waiting(string name, object until)
        {
            yield return until;
            calls.Add(name);
        }
    }

    [Fact]
    public void A_host_at_rest_is_told_when_the_next_thing_is_due_and_whether_it_must_look_in_for_a_condition()
    {
        Frame();
        Assert.True(double.IsPositiveInfinity(FrameRunner.SecondsToNextMoment()));

        // What watches the time asks for a frame in each of its updates; a frame that comes sooner drops the wish unless it is made again.
        Clock.TimeScale = 0.5f;
        GameLoop.FrameAfter(1);
        GameLoop.FrameAfterRealSeconds(3);
        // At half speed one scaled second takes two real ones, which comes before the three real
        // seconds also asked for.
        Assert.Equal(2, FrameRunner.SecondsToNextMoment(), 6);
        Assert.True(FrameRunner.IsAtRest);
        Frame();
        Assert.True(double.IsPositiveInfinity(FrameRunner.SecondsToNextMoment()));

        // None left is work for the next frame.
        GameLoop.FrameAfter(0);
        Assert.False(FrameRunner.IsAtRest);
        Frame();
        Assert.True(FrameRunner.IsAtRest);
        Clock.TimeScale = 1;

        // So is a timer's call, which keeps to scaled time as the waits do.
        using var timer = Observable.Timer(TimeSpan.FromSeconds(5)).Subscribe(_ => calls.Add("timer"));
        Assert.Equal(5, FrameRunner.SecondsToNextMoment(), 6);
        // Four of the timer's five seconds pass as sleep in a single frame, which leaves one to
        // wait.
        FrameRunner.Run(4, slept: 4);
        Assert.Equal(1, FrameRunner.SecondsToNextMoment(), 6);
        FrameRunner.Run(1, slept: 1);
        Assert.Equal(["timer"], calls);

        // A condition may come true unannounced; a task's end, the end of an animation or of a routine comes inside a frame or wakes it.
        var work = new TaskCompletionSource();
        var host = new Probe("host", []);
        Root.Attach(new SceneObject().With(host));
        var waitingOnTask = host.StartRoutine(WaitFor(work.Task));
        Frame();
        Assert.True(double.IsPositiveInfinity(FrameRunner.SecondsToNextMoment()));
        var flag = false;
        // The routine waiting on a task is not counted as a condition, since the task's end wakes
        // the host by itself.
        Assert.False(FrameRunner.WaitsForCondition);
        var condition = Wait.Until(() => flag).AsTask();
        Assert.True(FrameRunner.WaitsForCondition);
        flag = true;
        Frame();
        Assert.True(condition.IsCompletedSuccessfully);
        Assert.False(FrameRunner.WaitsForCondition);

        _ = Task.Run(work.SetResult);
        // The task was never passed to Track; the routine waiting on it is enough for its end to
        // wake the host.
        Assert.True(GameLoop.SleepUntilPosted(TimeSpan.FromSeconds(30)));
        Frame();
        Assert.False(waitingOnTask.IsRunning);

        static IEnumerator WaitFor(Task task)
        {
            yield return task;
        }
    }

    [Fact]
    public void Scaled_time_takes_the_whole_of_a_sleep_but_only_a_third_of_a_second_of_a_hitch()
    {
        Frame();
        var before = Clock.Time;
        FrameRunner.Run(10, slept: 9.5);
        // Of the ten seconds 9.5 were slept and count in full, while the 0.5 left over is cut to a
        // third, giving about 9.833. Real time is not cut.
        Assert.Equal(9.5 + (1.0 / 3), Clock.Time - before, 4);
        Assert.Equal(10, Clock.RealDeltaTime, 4);
    }

    [Fact]
    public void Unloading_a_scene_spares_what_was_kept()
    {
        Scenes.Define(1, "core", () => [new SceneObject("kept") { Tag = "kept" }, new SceneObject("lost") { Tag = "lost" }]);
        Finish(Scenes.Load(1));
        // Keeping the object takes it out of what the unload destroys; the other object of the
        // same scene goes.
        Scenes.Keep(Scenes.FindByTag("kept")!);
        Finish(Scenes.Unload(1));

        Assert.NotNull(Scenes.FindByTag("kept"));
        Assert.Null(Scenes.FindByTag("lost"));
    }

    [Fact]
    public void An_observable_value_is_reentrant_and_a_subscription_ends_with_its_component()
    {
        var value = new ObservableValue<int>(1);
        var owner = Root.Attach(new SceneObject().Add(new RoutineHost()));
        // Changes the value from inside its own notification. Setting an equal value notifies
        // nobody, which is what ends the recursion.
        value.Subscribe(number => value.Value = number == 2 ? 3 : number);
        value.Subscribe(number => calls.Add($"{number}")).Until(owner);

        value.Value = 1;
        value.SetAndNotify(1);
        value.Value = 2;
        owner.Object.Destroy();
        value.Value = 4;

        // The first 1 comes from subscribing and the second from SetAndNotify, as assigning an
        // equal 1 is silent. Setting 2 makes the first subscriber set 3, whose whole round
        // finishes before the outer one reaches the second subscriber with 2. The 4 comes after
        // the owner has gone.
        Assert.Equal(["1", "1", "3", "2"], calls);
    }

    /// <summary>
    /// Counts its updates, which gives a test the number of frames run, and ends its children's
    /// rest from inside an update when told to.
    /// </summary>
    private sealed class Waker : Component
    {
        public bool Wakes { get; set; }

        public int Updates { get; private set; }

        protected override void OnUpdate()
        {
            Updates++;
            if (Wakes)
                Object.ChildrenRest = false;
        }
    }

    /// <summary>
    /// Writes each hook to the list it is given, under its own name, so that several probes can
    /// show their order in one list.
    /// </summary>
    private sealed class Probe(string name, List<string> calls) : Component
    {
        public Action? Creating { get; init; }

        protected override void OnCreate()
        {
            // Recorded before the callback, so the entry is there even if the callback throws, and
            // whatever the callback sets off is listed after it.
            calls.Add($"{name} create");
            Creating?.Invoke();
        }

        protected override void OnEnable() => calls.Add($"{name} enable");

        protected override void OnStart() => calls.Add($"{name} start");

        protected override void OnUpdate() => calls.Add($"{name} update");

        protected override void OnDisable() => calls.Add($"{name} disable");

        protected override void OnDestroy() => calls.Add($"{name} destroy");
    }
}
