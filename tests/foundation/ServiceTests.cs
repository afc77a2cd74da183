/*
 * Checks several shared services: dependency lookup by tag, delayed resource unloading, callbacks
 * that wait for the social SDK, weighted random choice, and pinch zoom. Most of them keep state
 * between calls, so the order of calls inside a test is what is being tested. The pinch tests feed
 * the stage's input and run frames, since gestures are reported as frames pass.
 */
using Vorlane.Common.ResourceManagment;
using Vorlane.DependencyInjection;
using Vorlane.GameCore;
using Vorlane.Utils;

namespace Vorlane.Foundation.Tests;

public sealed class ServiceTests : Stage
{
    [Fact]
    public void A_root_answers_by_exact_type_and_then_asks_its_parent_while_that_lives()
    {
        Root.Add(new SceneInjector("core") { Scriptables = ["from the scene", new Version(1, 0)] });
        var (parent, child) = (DInjector.CreateCompositionRoot("core")!, DInjector.CreateCompositionRoot("world")!);
        // The child has no parent yet, so what the "core" injector holds is out of its reach.
        Assert.Null(child.Get<string>());

        DInjector.SetRootDependency(child, "core");
        child.Add(new Version(2, 0));
        // The string comes from the parent, but the child's own Version 2.0 hides the parent's
        // 1.0.
        Assert.Equal(("from the scene", 2), (child.Get<string>(), child.Get<Version>()!.Major));
        // Both string and Version implement IComparable, yet asking for the interface finds
        // nothing, because only the exact type counts.
        Assert.Null(child.Get<IComparable>());

        // Making the child its parent's parent would close a loop, in which a failed lookup would
        // go round forever. It is refused with a log line.
        parent.SetDependency(child);
        Assert.Null(DInjector.CreateCompositionRoot("core"));
        Assert.Equal(
            ["Can't set as dependency own child. Tag \"core\", DependencyTag \"world\"", "Create CompositionRoot with tag \"core\" twice."],
            Logged.Select(line => line.Message));

        // The child keeps working after its parent is gone: the lookup answers null instead of
        // reaching into a destroyed root.
        DInjector.DestroyCompositionRoot(parent);
        Assert.Null(child.Get<string>());
        Assert.Throws<KeyNotFoundException>(() => DInjector.GetCompositionRoot("core"));
    }

    [Fact]
    public void Requests_to_unload_wait_for_the_last_blocker_and_are_answered_once()
    {
        var releases = 0;
        ResourceUnloadManager.Unloading += () => releases++;
        ResourceUnloadManager.BlockUnload(this);
        ResourceUnloadManager.BlockUnload(Root);
        ResourceUnloadManager.RequestUnload();
        ResourceUnloadManager.RequestUnload();
        // One of the two blockers is left, so the pending requests must still wait.
        ResourceUnloadManager.UnblockUnload(Root);
        Assert.Equal(0, releases);

        // Lifting the last blocker releases once for both requests. TryUnload then finds nothing
        // pending, and the count stays 1.
        ResourceUnloadManager.UnblockUnload(this);
        ResourceUnloadManager.TryUnload();
        Assert.Equal(1, releases);
    }

    [Fact]
    public void Callbacks_wait_in_order_for_the_social_sdk()
    {
        var ran = "";
        // A subscriber added before initialisation is queued with the later callbacks and runs
        // first. Once a frame has completed the start, "c" runs at once, without another frame.
        FacebookService.Instance.AddSubscriber(() => ran += "a");
        FacebookService.Instance.InitAndRun();
        FacebookService.Instance.InitAndRun(() => ran += "b");
        Assert.Empty(ran);

        Frame();
        FacebookService.Instance.InitAndRun(() => ran += "c");
        Assert.Equal("abc", ran);
    }

    [Fact]
    public void A_weighted_choice_follows_its_weights()
    {
        // The fixed seed makes the draw repeatable. Weights 1 and 3 give key 30 about 750 of 1000
        // draws, and weight 0 must never come up.
        Dice.Seed(1);
        var weights = new Dictionary<int, float> { [10] = 0, [20] = 1, [30] = 3 };
        var drawn = Enumerable.Range(0, 1000).Select(_ => RandomUtils.GetRandomKeyFromProbabilityMap(weights)).ToList();
        Assert.DoesNotContain(10, drawn);
        Assert.InRange(drawn.Count(key => key == 30), 700, 800);
        // An empty array has no index to give and answers -1, while weights that are all zero
        // answer the first index.
        Assert.Equal((-1, 0), (RandomUtils.GetRandomIndexFromProbabilityArray([]), RandomUtils.GetRandomIndexFromProbabilityArray([0, 0])));
    }

    [Fact]
    public void A_pinch_reports_how_far_the_fingers_closed_in_until_one_is_left()
    {
        var pinch = Root.Attach(new SceneObject().Fill().With(new Box(Color.White)).Add(new PinchZoomUI()));
        var steps = new List<float>();
        pinch.OnScaleDiffChanged.AddListener(step => steps.Add(MathF.Round(step, 4)));
        Input.PointerDown(new(100, 500), id: 1);
        Input.PointerDown(new(400, 500), id: 2);
        // This frame takes the starting distance of 300. Closing to 200 then reports 100 / 1000 =
        // 0.1, and opening to 220 reports -0.02, so a positive step means the fingers came closer.
        Frame();
        Input.PointerMove(new(150, 500), id: 1);
        Input.PointerMove(new(350, 500), id: 2);
        Frame();
        Input.PointerMove(new(370, 500), id: 2);
        Frame();
        Assert.Equal([0.1f, -0.02f], steps);
        Assert.True(pinch.InPinch);

        Input.PointerUp(new(370, 500), id: 2);
        Frame();
        Assert.False(pinch.InPinch);
    }

    [Fact]
    public void Turns_of_the_wheel_make_one_pinch_that_ends_when_the_wheel_rests()
    {
        var pinch = Root.Attach(new SceneObject().Fill().With(new Box(Color.White)).Add(new PinchZoomUI()));
        var heard = new List<string>();
        pinch.OnPinchStarted += () => heard.Add("started");
        pinch.OnPinchEnded += () => heard.Add("ended");
        pinch.OnScaleDiffChanged.AddListener(step => heard.Add($"{MathF.Round(step, 4)}"));
        Input.PointerMove(new(300, 900));
        // Two turns within one frame are added into a single step of -0.2. Turning the wheel up
        // counts as spreading the fingers, hence the minus.
        Input.Wheel(new Vector2(0, 1));
        Input.Wheel(new Vector2(0, 1));
        Frame();
        Input.Wheel(new Vector2(0, -1));
        Run(0.1);
        Assert.True(pinch.InPinch);

        // A tenth of a second without a turn keeps the pinch open; half a second more ends it, so
        // a short pause does not split one gesture.
        Run(0.5);
        Assert.Equal(["started", "-0.2", "0.1", "ended"], heard);
        Assert.False(pinch.InPinch);
    }
}
