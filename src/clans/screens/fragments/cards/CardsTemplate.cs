/*
 * Builds the scene objects of the carousel and its cards, and wires them to the components that
 * run them. The tiles of fixed places share one private builder, while a game's card has its own
 * layout; both get their corner pill from the same helper. Each card's object carries a
 * CardActivityMark, which the card component finds through BaseCard.Mark, so both must sit on the
 * same object. The finished objects go into a carousel, where CardsListController injects what the
 * cards need to open their pages.
 */
namespace Vorlane.Clans.Controller.Fragments.Cards;

/// <summary>The carousel, its cards, and the games' placeholder.</summary>
public static class CardsTemplate
{
    private const float GameWidth = 196;
    private const float TileWidth = 196;
    private const float TileHeight = 76;
    private const float PillHeight = 22;

    /// <summary>A row of cards that scrolls sideways, with a button at each end for the nearest card with a counter out of sight there.</summary>
    public static CardsListController Carousel(string name, float height, params IEnumerable<SceneObject> cards)
    {
        var scroll = Kit.ScrollRow(cards).Named("cards").Fill();
        // The controller gets this same layout, because it reads the spacing from it when it works
        // out how far to scroll.
        var content = scroll.Content.Require<StackLayout>();
        content.Padded(new Insets(Theme.Margin, Theme.SmallGap, Theme.Margin, Theme.SmallGap));
        // Both buttons start hidden; the controller switches them on and off as it checks the
        // marks at start, on each scroll and when a mark changes.
        var previous = Kit.IconButton("chevron_left").Named("movePrevButton").Floating().At(Anchor.Left, 2).Hidden();
        var next = Kit.IconButton("chevron_right").Named("moveNextButton").Floating().At(Anchor.Right, -2).Hidden();
        return new SceneObject(name, scroll.Object, previous.Object, next.Object).Tall(height)
            .Add(new CardsListController(previous, next, scroll, content));
    }

    /// <summary>Where the games go; it waits with a spinner, and says so when the list cannot come.</summary>
    public static GamesCardsSetup GamesPlaceholder(int startIndex = 0, int count = -1)
    {
        // GamesCardsSetup swaps these two: the spinner stands until the feature has no tries left
        // and no data, then the message takes its place.
        var waiting = Kit.Spinner(32, Theme.Muted).At(Anchor.Center);
        var failed = Kit.Message("CLANS_GAMES_FAILED").Lines(4).Fill(Insets.Symmetric(Theme.Gap, 0)).Hidden();
        // GameCard goes in as a factory that is called once per game, so each game gets objects of
        // its own. With startIndex 2, a negative count and 5 games in the list, the games at 2, 3
        // and 4 are shown.
        return new SceneObject("gamesPlaceholder", waiting.Object, failed.Object).Wide(GameWidth).Add(new GamesCardsSetup(GameCard)
        {
            StartIndex = startIndex,
            Count = count,
            Waiting = waiting.Object,
            Failed = failed.Object,
        });
    }

    /// <summary>
    /// The picture starts at alpha 0 beside a spinner in the same box; the GameCard component gets
    /// both and fades the picture in before it fades the spinner out.
    /// </summary>
    public static GameCard GameCard()
    {
        // The banner's width is the card's width less the padding on both sides, so the two must
        // change together.
        var card = Kit.Column(
                Kit.Box(Theme.Well, Theme.CardRadius).Named("banner").Sized(GameWidth - (2 * Theme.Gap)).Holding(
                    Kit.Spinner(28, Theme.Muted).At(Anchor.Center).Fading(out var loader),
                    Kit.Picture(fit: ImageFit.Cover, radius: Theme.CardRadius).Named("icon").Fill().Tinted(Color.White.WithAlpha(0)).As(out var icon)),
                Kit.Text(Theme.Heading).Named("name").Centered().Lines(2).As(out var name),
                Kit.Row(Kit.Icon("play", 14, Theme.Muted), Kit.Term("CLANS_GAMES_OPEN", Theme.Caption).Lines(1)).Centered().Spaced(4))
            .Named("gameCard").Spaced(Theme.SmallGap).Padded(Theme.Gap).Wide(GameWidth)
            .With(new Box(Theme.Card, Theme.SheetRadius) { BorderColor = Theme.Hairline, BorderWidth = 1, Shadow = Theme.CardShadow })
            .Add(new Button { Feedback = Feedback.Tint | Feedback.Lift }).As(out var button);
        // The pill holds a fixed word instead of a number. The mark below is given no Counter, so
        // its count of 1 or 0 only shows or hides the pill and leaves the word alone.
        var mark = Pill(Kit.Term("CLANS_GAMES_NEW", Theme.Overline).Lines(1).Tinted(Theme.Night), out var pill);
        card.Object.Holding(mark);
        card.Add(new CardActivityMark(pill));
        return card.Add(new GameCard(button, icon, loader) { NameText = name });
    }

