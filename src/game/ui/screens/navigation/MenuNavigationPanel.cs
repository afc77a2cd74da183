using R3;
using Vorlane.Audio;
using Vorlane.Game.Configs;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Screens;

namespace Vorlane.Game.UI.MenuNavigation;

/// <summary>One tab. The link <see cref="RouterLink.Back"/> marks the clans tab, which opens the framework's screens.</summary>
public sealed record MenuNavParams(RouterLink Link, MenuNavigationButton Button);

/// <summary>The tab bar of the menu. It keeps one tab's screen open, starting with the story list.</summary>
public sealed class MenuNavigationPanel(IReadOnlyList<MenuNavParams> buttonsParams) : BasePanel
{
    private const RouterLink ClansTab = RouterLink.Back;

    private readonly Dictionary<RouterLink, MenuNavigationButton> buttons = [];
    private readonly List<Rout> menuRouts = [];
    private RouterLink? curretButton;
    private bool isLock;

    public async Task GoTo(RouterLink link, bool closeLast)
    {
        if (isLock || link == curretButton)
            return;

        isLock = true;
        try
        {
            if (await Router.GoToAsync(link, () => CloseLast(closeLast)) is { } rout && !IsDestroyed)
            {
                menuRouts.Add(rout);
                SetActive(link);
            }
        }
        finally
        {
            // The router calls back only when it has opened a screen.
            isLock = false;
        }
    }

    /// <summary>From another tab the back key returns to the story list, and from there it is left to ask whether to leave.</summary>
    public override bool OnBackKey()
    {
        if (curretButton is null or RouterLink.Menu)
            return false;

        AudioController.StartSound(AudioType.MenuClick);
        GoTo(RouterLink.Menu, true).Forget();
        return true;
    }

    protected override async Task InitPanel()
    {
        foreach (var (link, button) in buttonsParams)
        {
            button.Init();
            if (link == ClansTab)
            {
                button.OnClick.Subscribe(_ => AppController.OpenClans()).Until(this);
                button.SetLock(!GameConfig.IsDebug && !GameConfig.ClansForNewcomers && StoriesState.ChaptersPassed.Value == 0);
                if (VLGC.Features.Screens()?.CoreScreensSystem is { } screens)
                {
                    screens.ClansCount.Subscribe(button.SetCount).Until(this);
                    screens.ShowClansCount().Until(this);
                }
            }
            else
            {
                button.OnClick.Subscribe(_ => GoTo(link, true).Forget()).Until(this);
                buttons[link] = button;
            }
        }

        AudioController.StartAmbient(AmbientType.Menu);

        // Awaited, so that the loading screen stays up, showing the story list's progress, until the list is whole.
        await GoTo(RouterLink.Menu, false);
    }

    // Closed tabs leave the history too: its length is the next screen's draw order, which must stay below the bars'.
    private void CloseLast(bool closeLast)
    {
        if (closeLast)
        {
            menuRouts.ForEach(Router.Close);
            menuRouts.Clear();
        }
    }

    private void SetActive(RouterLink link)
    {
        if (curretButton is { } last)
            buttons[last].SetActive(false);
        buttons[link].SetActive(true);
        curretButton = link;
    }
}
