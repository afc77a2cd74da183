using Vorlane.Clans.Controller.Panels;
using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameServer;

namespace Vorlane.Clans.Controller.Chat.Global;

/// <summary>
/// The switch between the world and the player's own country, shown as his flag: bright and ringed for the country, dimmed for the
/// world. Each change says in a passing hint which readers the chat now holds. Every opening starts from the template's choice.
/// </summary>
public sealed class CountryButtonController(Toggle toggle, SceneObject outlineImage, Image countryImage, CanvasGroup fade, HintController hintController)
    : Component
{
    private bool countryToggleValue;
    private LocalPlayerProfile? localPlayer;

    public float DisabledAlpha { get; init; } = 0.5f;

    public string EnabledKey { get; init; } = "GLOBAL_CHAT_HINT_REGION";

    public string DisabledKey { get; init; } = "GLOBAL_CHAT_HINT_WORLD";

    public event Block<bool>? OnToggleValueChanged;

    /// <summary>True: the region of the player's country.</summary>
    public bool CountryToggleValue => countryToggleValue;

    public string? LocalPlayerCountry => localPlayer?.Country;

    public Toggle Toggle => toggle;

    /// <summary>A country without a flag shows the unknown country's.</summary>
    public void Inject(CountriesContainer countries, LocalPlayerProfile? player)
    {
        localPlayer = player;
        hintController.Inject(VLGC.Features.Localization());
        countryImage.Address = countries[player?.Country].Address;
    }

    protected override void OnCreate()
    {
        countryToggleValue = toggle.IsOn;
        UpdateLook();
        toggle.Changed += Changed;
    }

    private void Changed(bool value)
    {
        countryToggleValue = value;
        UpdateLook();
        hintController.ShowHint(value, EnabledKey, DisabledKey);
        OnToggleValueChanged.SafeInvoke(value);
    }

    private void UpdateLook()
    {
        outlineImage.Active = countryToggleValue;
        fade.Alpha = countryToggleValue ? 1 : DisabledAlpha;
    }
}
