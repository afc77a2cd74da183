using System.Globalization;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Fragments.ClanInfo;

/// <summary>Join, or apply to a closed clan; it spins while the request runs.</summary>
public sealed class JoinButtonController(Button button, Image buttonIcon, Label title, Label subtitle, ButtonLoaderAnimator loaderAnimator) : Component
{
    /// <summary>Real seconds before the join starts, and before the spinner stops.</summary>
    public const float Delay = 0.6f;

    public string PublicClanIconName { get; init; } = "icons/lock_open";

    public string PrivateClanIconName { get; init; } = "icons/lock";

    public Button Button => button;

    public void SetDataFromClan(Clan? clan)
    {
        if (clan is null)
            return;
        var texts = VLGC.Features.Localization();
        title.Text = texts.Get(clan.IsPublic ? "CLANS_JOIN" : "CLANS_APPLY");
        subtitle.Text = texts.Get(clan.IsPublic ? "CLANS_TO_CLAN" : "CLANS_APPLY_REQUEST");
        buttonIcon.Address = clan.IsPublic ? PublicClanIconName : PrivateClanIconName;
    }

    public void ShowLoader(Block? onShowed)
    {
        button.Interactable = false;
        loaderAnimator.StartLoadingAnimation(null);
        Tween.Delayed(Delay, () => onShowed.SafeInvoke()).InRealTime().On(this);
    }

    public void HideLoader(bool success) =>
        Tween.Delayed(Delay, () => loaderAnimator.StopLoadingAnimation(0, success, success, () => button.Interactable = true)).InRealTime().On(this);
}

/// <summary>Stands in for the join button and says why the player cannot join: the clan is full, or asks a higher score.</summary>
public sealed class EngagedButtonController(SceneObject scoreContainer, SceneObject userAmountContainer, Label scoreText) : Component
{
    public void SetBlockedByUserAmount()
    {
        userAmountContainer.Active = true;
        scoreContainer.Active = false;
    }

    public void SetBlockedByScore(double score)
    {
        scoreContainer.Active = true;
        scoreText.Text = score.ToString(CultureInfo.InvariantCulture);
        userAmountContainer.Active = false;
    }
}
