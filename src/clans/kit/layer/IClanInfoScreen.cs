using Vorlane.Clans.Model;

namespace Vorlane.Clans.Controller.Fragments.ClanInfo;

/// <summary>A clan's screen as the pages that another room puts into it see it: where they go, and when the clan is read again.</summary>
public interface IClanInfoScreen
{
    /// <summary>The screen's whole tree.</summary>
    SceneObject Object { get; }

    /// <summary>The part that slides in and out; what lies over the whole screen goes here, so that it slides with it.</summary>
    SceneObject Body { get; }

    Clan? Clan { get; }

    /// <summary>The content of the About page's scroll.</summary>
    SceneObject About { get; }

    /// <summary>The Upgrades page; it stays hidden while it holds nothing.</summary>
    SceneObject UpgradesPage { get; }

    /// <summary>The Upgrades page's tab, hidden with it.</summary>
    SceneObject UpgradesTab { get; }

    /// <summary>The Badges page; it stays hidden while it holds nothing.</summary>
    SceneObject BadgesPage { get; }

    event Block<Clan>? OnClanReload;

    void OpenBadgesTab();
}
