/*
 * Checks the two bars on bare scene objects, with hand-made doubles in place of the game's buttons
 * and the clan's resource requests. In the first test both controllers are injected with the same
 * Offers, so one call to Offer reaches the strip and the request bar together. Requests answers
 * from plain settable properties, which the second test changes between runs of the clock. Each
 * controller is attached and injected before any frame runs, and the layouts' active flags and
 * texts are then read.
 */
using Vorlane.Clans.Controller.Chat;

namespace Vorlane.Clans.Tests;

/// <summary>The bars under the clan chat: a game's own buttons, and the request bar that makes room for them.</summary>
public sealed class ChatBarsTests : Stage
{
    [Fact]
    public void A_games_buttons_come_in_their_order_only_once_and_turn_the_request_bar_compact()
    {
        var provider = new Offers();
        var strip = new SceneObject("strip");
        var row = Root.Attach(new SceneObject("row", strip)).Add(new FeedCustomActionButtonController(strip));
        var (full, compact) = (Layout("full"), Layout("compact"));
        var requests = new Requests();
        var bar = Root.Attach(new SceneObject("bar", full.Container, compact.Container)).Add(new RequestController(full, compact));
        row.Inject(provider);
        bar.Inject(requests, null, null, provider, enabled: true);
        Frame();
        Assert.False(strip.Active);
        Assert.True(full.Container.Active);

        // Offered as 2, 0, 1 and expected as 0, 1, 2: the strip sorts by the buttons' own numbers,
        // not by their place in the offer.
        provider.Offer(2, 0, 1);
        Assert.Equal(["0", "1", "2"], strip.Children.Select(child => child.Get<Action>()!.Id));
        Assert.Equal((3, 0), (provider.Added, provider.Removed));
        Assert.True(strip.Active);
        Assert.True(compact.Container.Active);

        // The same three instances come again, so the counts stay at 3 added and 0 removed; the
        // empty offer after it removes all three and hides the strip.
        provider.Offer(2, 0, 1);
        Assert.Equal((3, 0), (provider.Added, provider.Removed));
        provider.Offer();
        Assert.Equal((3, 3, false), (provider.Added, provider.Removed, strip.Active));
        Assert.True(full.Container.Active);
    }

    [Fact]
    public void A_blocked_request_counts_down_each_second_and_the_button_returns_when_it_runs_out()
    {
        var (full, compact) = (Layout("full"), Layout("compact"));
        var requests = new Requests { Available = false, Blocking = 3 };
        var bar = Root.Attach(new SceneObject("bar", full.Container, compact.Container)).Add(new RequestController(full, compact));
        bar.Inject(requests, null, null, null, enabled: true);
        Frame();
        Assert.Equal(("00:00:03", true, false), (full.TimerText!.Text, full.RequestLocked.Active, full.RequestButton.Object.Active));

        // Nothing announces this change, so the text can only follow if the bar asks again by
        // itself; 1.1 seconds carry it past one full second.
        requests.Blocking = 1;
        Run(1.1);
        Assert.Equal("00:00:01", full.TimerText.Text);
        requests.Available = true;
        requests.Blocking = -1;
        Run(1.1);
        Assert.Equal((false, true), (full.RequestLocked.Active, full.RequestButton.Object.Active));
    }

    /// <summary>
    /// The timer hangs inside the "locked" object, so it shows and hides with it.
    /// </summary>
    private static RequestBarLayout Layout(string name)
    {
        var timer = new SceneObject("timer").Add(new Label("", Look.Theme.Body));
        return new(new SceneObject(name), new SceneObject("request").Add(new Button()), new SceneObject("take").Add(new Button()),
            new SceneObject("locked", timer.Object), timer);
    }

    private sealed class Action(int index) : FeedCustomActionButton
    {
        public override string Id => $"{index}";

        public override int Index => index;
    }

    private sealed class Offers : FeedCustomActionController
    {
        private readonly Dictionary<int, Action> made = [];
        private List<Action> offered = [];

        public int Added { get; private set; }

        public int Removed { get; private set; }

        public override int ButtonsCount => offered.Count;

        public override IEnumerable<FeedCustomActionButton>? Buttons => offered;

        public void Offer(params int[] indexes)
        {
            // A button is made once per index and kept, so a repeated offer hands over the same
            // objects. The list is replaced before the update is raised, so ButtonsCount and
            // Buttons already agree with it.
            offered = [.. indexes.Select(index => made.TryGetValue(index, out var button) ? button : made[index] = new SceneObject($"{index}").Add(new Action(index)))];
            OnButtonsUpdated(offered.Count, offered);
        }

        public override void ButtonAdded(FeedCustomActionButton button) => Added++;

        public override void ButtonRemoved(FeedCustomActionButton button) => Removed++;
    }

    private sealed class Requests : IResourceRequests
    {
        /// <summary>
        /// Subscribers are dropped, so this double never raises a change and the countdown has to
        /// come from polling.
        /// </summary>
        public event Block? Changed
        {
            add { }
            remove { }
        }

        public event Block? Requested
        {
            add { }
            remove { }
        }

        public bool HasIncomingDonations => false;

        public bool Available { get; set; } = true;

        public long Blocking { get; set; }

        public bool IsRequestAvailableByTime => Available;

        public long RequestBlockingTime => Blocking;

        public void ValidateIncomingDonations()
        {
        }
    }
}
