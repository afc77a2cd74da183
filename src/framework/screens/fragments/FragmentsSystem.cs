using Vorlane.GameCore.Features.Settings.Fragments;
using Vorlane.GameCore.Features.Screens.Controllers;
using Vorlane.GameCore.Features.Screens.Options;

namespace Vorlane.GameCore.Features.Screens.Fragments;

/// <summary>
/// Builds pages and pushes them onto one stack; a page that it has no template for is ignored. Code outside the framework adds
/// its own pages as extension methods over <see cref="Show"/>, and keeps what those need with <see cref="Inject"/>.
/// </summary>
public sealed class FragmentsSystem(FragmentsController fragmentsController, CoreFragments coreFragments)
{
    private readonly List<ICustomFragmentProvider> customFragmentProviders = [];
    private readonly List<object> parts = [];
    private IPlayerScreens? players;

    /// <summary>Null unless the clans had connected when the stack opened.</summary>
    public ClansLayerController? Clans => Injected<ClansLayerController>();

    public void ConnectPlayers(IPlayerScreens players) => this.players = players;

    /// <summary>Keeps something for this stack's pages, such as its panel's context menu.</summary>
    public void Inject(object part) => parts.Add(part);

    /// <summary>The latest of the injected things that is a <typeparamref name="T"/>.</summary>
    public T? Injected<T>() where T : class => parts.OfType<T>().LastOrDefault();

    /// <summary>Pushes a freshly built page.</summary>
    public void Show(Fragment? page, FragmentOptions? options = null)
    {
        if (page is null)
            return;
        page.FragmentsSystem = this;
        fragmentsController.AddFragment(page, options);
    }

    public void ShowFragment(CoreFragmentKind kind, FragmentOptions? options)
    {
        switch (kind)
        {
            case CoreFragmentKind.Settings:
                ShowSettings(options);
                break;
            case CoreFragmentKind.DebugMode:
                ShowDevMode(options);
                break;
            case CoreFragmentKind.Events:
                ShowEvents(options);
                break;
        }
    }

    public void ShowFragment(PlayerFragmentKind kind, FragmentOptions? options)
    {
        if (kind == PlayerFragmentKind.PlayerEdit)
            ShowPlayerEdit(options);
    }

    public void ShowFragment(ClanFragmentKind kind, FragmentOptions? options) => Clans?.ShowFragment(this, kind, options);

    public void ShowSettings(SettingsFragmentOptions? options) => ShowSettings(options, options);

    public void ShowSettings(FragmentOptions? options) =>
        ShowSettings(options as SettingsFragmentOptions ?? SettingsFragmentOptions.Default, options);

    public void ShowDevMode(FragmentOptions? options = null) => Show(coreFragments.DebugMode?.Invoke(), options);

    public void ShowEvents(FragmentOptions? options = null) => Show(coreFragments.Events?.Invoke(), options);

    public void ShowPlayerInfo(string playerId, FragmentOptions? options = null) => Show(players?.PlayerInfo(this, playerId), options);

    public void ShowPlayerEdit(FragmentOptions? options = null) => Show(players?.PlayerEdit(), options);

    public void ShowCurrentUserClanUpgrades(FragmentOptions? options = null) => Clans?.ShowCurrentUserClanUpgrades(this, options);

    public void ShowCustomFragment(string key, CustomFragmentOptions options)
    {
        var page = FindCustomFragment(key)?.Invoke();
        (page as IDataInjectingFragment)?.Inject(options.Data);
        Show(page, options);
    }

    /// <summary>Providers are asked in the order they were added.</summary>
    public void AddCustomFragmentProvider(ICustomFragmentProvider? provider)
    {
        if (provider is not null)
            customFragmentProviders.Add(provider);
    }

    public void RemoveCustomFragmentProvider(ICustomFragmentProvider provider) => customFragmentProviders.Remove(provider);

    public Func<Fragment>? FindCustomFragment(string key) =>
        customFragmentProviders.Select(provider => provider.GetCustomFragment(key)).FirstOrDefault(template => template is not null);

    public bool CloseCurrentFragment() => fragmentsController.CloseCurrent();

    private void ShowSettings(SettingsFragmentOptions? pageOptions, FragmentOptions? options)
    {
        var page = coreFragments.Settings?.Invoke();
        (page as ISettingsPage)?.Inject(pageOptions);
        Show(page, options);
    }
}
