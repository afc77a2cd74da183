namespace Vorlane.Clans.Controller.Fragments.Cards;

/// <summary>The counter on a card: a small rose pill with the count up to 9, and "!" from 10 on.</summary>
public sealed class CardActivityMark(SceneObject mark) : Component
{
    private const int MostShown = 9;

    private bool started;
    private int eventsCount;

    public Label? Counter { get; init; }

    public event Block? OnActivityChange;

    public bool MarkActive => EventsCount > 0;

    public int EventsCount
    {
        get => eventsCount;
        set
        {
            if (eventsCount == value)
                return;
            eventsCount = value;
            if (!started)
                return;
            UpdateViews();
            OnActivityChange.SafeInvoke();
        }
    }

    /// <summary>By the order of the cards among their siblings.</summary>
    public static int Compare(CardActivityMark a, CardActivityMark b) => a.Object.SiblingIndex - b.Object.SiblingIndex;

    protected override void OnStart()
    {
        started = true;
        UpdateViews();
    }

    private void UpdateViews()
    {
        mark.Active = eventsCount > 0;
        if (eventsCount >= 1 && Counter is not null)
            Counter.Text = eventsCount > MostShown ? "!" : eventsCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
