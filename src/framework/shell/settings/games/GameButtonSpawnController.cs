using Vorlane.GameCore.Features.VLGames;

namespace Vorlane.GameCore.Features.Settings.Games;

/// <summary>Fills a container with tiles of our other games, and then destroys its own object: give it one of its own.</summary>
public sealed class GameButtonSpawnController(SceneObject spawnRoot, Func<GameButton> buttonTemplate, ScrollView? scroll = null) : Component
{
    private readonly List<GameButton> unloadedButtons = [];
    private VLGamesFeature? games;

    /// <summary>The first game to show, and its place among the root's children: those of the earlier games are taken to be there.</summary>
    public int StartIndex { get; init; }

    /// <summary>How many to show; negative for all.</summary>
    public int Count { get; init; } = -1;

    /// <summary>How many tiles wait for the list. Those that it does not fill stay as placeholders.</summary>
    public int PlaceholdersCount { get; init; } = 3;

    protected override void OnStart()
    {
        games = VLGC.Features.VLGames();
        if (games is null)
        {
            Object.Active = false;
            return;
        }

        SpawnUnloadedButtons();
        if (games.DataLoaded || !games.TryCountLeft)
            SpawnButtons();
        else
            games.OnBannersLoaded += SpawnButtons;
    }

    protected override void OnUpdate()
    {
        if (games is { TryCountLeft: false })
            SpawnButtons();
    }

    protected override void OnDestroy() => games?.OnBannersLoaded -= SpawnButtons;

    private void SpawnUnloadedButtons()
    {
        for (var i = 0; i < PlaceholdersCount; i++)
        {
            unloadedButtons.Add(spawnRoot.Attach(buttonTemplate()));
            unloadedButtons[i].Object.SiblingIndex = Object.SiblingIndex + i + 1;
        }
    }

    private void SpawnButtons()
    {
        if (IsDestroyed || games is null)
            return;

        var end = Count < 0 ? games.BannersCount : Math.Min(StartIndex + Count, games.BannersCount);
        var shown = Math.Max(0, end - StartIndex);
        for (var i = 0; i < shown; i++)
        {
            var tile = unloadedButtons.ElementAtOrDefault(i) ?? spawnRoot.Attach(buttonTemplate());
            tile.Object.SiblingIndex = StartIndex + i;
            tile.SetData(games[StartIndex + i], games);
        }

        foreach (var spare in unloadedButtons.Skip(shown))
            spare.SetAsPlaceholder();

        if (shown > PlaceholdersCount && scroll is not null)
        {
            spawnRoot.Pivot = spawnRoot.Pivot with { X = 0 };
            scroll.NormalizedPosition = Vector2.Zero;
        }

        Object.Destroy();
    }
}
