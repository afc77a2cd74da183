using System.Collections;
using Vorlane.Clans.ViewModel.ContextMenu;
using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.BackPress;
using Vorlane.GameServer;

namespace Vorlane.Clans.Controller.Context;

/// <summary>
/// The screen-wide catcher behind a context menu: it opens the menu at a tapped point, towards the middle of the screen, keeps it on
/// screen, and closes it on a tap anywhere outside it, or on the back key, which then goes no further.
/// </summary>
public sealed class ContextController(MenuController menuController, CanvasGroup canvasGroup)
    : Component, IHitArea, IPressHandler, IBackPressListener
{
    public MenuBuilderPreferences Preferences { get; init; } = MenuBuilderPreferences.Default;

    public MenuController MenuController => menuController;

    /// <summary>A menu is shown, or opening.</summary>
    public bool IsOpen => menuController.Menu is not null;

    public bool CatchesTaps => true;

    public void Inject(PlayerProfileCache? profileCache, PredefinedIconsContainer? profileIcons) => menuController.Inject(profileCache, profileIcons);

    /// <summary>Ignored while a menu is shown; the model is cleared as closing starts, so a new one may open during the fade.</summary>
    /// <param name="screenPosition">Screen pixels, y up, as a button reports its tap.</param>
    public void ShowContextMenu(Menu? menu, Vector2 screenPosition)
    {
        if (menu is null || IsOpen)
            return;

        menuController.Menu = menu;
        BackPress?.AddListener(this);
        var screen = VirtualScreen.Size;
        var box = menuController.Object;
        box.Pivot = new(screenPosition.X < screen.X * 0.5f ? 0 : 1, screenPosition.Y < screen.Y * 0.5f ? 0 : 1);
        box.AnchorMin = box.AnchorMax = Vector2.Zero;
        box.AnchoredPosition = Object.ToLocal(screenPosition) + (Object.Pivot * Object.Size);
        Object.Active = true;
        StartRoutine(ShowWhenLaidOut());
    }

    public void Close()
    {
        menuController.Menu = null;
        BackPress?.RemoveListener(this);
        Hide();
    }

    public bool OnBackPress()
    {
        if (!IsOpen)
            return false;
        Close();
        return true;
    }

    /// <summary>Keeps the whole box inside the catcher, by its pivot, and the screen's margin away from its edges where it fits.</summary>
    public void FitMenuInScreenViewport()
    {
        var box = menuController.Object;
        var (position, size, pivot, space) = (box.AnchoredPosition, box.Size, box.Pivot, Object.Size);
        box.AnchoredPosition = new(Fit(position.X, size.X, pivot.X, space.X), Fit(position.Y, size.Y, pivot.Y, space.Y));
    }

    public void Show()
    {
        Object.Active = true;
        canvasGroup.Interactable = canvasGroup.BlocksHits = true;
        Tween.Kill(canvasGroup);
        canvasGroup.FadeTo(1, Theme.Transition);
    }

    public void Hide()
    {
        canvasGroup.Interactable = canvasGroup.BlocksHits = false;
        Tween.Kill(canvasGroup);
        canvasGroup.FadeTo(0, Theme.Transition).OnComplete(() => Object.Active = menuController.Menu is not null);
    }

    /// <summary>A tap outside the box; the box's own items take theirs first.</summary>
    public void OnPress(PointerEvent pointer) => Close();

    protected override void OnCreate()
    {
        menuController.Context = this;
        canvasGroup.Alpha = 0;
        Object.Active = false;
    }

    protected override void OnDestroy() => BackPress?.RemoveListener(this);

    // A menu may stand alone, with no game around it.
    private static BackPressFeature? BackPress => VLGC.Features?.GetFeature<BackPressFeature>();

    private static float Fit(float position, float size, float pivot, float space)
    {
        var margin = Math.Clamp((space - size) / 2, 0, Theme.Margin);
        var lowest = (pivot * size) + margin;
        return Math.Clamp(position, lowest, Math.Max(lowest, space - ((1 - pivot) * size) - margin));
    }

    private IEnumerator ShowWhenLaidOut()
    {
        yield return Wait.EndOfFrame;
        Layout.Flush();
        FitMenuInScreenViewport();
        Show();
    }
}
