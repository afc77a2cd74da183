using Vorlane.Clans.Model;
using Vorlane.GameCore.Configurations;
using Vorlane.GameServer.Views.Icons;

namespace Vorlane.Clans.Controller.Views;

/// <summary>Always the crest of the player's current clan: it follows a change of clan, and a change of the clan's crest.</summary>
public sealed class PlayerClanIconController : Component
{
    private ClanCore? core;
    private PredefinedIconsContainer? icons;
    private PredefinedIconView? iconView;
    private Clan? clan;
    private bool started;
    private bool subscribed;

    /// <summary>Sets up once both the services and the first frame have come, whichever is later.</summary>
    public void Inject(ClanCore clanCore, PredefinedIconsContainer clanIcons)
    {
        (core, icons) = (clanCore, clanIcons);
        if (started)
            Setup();
    }

    public void Setup()
    {
        if (core is null || subscribed)
            return;
        subscribed = true;
        core.State.OnClanChanged += ClanChanged;
        ClanChanged(core.State.Clan);
    }

    public void ClanChanged(Clan? next)
    {
        UnsubscribeFromClan();
        clan = next;
        SubscribeToClan();
        UpdateView();
    }

    public void UpdateView()
    {
        if (clan is null)
            iconView?.ClearIcon();
        else
            iconView?.SetIcon(clan.Icon, icons);
    }

    public void SubscribeToClan()
    {
        if (clan is not null)
            clan.OnUpdated += UpdateView;
    }

    public void UnsubscribeFromClan()
    {
        if (clan is not null)
            clan.OnUpdated -= UpdateView;
    }

    protected override void OnStart()
    {
        iconView = Object.Require<PredefinedIconView>();
        started = true;
        if (core is not null && icons is not null)
            Setup();
    }

    protected override void OnDestroy()
    {
        if (subscribed)
            core!.State.OnClanChanged -= ClanChanged;
        UnsubscribeFromClan();
        clan = null;
    }
}