    /// <summary>
    /// Tile runs before the argument of Add is evaluated, so the button is already set when the
    /// card takes it. The other tiles rely on the same order.
    /// </summary>
    public static ClansCard ClansCard() => Tile("clansCard", "trophy", Theme.Gold, "CLANS_CARD_CLANS", "CLANS_CARD_CLANS_TEXT", out var button)
        .Add(new ClansCard(button));

    public static FriendsCard FriendsCard() => Tile("friendsCard", "gift", Theme.Ice, "CLANS_CARD_FRIENDS", "CLANS_CARD_FRIENDS_TEXT", out var button)
        .Add(new FriendsCard(button));

    public static SupportCard SupportCard() => Tile("supportCard", "help", Theme.Ice, "CLANS_SUPPORT_TITLE", "CLANS_CARD_SUPPORT_TEXT", out var button)
        .Add(new SupportCard(button));

    /// <summary>
    /// Built in any case; the card hides itself at start unless the configuration enables it.
    /// </summary>
    public static GPlayAchievementsCard GPlayAchievementsCard() =>
        Tile("achievementsCard", "star", Theme.Gold, "CLANS_CARD_ACHIEVEMENTS", "CLANS_CARD_ACHIEVEMENTS_TEXT", out var button).Add(new GPlayAchievementsCard(button));

    public static GPlayLeaderboardCard GPlayLeaderboardCard() =>
        Tile("leaderboardCard", "crown", Theme.Gold, "CLANS_CARD_LEADERBOARD", "CLANS_CARD_LEADERBOARD_TEXT", out var button).Add(new GPlayLeaderboardCard(button));

    /// <summary>
    /// It can share the leaderboard tile's texts without the two showing side by side, as this card
    /// switches its object off at start.
    /// </summary>
    public static GameCenterCard GameCenterCard() =>
        Tile("gameCenterCard", "gamepad", Theme.Ice, "CLANS_CARD_LEADERBOARD", "CLANS_CARD_LEADERBOARD_TEXT", out var button).Add(new GameCenterCard(button));

    public static AppStoreCard AppStoreCard() => Tile("appStoreCard", "bag", Theme.Rose, "CLANS_CARD_STORE", "CLANS_CARD_STORE_TEXT", out var button)
        .Add(new AppStoreCard(button));

    /// <summary>A card with an emblem, a title and a line, and a counter at its corner.</summary>
    private static SceneObject Tile(string name, string icon, Color color, string titleKey, string textKey, out Button button)
    {
        var tile = Kit.Row(
                Kit.Emblem(icon, color, 44),
                Kit.Column(Kit.Term(titleKey, Theme.Strong).Lines(1), Kit.Term(textKey, Theme.Caption).Lines(2)).Spaced(2).Grow())
            .Named(name).Spaced(Theme.Gap).Padded(Theme.Gap, Theme.SmallGap).Sized(TileWidth, TileHeight)
            .With(new Box(Theme.Card, Theme.CardRadius) { BorderColor = Theme.Hairline, BorderWidth = 1 })
            .Add(new Button { Feedback = Feedback.Tint | Feedback.Lift }).As(out button);
        var counter = Kit.Text(Theme.SmallStrong with { Size = 11 }).Named("counter").Centered().Lines(1).Tinted(Theme.Night);
        tile.Object.Holding(Pill(counter, out var pill));
        // The Counter has to be the very label inside the pill, since the mark writes into it: 3
        // events read "3", 12 read "!".
        tile.Object.Add(new CardActivityMark(pill) { Counter = counter });
        return tile.Object;
    }

    /// <summary>
    /// Returns the same object that it hands out: one use is to attach it to the card, the other to
    /// give it to the mark that shows and hides it.
    /// </summary>
    private static SceneObject Pill(Label text, out SceneObject pill)
    {
        // It is built hidden, and the mark sets it by its count at start. It catches no taps, so
        // that it does not take them from the card's button.
        pill = Kit.Row(text).Named("mark").Centered().Padded(8, 0).Tall(PillHeight).With(new Box(Theme.Rose, Box.Round) { CatchesTaps = false })
            .Floating().At(Anchor.TopRight, -Theme.SmallGap, -Theme.SmallGap).Hugging(height: false).Hidden();
        return pill;
    }
}
