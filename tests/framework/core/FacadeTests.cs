/*
 * Checks what the VLGC facade offers around the features: waiting for resource caches, calling
 * application listeners and looking up texts. The first test calls Create and Initialize itself,
 * so that it can steer two caches through failure and retry; the others use the ready-made Start.
 * Cache keeps whatever state a test gives it, and Listener runs the action it was built with.
 */
using System.Collections;
using Vorlane.Bundler;
using Vorlane.GameCore;
using Vorlane.GameCore.AppEvents;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.Resolutor;

namespace Vorlane.Framework.Tests.Core;

public sealed class FacadeTests : FeatureStage
{
    [Fact]
    public void A_failed_cache_shows_the_error_before_any_feature_has_started_and_its_button_retries()
    {
        var (broken, slow, started) = (Root.Add(new Cache()), Root.Add(new Cache()), false);
        WaitingCaches.AddRange(broken, slow);
        Dialogs.AlertsParams.Add(BareDialog<ErrorAlert>.Build);
        Create(_ => []);
        VLGC.Initialize(Options, () => started = true);
        broken.Outcome = CacheState.InitializeFailed;
        Run(0.1);
        // One cache has failed, but the other is still initialising: the error waits until both
        // have come to an end.
        Assert.False(Alerts.IsHasAnyAlert);

        slow.Outcome = CacheState.Initialized;
        Run(0.1);
        var error = BareDialog<ErrorAlert>.Take();
        Assert.EndsWith("try again.\n\n(Error: -1)", error.Desc);
        Assert.StartsWith("Exception: ErrorAlert. VLGC.", Lines.Single());

        error.AcceptHandler!();
        // The retry starts only the failed cache again; the other keeps its Initialized state.
        Assert.Equal((CacheState.Initialising, CacheState.Initialized), (broken.State, slow.State));
        broken.Outcome = CacheState.Initialized;
        RunUntil(() => started);
    }

    [Fact]
    public void Listeners_are_called_once_by_priority_even_after_one_has_failed()
    {
        Start();
        var heard = new List<int>();
        var late = new Listener(4, () => heard.Add(4));
        // The second "late" is a duplicate and is refused. The failing listener sits between -10
        // and 4, so hearing 4 proves that its exception did not stop the round.
        Listener[] listeners = [late, late, new(0, () => throw new IOException()), new(-10, () => heard.Add(-10))];
        // Select is lazy: the listeners are added while Assert.Equal walks the results, in the
        // order of the array.
        Assert.Equal([true, false, true, true], listeners.Select(VLGC.AppEvents.AddAppPauseListener));

        Application.Pause();
        Assert.Equal([-10, 4], heard);
        // The exception is not swallowed; it turns up among the unhandled ones.
        Assert.Single(TakeUnhandled());
    }

    [Fact]
    public void Texts_take_a_count_a_case_and_a_language_for_one_lookup()
    {
        Start();
        var texts = VLGC.Features.Localization();
        Assert.Equal("22 ДНЯ", texts.Get("PLURAL_DAYS", 22, Modificator.ToUpper, "ru"));
        // English again: "ru" held for the one lookup above. There 22 takes the Russian form for
        // two to four.
        Assert.Equal("1 day", texts.Get("PLURAL_DAYS", 1));
        // A feature that was never started has no texts and gives back the key itself, without
        // applying the change of case.
        Assert.Equal("CANCEL", new LocalizationFeature(new()).Get("CANCEL", Modificator.ToLower));
    }

    private sealed class Cache() : ResourceCache(null, null)
    {
        public CacheState Outcome { set => State = value; }

        protected override string Key => "test";

        /// <summary>
        /// Only marks the start and ends, so the cache stays in Initialising until the test sets
        /// Outcome.
        /// </summary>
        protected override IEnumerator InitializeAsync()
        {
            State = CacheState.Initialising;
            yield break;
        }

        protected override IEnumerator LoadResourcesFromBundle(IBundleProxy bundle) => throw new NotSupportedException();
    }

    private sealed record Listener(int Priority, Action Paused) : IAppPauseListener
    {
        public void OnAppPaused() => Paused();
    }
}
