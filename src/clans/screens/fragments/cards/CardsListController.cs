using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features.Screens.Fragments;

namespace Vorlane.Clans.Controller.Fragments.Cards;

/// <summary>
/// A row of cards that scrolls sideways. Its previous and next buttons show while a card with a counter lies out of sight on that side,
/// and bring the nearest such card into view.
/// </summary>
public sealed class CardsListController(Button movePrevButton, Button moveNextButton, ScrollView scroll, StackLayout contentGroup) : Component
{
    private const float JumpSeconds = 0.2f;

    private readonly List<BaseCard> cards = [];
    private readonly List<CardActivityMark> marks = [];
    private ClanCore? core;
    private ClansConfiguration? configuration;
    private FragmentsSystem? fragmentsSystem;
    private int prevIndex = -1;
    private int nextIndex = -1;

    public IReadOnlyList<BaseCard> Cards => cards;

    /// <summary>Before the carousel starts, for every kind of card but the games'.</summary>
    public void Inject(ClanCore clanCore, ClansConfiguration clansConfiguration, FragmentsSystem fragments) =>
        (core, configuration, fragmentsSystem) = (clanCore, clansConfiguration, fragments);

    /// <summary>Takes in cards made after the start.</summary>
    public void OnCardAdded(IEnumerable<BaseCard?> inCards)
    {
        foreach (var card in inCards)
        {
            if (card is not null && !cards.Contains(card))
                Adopt(card);
        }

        marks.Sort(CardActivityMark.Compare);
        FullCheckMoveButtons();
    }

    public void UpdateCards()
    {
        foreach (var card in cards)
            card.CheckForUpdates();
    }

    protected override void OnStart()
    {
        scroll.Scrolled += _ => FullCheckMoveButtons();
        movePrevButton.Clicked += () => MoveTo(prevIndex, movePrevButton);
        moveNextButton.Clicked += () => MoveTo(nextIndex, moveNextButton);
        foreach (var card in Object.GetInChildren<BaseCard>(includeInactive: true))
            Adopt(card);
        marks.Sort(CardActivityMark.Compare);
        FullCheckMoveButtons();
    }

    protected override void OnDestroy() => Tween.Kill(scroll.Content);

    private void Adopt(BaseCard card)
    {
        card.Inject(core, configuration, fragmentsSystem);
        cards.Add(card);
        if (card.Mark is not { } mark)
            return;
        marks.Add(mark);
        mark.OnActivityChange += FullCheckMoveButtons;
    }

    /// <summary>The last eventful card out of sight on the left before the first in sight, and the first out of sight on the right after it.</summary>
    private void FullCheckMoveButtons()
    {
        (prevIndex, nextIndex) = (-1, -1);
        var pastLeft = false;
        for (var i = 0; i < marks.Count; i++)
        {
            if (!Counts(marks[i]))
                continue;
            if (!pastLeft && HiddenLeft(marks[i]))
            {
                prevIndex = i;
                continue;
            }

            pastLeft = true;
            if (HiddenRight(marks[i]))
            {
                nextIndex = i;
                break;
            }
        }

        movePrevButton.Object.Active = prevIndex >= 0;
        moveNextButton.Object.Active = nextIndex >= 0;
    }

    private static bool Counts(CardActivityMark mark) => mark.Object.IsActiveInScene && mark.EventsCount >= 1;

    private (float Left, float Right) InViewport(CardActivityMark mark)
    {
        var viewport = scroll.Viewport;
        var area = mark.Object.WorldRect;
        var (left, right) = (viewport.ToLocal(area.Min).X, viewport.ToLocal(area.Max).X);
        return (left - viewport.Rect.Min.X, right - viewport.Rect.Min.X);
    }

    private bool HiddenLeft(CardActivityMark mark) => InViewport(mark).Right < 0;

    private bool HiddenRight(CardActivityMark mark) => InViewport(mark).Left > scroll.Viewport.Size.X;

    /// <summary>Brings the card's left edge to half a spacing inside the view, as far as the content reaches.</summary>
    private void MoveTo(int index, Button button)
    {
        if (index < 0 || index >= marks.Count)
        {
            button.Object.Active = false;
            return;
        }

        var content = scroll.Content;
        Tween.Kill(content);
        var offset = InViewport(marks[index]).Left - (contentGroup.Spacing / 2);
        var lowest = Math.Min(0, scroll.Viewport.Size.X - content.Size.X);
        var target = Math.Clamp(content.AnchoredPosition.X - offset, lowest, 0);
        content.MoveTo(Axis.Horizontal, target, JumpSeconds).Eased(Ease.InOutQuad).OnComplete(() => scroll.Velocity = Vector2.Zero);
    }
}
