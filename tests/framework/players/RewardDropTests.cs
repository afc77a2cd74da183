/*
 * Drops reward pictures and checks when they land, on which counter, and how their views are
 * reused. The constructor starts the system with a builder that the tests keep, so they can
 * inspect its views. AddCounter attaches a receiver that notes the time of each delivery in
 * landings, which most checks rely on.
 */
using Vorlane.GameCore.Features.DropItems;
using Vorlane.Look;

namespace Vorlane.Framework.Tests.Players;

public sealed class RewardDropTests : FeatureStage
{
    private const string Tag = "crystal";

    private readonly DropItemSystem system;
    private readonly Builder builder = new();
    private readonly List<double> landings = [];

    public RewardDropTests()
    {
        // A fixed seed, set before anything is dropped, makes the random choices repeatable.
        Dice.Seed(3);
        var feature = new DropItemSystemFeature(new()
        {
            Installers = [DropItemSystemTemplate.Build, () => Kit.Layer("crystals").With(builder).Add(new DropItemSystemInstaller())],
        });
        Start(feature);
        system = feature.System!;
        Root.Attach(Kit.Ground(Kit.Picture("packs/gift").Sized(140).At(Anchor.Center, y: -90)));
        Frame();
    }

    [Fact]
    public void Pictures_land_on_the_newest_counter_one_after_another()
    {
        var older = Root.Attach(new SceneObject().Add(new Counter()));
        older.OnItemDelivered += () => Assert.Fail("The newer counter should receive them.");
        var counter = AddCounter();
        var dropped = Clock.RealTime;

        system.DropItem(new Crystals(), overrideItemsCount: 5);
        // Stops just before the first landing at 1.6; the next 0.1 passes it, catching the counter
        // while it is enlarged.
        Run(1.57);
        Shot("rewards_in_flight");
        Run(0.1);
        Assert.True(counter.Object.Scale.X > 1);
        Run(1);

        Assert.Equal([1.6, 1.7, 1.8, 1.9, 2.0], landings.Select(time => Math.Round(time - dropped, 1)));
        // Landed views are not destroyed: they stay under the builder, inactive, at the counter.
        Assert.All(builder.Object.Children, view => Assert.True(!view.Active && Vector2.Distance(view.WorldPosition, counter.DropPosition) < 1));
        Assert.Equal(Vector2.One, counter.Object.Scale);
    }

    [Fact]
    public void Only_an_exact_count_passes_the_limit_and_landed_pictures_are_reused()
    {
        AddCounter();

        // An exact 12 passes the maximum of 10. A count of 0 leaves the choice to the system,
        // which has room for only 3 more up to 15, then for none. The exact 4 is dropped in spite
        // of the full limit.
        foreach (var count in new[] { 12, 0, 0, 4 })
            system.DropItem(new Crystals(), overrideItemsCount: count);
        Run(4);
        Assert.Equal(12 + 3 + 0 + 4, landings.Count);

        system.DropItem(new Crystals());
        Run(4);
        // The random count runs from 5 to 9, the maximum of 10 being excluded. The 19 landed views
        // are enough for it, so no new one is made.
        Assert.InRange(landings.Count - 19, 5, 9);
        Assert.Equal(19, builder.Object.Children.Count);
    }

    [Fact]
    public void Pictures_destroyed_in_flight_free_their_places_and_are_not_reused()
    {
        AddCounter();
        system.DropItem(new Crystals(), overrideItemsCount: 15);
        Run(1);
        // ToList copies the children first, because destroying them changes the collection being
        // walked.
        builder.Object.Children.ToList().ForEach(view => view.Destroy());
        Run(4);

        system.DropItem(new Crystals());
        Run(4);

        // None of the first 15 was delivered. Had they kept their places, the second drop would
        // have had no room and landed nothing.
        Assert.InRange(landings.Count, 5, 9);
    }

    private Counter AddCounter()
    {
        var counter = new Counter();
        counter.OnItemDelivered += () => landings.Add(Clock.RealTime);
        Root.Attach(Kit.Chip(Theme.Card, Kit.Picture("currency/crystal").Sized(22), Kit.Text(Theme.Strong, "60")).Sized(72, 32)
            .At(Anchor.TopRight, -Theme.Margin, -Theme.Margin).Pivoted(Anchor.Center).With(counter).With(new DropReceiveScaleFx(counter)));
        Frame();
        return counter;
    }

    private sealed class Crystals() : DropItemData(Tag, ToScreen(new(180, 340)))
    {
        public override int MinItemsCount => 5;

        public override int MaxItemsCount => 10;
    }

    private sealed class Counter : DropItemReceiver
    {
        public override string DropTag => Tag;

        public override bool TypeEquals(DropItemData data) => data is Crystals;
    }

    private sealed class Builder : DropItemViewBuilder
    {
        public override string DropTag => Tag;

        public override SceneObject Parent => Object;

        /// <summary>
        /// Takes a landed view from the pool, or builds a transparent one if the pool is empty. A
        /// pooled view is inactive since its landing, so it has to be switched on again.
        /// </summary>
        protected override DropItemView TakeItem(DropItemData itemData, SceneObject? parent)
        {
            if (!ViewPool.TryDequeue(out var view))
                view = new DropItemView(Parent.Attach(Kit.Picture("currency/crystal").Sized(32).Fading(out var group, 0)), group);
            view.Object.Active = true;
            return view;
        }
    }
}
