namespace Vorlane.Game.UI;

/// <summary>Opens a screen, or goes back.</summary>
public class GoToRout(RouterLink link = RouterLink.Back) : RouterButton
{
    public RouterLink Link { get; } = link;

    /// <summary>When false, a tap does nothing at all.</summary>
    public bool RoutOn { get; set; } = true;

    protected override void GoToEvent()
    {
        if (!RoutOn)
            return;

        PlaySound();
        if (Link == RouterLink.Back)
            Router.GoBack();
        else
            Router.GoTo(Link);
    }
}
