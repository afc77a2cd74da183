namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Tells the player that a link could not be opened, and offers its address to copy.</summary>
public class LinkAlert(string link) : Alert
{
    public string Link { get; } = link;

    /// <summary>From now on every link that the system refuses is told of, whichever screen asked for it.</summary>
    internal static void Watch(AlertsFeature alerts) => Application.LinkRefused += link => alerts.AddAlert(new LinkAlert(link));
}
