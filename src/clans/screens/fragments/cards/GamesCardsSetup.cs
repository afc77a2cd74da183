using Vorlane.GameCore;
using Vorlane.GameCore.Features.VLGames;

namespace Vorlane.Clans.Controller.Fragments.Cards;

/// <summary>
/// Stands in a carousel where the maker's other games go, and puts a card for each there once the list has come, each straight after
/// itself, so that the cards stand in the reverse order of the list. Then it goes. While it waits it shows that it does; when the list
/// cannot come, it says so.
/// </summary>
public sealed class GamesCardsSetup(Func<GameCard> cardPrefab) : Component
{
    private VLGamesFeature? games;

    /// <summary>The carousel that takes the cards; by default the one that this stands in.</summary>
    public CardsListController? ListController { get; set; }

    /// <summary>The first game of the list to show.</summary>
    public int StartIndex { get; init; }

    /// <summary>How many; negative for all from <see cref="StartIndex"/> on.</summary>
    public int Count { get; init; } = -1;

    public SceneObject? Waiting { get; init; }

    public SceneObject? Failed { get; init; }

    protected override void OnStart()
    {
        ListController ??= Object.GetInParents<CardsListController>();
        games = VLGC.Features.VLGames();
        if (games is null)
        {
            Object.Active = false;
            return;
        }

        if (games.DataLoaded)
            SetUp();
        else
            games.OnBannersLoaded += SetUp;
    }

    protected override void OnUpdate()
    {
        if (games is not { DataLoaded: false, TryCountLeft: false } || Failed is not { Active: false })
            return;
        Failed.Active = true;
        Waiting?.Active = false;
    }

    protected override void OnDestroy() => games?.OnBannersLoaded -= SetUp;

    private void SetUp()
    {
        if (IsDestroyed || games is null || Object.Parent is not { } parent)
            return;

        var end = Math.Min(Count < 0 ? games.BannersCount : StartIndex + Count, games.BannersCount);
        List<BaseCard> made = [];
        for (var i = StartIndex; i < end; i++)
        {
            var card = parent.Attach(cardPrefab());
            card.Object.SiblingIndex = Object.SiblingIndex + 1;
            card.SetData(games[i], games);
            made.Add(card);
        }

        if (made.Count > 0)
            ListController?.OnCardAdded(made);
        Object.Destroy();
    }
}
