using R3;
using Vorlane.Game.Configs;
using Vorlane.Game.Save.Models;
using Vorlane.Game.UI.Categories;
using Vorlane.Game.UI.Menu;

namespace Vorlane.Game.UI.FilteredStories;

/// <summary>The name and the pictures that head a genre's sheet.</summary>
public sealed record LocalizationParam(LocalizeKey LocalizeKey, StoryType Type, PictureReference Scene, PictureReference Medallion);

/// <summary>The player's own stories of one genre, on a sheet that slides up and is pulled down to close.</summary>
public sealed class FilteredStoriesPanel(ScrollView scrollRect, StoriesContainer storiesContainer) : ClosablePanel
{
    /// <summary>The height of the sheet without its cards.</summary>
    public const int BaseConteinerPosY = 298;

    public const int ClosePositionLimit = 40;

    private const int Rows = 2;
    private const int Columns = 3;
    private const float SlideSeconds = 0.2f;

    public required TextInfo Header { private get; init; }
    public required Image Scene { private get; init; }
    public required Image Medallion { private get; init; }
    public required IReadOnlyList<LocalizationParam> Localizations { private get; init; }

    public void OpenStoryInfo(StoryInfo story) => GoToStartStory(story, null);

    public void GoToStartStory(StoryInfo story, ChapterData? chapter)
    {
        if (TakesTaps)
            Router.GoTo(RouterLink.StartStory, story, chapter);
    }

    protected override async Task InitPanel()
    {
        var itemParam = Argument<CategoriesItemParam>();
        if (Localizations.FirstOrDefault(param => param.Type == itemParam.Type) is { } genre)
        {
            Header.SetLocalizeKey(genre.LocalizeKey);
            (Scene.Address, Medallion.Address) = (genre.Scene.Address, genre.Medallion.Address);
        }

        var owned = StoryFilter.Owned(StoriesState.Stories, itemParam.Type);
        var listed = StoryFilter.Filter(StoriesState.Stories.Where(story => story.Data.IsShowing), itemParam.Type);
        storiesContainer.Init(StoriesState, owned, Rows, Columns, moreToBegin: listed.Count > owned.Count);
        storiesContainer.OnClick.Subscribe(OpenStoryInfo).Until(this);
        scrollRect.Scrolled += ValueChange;
        OnTap(BackButton, Close);

        // A screenful of empty room above the sheet is what lets it be scrolled out of sight.
        Layout.Flush();
        scrollRect.Content.Padded(new Insets(Top: MathF.Floor(scrollRect.Viewport.Size.Y)));
        Layout.Flush();
        await scrollRect.Content.MoveTo(new Vector2(0, BaseConteinerPosY + MathF.Floor(storiesContainer.Object.Size.Y)), SlideSeconds);
    }

    private void ValueChange(Vector2 position)
    {
        if (scrollRect.Content.AnchoredPosition.Y <= ClosePositionLimit)
            Close();
    }
}
