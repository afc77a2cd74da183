namespace Vorlane.Clans.Controller.Fragments.ClanInfo;

/// <summary>The toggles of a clan's screen that choose its page. Requests has no toggle of its own to listen to: it is chosen by code.</summary>
public sealed class SwitchController(Toggle info, Toggle users, Toggle requests, Toggle? badges, Toggle? upgrades) : Component
{
    public event Block<InfoType>? OnTopTypeChanged;

    private InfoType topType;

    /// <summary>A tap on a tab reports it once; writing a tab whose toggle was off can report it twice.</summary>
    public InfoType TopType
    {
        get => topType;
        set
        {
            if (topType == value)
                return;
            topType = value;
            ToggleOf(value)?.IsOn = true;
            OnTopTypeChanged.SafeInvoke(value);
        }
    }

    public void OnTopChanged(InfoType type, bool isOn)
    {
        if (!isOn)
            return;
        topType = type;
        ToggleOf(type)?.IsOn = true;
        OnTopTypeChanged.SafeInvoke(type);
    }

    public void DisableUpgradesToggle() => upgrades?.Object.Active = false;

    public void OpenBadgesTab()
    {
        if (TopType == InfoType.Badges)
            return;
        TopType = InfoType.Badges;
    }

    protected override void OnStart()
    {
        Listen(info, InfoType.Info);
        Listen(users, InfoType.Users);
        Listen(upgrades, InfoType.Upgrades);
        Listen(badges, InfoType.Badges);
        ToggleOf(TopType)?.IsOn = true;
    }

    private void Listen(Toggle? toggle, InfoType type) => toggle?.Changed += isOn => OnTopChanged(type, isOn);

    private Toggle? ToggleOf(InfoType type) => type switch
    {
        InfoType.Info => info,
        InfoType.Users => users,
        InfoType.Requests => requests,
        InfoType.Badges => badges,
        _ => upgrades,
    };
}
