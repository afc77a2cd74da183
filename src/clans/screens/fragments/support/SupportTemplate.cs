/*
 * Lays out the support page and ties its labels and buttons to a SupportFragment. The build makes
 * the views only: the fragment's OnStart fills in the values and attaches the clicks, so the value
 * labels carry no text until then. The nested calls hand out each view through an out variable,
 * and the initializer at the end passes these to the fragment's required properties.
 */
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;
namespace Vorlane.Clans.Controller.Fragments.Support;

public static class SupportTemplate
{
    /// <summary>
    /// Each call builds a new page; null options are passed on to the stack as they are.
    /// </summary>
    public static void Open(FragmentsSystem stack, FragmentOptions? options) => stack.Show(Build(), options);

    /// <summary>
    /// The caption of the system version and the cloud note are plain texts without a key, because
    /// the fragment looks them up itself. The large button and the mail row both end in the same
    /// SendMail.
    /// </summary>
    public static SupportFragment Build() =>
        Kit.Page("support", "CLANS_SUPPORT_TITLE", out var container,
            Kit.Scroll(Kit.Column(
                Kit.Center(Kit.Emblem("help", Theme.Ice)),
                Kit.Message("CLANS_SUPPORT_MESSAGE").Lines(4),
                Kit.Card(
                    Detail("CLANS_SUPPORT_PLAYER", out var playerId),
                    Kit.Divider(),
                    Detail("CLANS_SUPPORT_GAME_VERSION", out var gameVersion),
                    Kit.Divider(),
                    Detail(Kit.Text(Theme.Caption).As(out var osLabel), out var osVersion),
                    Kit.Divider(),
                    Detail("CLANS_SUPPORT_DEVICE", out var device)).Spaced(Theme.SmallGap),
                Kit.Text(Theme.Caption).Named("cloud").Centered().Lines(3).As(out var cloud),
                Kit.Button(ButtonStyle.Main, "CLANS_SUPPORT_WRITE").Named("supportButton").As(out var write),
                Kit.Rows(
                    Kit.LinkRow("mail", Theme.Ice, Kit.Text(Theme.Strong).Lines(1).As(out var mail)).Named("mailButton").As(out var mailButton),
                    Kit.LinkRow("globe", Theme.Rose, Kit.Text(Theme.Strong).Lines(1).As(out var community)).Named("communityButton").As(out var communityButton)))
                .Named("content").Spaced(Theme.Gap).Padded(new Insets(Theme.Margin, Theme.Gap, Theme.Margin, Theme.Margin)).DockTop(), Axis.Vertical)
            .Fill().As(out var scroll))
        .Add(new SupportFragment(container, scroll)
        {
            OsVersionLabel = osLabel,
            CloudNameLabel = cloud,
            PlayerIdText = playerId,
            GameVersionText = gameVersion,
            OsVersionText = osVersion,
            DeviceModelText = device,
            VkGroupLinkText = community,
            MailLinkText = mail,
            SupportButton = write,
            VkButton = communityButton,
            MailButton = mailButton,
        });

    /// <summary>
    /// For captions with a fixed key; a caption set at run time goes to the overload below.
    /// </summary>
    private static StackLayout Detail(string captionKey, out Label value) => Detail(Kit.Term(captionKey, Theme.Caption), out value);

    /// <summary>
    /// The caption keeps to one line while the value may take two, which gives long device names
    /// some room.
    /// </summary>
    private static StackLayout Detail(Label caption, out Label value) =>
        Kit.Column(caption.Lines(1), Kit.Text(Theme.Strong).Named("value").Lines(2).As(out value)).Spaced(2);
}
