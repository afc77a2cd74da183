using Analytics;
using R3;
using Vorlane.Game.Configs;
using Vorlane.Game.Save.Models;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Save;

namespace Vorlane.Game.UI.Menu;

/// <summary>The start tab: a card for each story, the genre buttons and the running offers.</summary>
public sealed class MenuPanel(
    StoriesContainer allStoriesContainer,
    FilterButtonsContainer filterButtonsContainer,
    OfferRow offerRow) : BasePanel
{
    private const float SettleSeconds = 0.1f;

    public void FilterChange(StoryType mask) => LayOut(mask).Forget();

    private Task LayOut(StoryType mask, Action<float>? progress = null)
    {
        // The mask leaves the cards alone: it only decides whether a newcomer needs the hint.
        var stories = StoriesState.Stories;
        var cards = allStoriesContainer.Init(GameConfig, StoriesState, stories.Where(story => story.Data.IsShowing), progress);
        if (VLGC.Features.Save().SaveManager.IsFirstLaunch && StoryFilter.Owned(stories, mask).Count == 0)
            allStoriesContainer.StartAfkTimer();
        return cards;
    }

    public void OpenStoryInfo(StoryInfo story) => GoToStartStory(story, null).Forget();

    public async Task GoToStartStory(StoryInfo story, ChapterData? chapter)
    {
        var rout = await Router.GoToAsync(RouterLink.StartStory, story, chapter);
        rout?.OnUnloaded.Subscribe(_ => FilterChange(Genre.Any)).Until(this);
    }

    protected override async Task InitPanel()
    {
        filterButtonsContainer.Init();
        filterButtonsContainer.OnClick.Subscribe(FilterChange).Until(this);
        filterButtonsContainer.OnClick.Subscribe(allStoriesContainer.ScrollToGenre).Until(this);
        allStoriesContainer.OnClick.Subscribe(OpenStoryInfo).Until(this);

        AnalyticsHelper.SendFirstLoading();
        var cards = LayOut(Genre.Any, share => LoadingPercent.Value = share);
        offerRow.Init(OffersManager, StoriesState);

        // The loading screen counts the covers in, so that the list is whole when it shows.
        await cards;
        LoadingPercent.Value = 1;
        await Wait.Seconds(SettleSeconds);
    }
}
