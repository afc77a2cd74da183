using Vorlane.Clans.Controller.Context;
using Vorlane.Clans.Controller.Panels;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Panels;
using Vorlane.GameCore.Utils.Keyboard;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Chat.Global;

/// <summary>The parts of the world chat's panel that its template builds.</summary>
public sealed record GlobalChatPanelParts(
    SceneObject ContentRectTransform, SceneObject KeyboardOffsetRect, GlobalChatChatingControl GlobalChatingControl, ContextController ContextController,
    LoaderController Loader, ErrorController Error, IReadOnlyList<Button> CloseButtons, GlobalChatFeedController Feed,
    CountryButtonController CountryButtonController, HeaderController HeaderController)
{
    public Image? BackgroundImage { get; init; }

    /// <summary>Says whether the world or the player's country is shown.</summary>
    public Label? TitleText { get; init; }
}

/// <summary>
/// The world and region chat, a panel of its own over the clans. Its first opening shows the introduction, which comes back until the
/// player agrees to it. A page that fails shows the error plate, whose button loads it again.
/// </summary>
public sealed class GlobalChatPanel(PanelParts parts, GlobalChatPanelParts chat) : ClanPanel(parts)
{
    public GlobalChatPanelParts Views => chat;

    public GlobalChatFeedController Feed => chat.Feed;

    private static bool InLandscape => VLGC.AppSettings.Screen.TargetOrientation.IsLandscape();

    /// <summary>The feed's content moves up by what the keyboard covers beyond the offset area, unless a page is open over the chat.</summary>
    public void OnKeyboardRatioChanged(float heightRatio)
    {
        var content = chat.ContentRectTransform;
        var y = Parts.FragmentsController is { FragmentsCount: > 0 }
            ? 0
            : Math.Max(0, (content.Size.Y * heightRatio) - chat.KeyboardOffsetRect.Size.Y);
        Tween.Kill(content);
        content.MoveTo(new Vector2(content.AnchoredPosition.X, y), TransitionStep).Eased(Ease.InOutQuad);
        if (!InLandscape)
            chat.HeaderController.CloseButtonSetActive(!(y > 0));
    }

    protected override void InjectFinished()
    {
        base.InjectFinished();
        var profiles = Core.State.ProfileCache;
        chat.ContextController.Inject(profiles, Settings.ProfileConfiguration.ProfileIcons);
        FragmentsSystem?.Inject(chat.ContextController);
        chat.Feed.Inject(Core, Settings, this, chat.ContextController, FragmentsSystem, chat.Loader);
        chat.GlobalChatingControl.Inject(Core, chat.Feed, Configuration.ClanIcons, Settings.ScoreIconPack, Core.State.Clan, Core.State.Game);
        chat.CountryButtonController.Inject(Settings.ProfileConfiguration.Countries, profiles?.LocalPlayer);
        if (InLandscape)
            ShowLandscapeBackground(Configuration.GlobalChatConfiguration);
    }

    /// <summary>The landscape picture behind the chat, kept at its own ratio by the background's fitter.</summary>
    public void ShowLandscapeBackground(GlobalChatConfiguration? configuration)
    {
        if (configuration is null || chat.BackgroundImage is not { } background)
            return;
        background.Address = configuration.LandscapeBackground;
        background.Object.Get<AspectFit>()?.Ratio = configuration.AspectRatio;
    }

    /// <summary>The country's chat is opened from the world's, and the back key goes back there before it closes the panel.</summary>
    protected override bool ProcessBackPress()
    {
        if (!chat.CountryButtonController.CountryToggleValue)
            return base.ProcessBackPress();
        chat.CountryButtonController.Toggle.IsOn = false;
        return true;
    }

    protected override void Show(bool notify)
    {
        base.Show(notify);
        chat.Feed.Show();
    }

    protected override void Hide(bool notify)
    {
        base.Hide(notify);
        chat.Feed.ActiveScroll = null;
    }

    protected override void OnStart()
    {
        if (Core.State.WorldChat is { Introduced: false })
            FragmentsSystem?.ShowFragment(ClanFragmentKind.GlobalChatIntroduce, null);
        foreach (var button in chat.CloseButtons)
            button.Clicked += () => CloseRequest();
        chat.Feed.FeedLoadFailed += OnFeedLoadFailed;
        chat.CountryButtonController.OnToggleValueChanged += ShowTitle;
        ShowTitle(chat.CountryButtonController.CountryToggleValue);
        KeyboardUtility.OnKeyboardHeightRatioChanged?.AddListener(OnKeyboardRatioChanged);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        chat.Feed.FeedLoadFailed -= OnFeedLoadFailed;
        KeyboardUtility.OnKeyboardHeightRatioChanged?.RemoveListener(OnKeyboardRatioChanged);
        Tween.Kill(chat.ContentRectTransform);
    }

    private void OnFeedLoadFailed() =>
        chat.Error.Show(VLGC.Features.Localization().Get("CLANS_ERROR_COMMON_DESCRIPTION"), () =>
        {
            chat.Error.Hide();
            chat.Feed.Show();
        });

    private void ShowTitle(bool country) =>
        chat.TitleText?.Text = VLGC.Features.Localization().Get(country ? "GLOBAL_CHAT_REGION_TITLE" : "GLOBAL_CHAT_TITLE");
}
