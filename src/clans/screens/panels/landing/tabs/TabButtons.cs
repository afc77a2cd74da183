using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>The player's clan, there only while he has one, counting its applicants for its staff.</summary>
public sealed class ClanTabButton(Button button, TabButtonMark? mark, PlayerClanIconController? playerClanIcon) : BaseTabButton(button, mark)
{
    public override void Validate() => UpdateMark(Core?.State.Clan);

    protected override void OnClick()
    {
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (Core is null)
            return;
        Core.State.OnClanChanged += Apply;
        Core.State.OnJoinRequestsCountChanged += Validate;
        if (Configuration is not null)
            playerClanIcon?.Inject(Core, Configuration.ClanIcons);
        Apply(Core.State.Clan);
    }

    protected override void OnDestroy()
    {
        if (Core is null)
            return;
        Core.State.OnClanChanged -= Apply;
        Core.State.OnJoinRequestsCountChanged -= Validate;
    }

    private void Apply(Clan? clan)
    {
        Object.Active = clan is not null;
        UpdateMark(clan);
    }

    private void UpdateMark(Clan? clan)
    {
        if (Mark is null || Core?.State.User is not { } user)
            return;
        Mark.EventsCount = clan is null || user.Role <= ClanRole.Member ? 0 : clan.JoinRequests;
    }
}

/// <summary>The tops, with a mark that invites a player without a clan to look, until he has.</summary>
public sealed class ClanTopTabButton(Button button, TabButtonMark? mark) : BaseTabButton(button, mark)
{
    protected override void OnClick()
    {
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (Core is null)
            return;
        Core.State.OnClanChanged += Apply;
        TopsInvitation.Cleared += Apply;
        Apply();
    }

    protected override void OnDestroy()
    {
        if (Core is not null)
            Core.State.OnClanChanged -= Apply;
        TopsInvitation.Cleared -= Apply;
    }

    private void Apply(Clan? clan) => Apply();

    private void Apply() => Mark?.EventsCount = TopsInvitation.Count(Core!.State);
}

public sealed class GlobalChatTabButton(Button button) : BaseTabButton(button, null)
{
    protected override void OnClick()
    {
    }
}

public sealed class GamesTabButton(Button button) : BaseTabButton(button, null)
{
    protected override void OnClick()
    {
    }
}

/// <summary>Any tab whose action is all in the landing's wiring, such as support.</summary>
public sealed class PlainTabButton(Button button) : BaseTabButton(button, null)
{
    protected override void OnClick()
    {
    }
}

/// <summary>This game has no leagues: the tab hides itself as it starts.</summary>
public sealed class LeaguesTabButton(Button button) : BaseTabButton(button, null)
{
    protected override void OnClick() => Log.Info("Not supported yet D:");

    protected override void OnStart()
    {
        base.OnStart();
        Object.Active = false;
    }
}
