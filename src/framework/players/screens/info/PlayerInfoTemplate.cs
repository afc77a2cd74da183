/*
 * Builds the profile page and attaches the PlayerInfoFragment that fills it. The tree captures its
 * labels, images and containers in out variables as it is put together, and the initializer then
 * passes them on, so a new view needs both a capture and a property. Captions and the clock icon
 * are fixed here, while the nickname, score, time and country wait for a loaded profile.
 */
using Vorlane.GameCore.Icons;
using Vorlane.GameServer.Controllers.Common;
using Vorlane.GameServer.Views.Icons;

namespace Vorlane.GameServer.Controllers.Fragments.PlayerInfo;

public static class PlayerInfoTemplate
{
    /// <summary>
    /// Shared by both cards, so that the score and clock icons match.
    /// </summary>
    private const float StatIcon = 32;

    /// <summary>
    /// The column stops one bar height above the bottom, so the edit bar cannot cover its end.
    /// </summary>
    public static PlayerInfoFragment Build() =>
        Kit.Page("playerInfo", "PLAYER_INFO_TITLE", out var container,
            Kit.ScrollColumn(
                new SceneObject("portrait",
                    Kit.Light("glow").Sized(280).Tinted(Theme.Rose.WithAlpha(0.35f)),
                    IconEditTemplate.Framed(152, out var avatar)).Tall(196),
                Kit.Text(Theme.Display).Named("nickname").Centered().Lines(1).As(out var nickname),
                Kit.Center(Kit.Picture().Sized(28).As(out var flag), Kit.Text(Theme.Body).Lines(1).Tinted(Theme.Muted).As(out var countryName))
                    .Named("country").As(out var country),
                Kit.Row(
                    Stat(Kit.PackIcon(StatIcon).As(out var scoreIcon), "PLAYER_INFO_SCORE", out var score),
                    Stat(Kit.Icon("clock", StatIcon, Theme.Ice), "PLAYER_INFO_IN_GAME", out var inGame))
                    .Spaced(Theme.Gap).Padded(new Insets(Top: Theme.Gap)))
                .Fill(new Insets(Bottom: SubmitBarTemplate.Height)).As(out var scroll),
            SubmitBarTemplate.Build("PLAYER_EDIT_TITLE").As(out var bar))
        .Add(new PlayerInfoFragment(container, scroll)
        {
            ScoreImages = [scoreIcon],
            PlayerIconViews = [avatar.Add(new PredefinedIconView(useBigIcon: true))],
            NicknameText = nickname,
            ScoreText = score,
            InGameText = inGame,
            CountryContainer = country,
            CountryText = countryName,
            CountryImage = flag,
            SubmitControl = bar,
        });

    /// <summary>
    /// Hands back the value label alone, since the caption is settled by its key.
    /// </summary>
    private static StackLayout Stat(SceneObject icon, string captionKey, out Label value) =>
        Kit.Card(Kit.Center(icon), Kit.Term(captionKey, Theme.Caption).Centered().Lines(1), Kit.Text(Theme.Title).Centered().Lines(1).As(out value))
            .Spaced(6).Grow();
}
