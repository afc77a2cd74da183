/*
 * Tests the timing of the loaders' animations and the look of the widgets in their different
 * states. The first two tests record when callbacks come on the game's clock, so an animation that
 * is cut short or reported twice shows up as a wrong list. The last one puts the widgets on one
 * page, sets each to a state and takes a picture. Avatars feeds the horizontal list on that page.
 */
using Vorlane.Look;
using Vorlane.Resolutor;
using Vorlane.UI;

namespace Vorlane.Framework.Tests.Ui;

public sealed class WidgetTests : FeatureStage
{
    [Fact]
    public void A_circle_loader_finishes_showing_before_it_hides()
    {
        var events = new List<double>();
        var loader = Root.Attach(Kit.CircleLoader());
        var start = Clock.Time;
        // Times are rounded to a tenth, which absorbs the length of a frame.
        loader.OnShow += () => events.Add(Math.Round(Clock.Time - start, 1));
        loader.OnHide += () => events.Add(Math.Round(Clock.Time - start, 1));
        loader.Show();
        Run(0.1);
        // Hide comes after 0.1 seconds, but showing still ends at 0.6, and hiding is reported 0.6
        // after that, at 1.2.
        loader.Hide();
        Run(2);
        Assert.Equal([0.6, 1.2], events);
        Assert.False(loader.IsWork);
    }

    /// <summary>
    /// Success ends with the label hidden, failure with it back. In the last case the stop comes
    /// after only 0.05 seconds of loading, and must take as long as it does after 2.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 0.9, 0)]
    [InlineData(false, 2, 0.75, 1)]
    [InlineData(false, 0.05, 0.75, 1)]
    public void A_loading_button_stops_once_and_never_keeps_its_spinner(bool success, double loading, double stopsAfter, float labelAlpha)
    {
        var stops = new List<double>();
        var label = Kit.Text(Theme.Action, "Join");
        var button = Root.Attach(Kit.LoadingButton(ButtonStyle.Main, label, out var loader));
        loader.StartLoadingAnimation(null);
        Run(loading);
        var start = Clock.Time;
        loader.StopLoadingAnimation(0, success, hideButtonOnSuccess: false, () => stops.Add(Clock.Time - start));
        // This second stop must be ignored: its callback would add -1, and Assert.Single would
        // fail.
        loader.StopLoadingAnimation(0, success, hideButtonOnSuccess: false, () => stops.Add(-1));
        Run(3);

        Assert.Equal(stopsAfter, Assert.Single(stops), 0.02);
        Assert.Equal(labelAlpha, label.Object.Require<CanvasGroup>().Alpha);
        // Single also fails if the button holds no spinner or more than one.
        Assert.Equal(0, button.Object.GetInChildren<Image>().Single(image => image.Address == "icons/spinner").Alpha);
    }

    [Fact]
    public void The_widgets_show_their_states_in_the_theme()
    {
        Start();
        Scenes.Keep("cache", new CoreCache());
        var loaders = new StateButtonLoaderAnimator[4];
        // Select is lazy: the buttons are made, and loaders filled, only when the row below takes
        // them. Using loaders earlier would meet nulls, and going through the sequence again would
        // make new buttons and overwrite the loaders.
        var buttons = Enumerable.Range(0, 4).Select(i =>
            Kit.MarkedLoadingButton(ButtonStyle.Main, Kit.Text(Theme.Action, "Join").Tinted(Theme.Night), out loaders[i]).Grow().Object);
        static SceneObject Page() => Kit.Layer("page", Kit.Picture(radius: Theme.CardRadius).Sized(88)).DockLeft(100);
        var pages = Kit.ListScroll(Axis.Horizontal).Tall(96).Add(new HorizontalInfiniteController(Page) { Adapter = new Avatars() });
        Root.Attach(Kit.Ground(Kit.Column(
            Kit.Row(Kit.CircleLoader().As(out var circle), Kit.LoadingCard().As(out var card), Kit.SwitchItem().As(out var item), Kit.SwitchItem()).Spaced(24).Centered(),
            Kit.Row(buttons),
            Kit.Card(Kit.TitledField("Empty", "Your name"), Kit.TitledField("Typed in").As(out var typed), Kit.TitledField("Wrong").As(out var wrong)),
            pages).Spaced(20).Fill(Theme.Margin)));
        pages.Add(new ScrollPaginator { FullPageSize = false, PageSize = 100 }).MoveToIndex(1, force: false);
        pages.Initiate(0);
        circle.Show();
        card.Show(force: true);
        item.SetActivity(true);
        // The first button stays idle and the second goes on loading, while the third stops with
        // success and the fourth with failure, so the row shows four states.
        Array.ForEach(loaders[1..], loader => loader.StartLoadingAnimation(null));
        loaders[2].StopLoadingAnimation(0, true, OnStoppedBehaviour.ShowIndicator, null);
        loaders[3].StopLoadingAnimation(0, false, OnStoppedBehaviour.ShowIndicator, null);
        (wrong.InputField.Text, wrong.ErrorMessage, wrong.IsError) = ("ab", "This name is too short", true);
        Frame();
        Tap(typed.InputField);
        Type("Anna");
        // The widgets are animated, so this span decides which moment the picture catches.
        Run(1.85);
        Shot("widgets");

        Assert.Contains("This name is too short", Texts);
        // The field being typed in has the active frame; the wrong one has the error frame though
        // it isn't focused.
        Assert.Equal(["atlas/input_active", "atlas/input_error"], new[] { typed, wrong }.Select(view => ((Image)view.InputField.Background!).Picture!.Name));
    }

    private sealed class Avatars : InfiniteAdapter
    {
        public override bool IsValidIndex(int index) => index is >= 0 and < 12;

        /// <summary>
        /// Pictures are numbered from 1, so indexes 0 to 11 give avatars/1 to avatars/12. Single
        /// requires each page to hold exactly one image.
        /// </summary>
        public override void BindItem(SceneObject item, int index, int type) => item.GetInChildren<Image>().Single().Address = $"avatars/{index + 1}";
    }
}
