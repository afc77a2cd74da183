/*
 * Builds the prize dialog, whose take button doubles as its close button; the dialog's arguments
 * are evaluated first, so both fade and close are set before the controller receives them.
 */
namespace Vorlane.GameCore.Features.LuckyWheel;

public static class RewardAlertTemplate
{
    public static RewardAlertController Build() =>
        Kit.Dialog("rewardDialog", out var fade,
            Kit.ArtCard(Kit.Picture("packs/gift"),
                Kit.Title("LUCKY_WHEEL_REWARD_TITLE"),
                Kit.Message("LUCKY_WHEEL_REWARD_MESSAGE"),
                Kit.Actions(Kit.Button(ButtonStyle.Main, "LUCKY_WHEEL_REWARD_TAKE").Named("closeButton").As(out var close))))
        .Add(new RewardAlertController(fade) { CloseButton = close });
}
