/*
 * Checks when FeatureStorage starts each feature and what it reports for a run. The features are
 * ManualFeatures, so each start ends when a test calls Succeed or Fail, and the results gather in
 * outcomes. Initialize may be called again after a failure or in the middle of a run, and the
 * counts of starts show what was repeated.
 */
using Vorlane.GameCore.Features;
using Kind = Vorlane.GameCore.Features.FeatureDependencyType;

namespace Vorlane.Framework.Tests.Core;

public sealed class FeatureStorageTests : Stage
{
    private readonly ManualFeature clock = new(Kind.Chronometer);
    private readonly ManualFeature backend = new(Kind.KUVO);
    /// <summary>
    /// Leagues is not in the storage, so it must not hold the save back.
    /// </summary>
    private readonly ManualFeature save = new(Kind.Save, Kind.Chronometer, Kind.KUVO, Kind.Leagues);
    private readonly List<string> outcomes = [];
    private FeatureStorage storage;

    /// <summary>
    /// The save comes first although it depends on the other two, so listing order alone cannot
    /// give the right start order.
    /// </summary>
    public FeatureStorageTests() => storage = new([save, clock, backend]);

    [Fact]
    public void A_feature_starts_after_those_of_its_dependencies_that_exist()
    {
        Initialize();
        // A second call during a run starts nothing again and leads to no second "started".
        Initialize();
        Settle(clock.Succeed);
        Assert.Equal(0, save.Starts);

        Settle(backend.Succeed);
        Assert.Empty(outcomes);
        Settle(save.Succeed);
        Assert.Equal(["started"], outcomes);
        Assert.Equal(["Chronometer: Initialized", "KUVO: Initialized", "Save: Initialized"], Logged.Select(line => line.Message));
    }

    [Fact]
    public void A_retry_takes_the_success_of_a_feature_that_was_still_starting()
    {
        Initialize();
        Settle(backend.Fail);
        Assert.Equal("Exception: Error init feature. Name: KUVO. code:7 message:down", Logged.Last().Message);

        Initialize();
        Settle(backend.Succeed, clock.Succeed, save.Succeed);
        Assert.Equal(["failed -1", "started"], outcomes);
        // Only the failed backend is started twice. The clock was still starting when the retry
        // came, so its later success counts for the new run.
        Assert.Equal((2, 1, 1), (backend.Starts, clock.Starts, save.Starts));
    }

    [Fact]
    public void Each_run_reports_one_failure_however_many_features_fail()
    {
        Initialize();
        Settle(backend.Fail);
        Initialize();
        // Both features fail in the second run, yet only one failure is added to outcomes.
        Settle(clock.Fail, backend.Fail);
        Assert.Equal(["failed -1", "failed -1"], outcomes);

        Initialize();
        Settle(backend.Succeed, clock.Succeed, save.Succeed);
        Assert.Equal("started", outcomes[2]);
    }

    [Fact]
    public void A_cycle_fails_the_start_before_anything_runs()
    {
        storage = new([clock, save, new ManualFeature(Kind.KUVO, Kind.Save)]);
        Initialize();
        Assert.Equal(["failed -1"], outcomes);
        // The clock is not part of the cycle and still was not started, so the check comes before
        // the first start.
        Assert.Equal((0, "Features have cyclic dependencies!\n[Save] <-> [KUVO]"), (clock.Starts, Logged.Single().Message));
    }

    /// <summary>
    /// Runs a few frames after each step, so the storage has reacted before the next step comes.
    /// </summary>
    private static void Settle(params Action[] steps)
    {
        foreach (var step in steps)
        {
            step();
            Run(0.05);
        }
    }

    /// <summary>
    /// Code and message are joined without a gap, so "failed -1" also means that the message was
    /// empty. The routine host is reused across calls.
    /// </summary>
    private void Initialize() => Settle(() => storage.Initialize(
        new(), () => outcomes.Add("started"), (code, message) => outcomes.Add($"failed {code}{message}"), Root.GetOrAdd<RoutineHost>()));
}
