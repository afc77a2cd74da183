using System.Globalization;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>A counter on a tab: the count up to 9, "!" from 10 on, nothing at 0. A count set before it starts is drawn when it starts.</summary>
public sealed class TabButtonMark(SceneObject mark, Label? counter) : Component
{
    private bool started;

    public int EventsCount
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (started)
                UpdateViews();
        }
    }

    public bool MarkActive => EventsCount > 0;

    protected override void OnStart()
    {
        started = true;
        UpdateViews();
    }

    private void UpdateViews()
    {
        mark.Active = EventsCount > 0;
        if (EventsCount >= 1)
            counter?.Text = EventsCount > 9 ? "!" : EventsCount.ToString(CultureInfo.InvariantCulture);
    }
}
