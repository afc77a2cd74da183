using Vorlane.GameCore;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameServer.Helpers;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Fragments.Support;

/// <summary>What support asks the player to quote, and the two ways to reach it: a mail, and the community page.</summary>
public sealed class SupportFragment(SceneObject container, ScrollView? scroll) : ClanFragment(container, scroll)
{
    private const string Https = "https://";

    private CoreDefaultsFeature coreDefaults = null!;

    public required Label OsVersionLabel { get; init; }
    public required Label CloudNameLabel { get; init; }
    public required Label PlayerIdText { get; init; }
    public required Label GameVersionText { get; init; }
    public required Label OsVersionText { get; init; }
    public required Label DeviceModelText { get; init; }
    public required Label VkGroupLinkText { get; init; }
    public required Label MailLinkText { get; init; }
    public required Button SupportButton { get; init; }
    public required Button VkButton { get; init; }
    public required Button MailButton { get; init; }

    public override ClanFragmentKind Kind => ClanFragmentKind.Support;

    /// <summary>The mail quotes the player id exactly as the page shows it.</summary>
    public void SendMail() =>
        NativeUtils.SendEmail(coreDefaults.SupportMail, coreDefaults.SupportMailSubject, EmailUtils.GenerateSupportEmailMessage(PlayerIdText.Text, ""));

    public void OpenVK() => Application.OpenLink(CommunityLink);

    // The community that speaks Russian is of use only to those who read the game in it; the others are offered the general one.
    private string CommunityLink => Translations.Language == Language.Russian ? coreDefaults.VkSupportLink : coreDefaults.FbSupportLink;

    protected override void OnStart()
    {
        base.OnStart();
        coreDefaults = VLGC.Features.CoreDefaults();
        var texts = VLGC.Features.Localization();
        OsVersionLabel.Text = texts.Get("CLANS_SUPPORT_ANDROID_VERSION");
        CloudNameLabel.Text = texts.Get("CLANS_SUPPORT_ANDROID_CLOUD_SAVE");
        PlayerIdText.Text = PlayerValidationHelper.PlayerIdToTempNick(coreDefaults.PlayerId);
        GameVersionText.Text = $"{Application.Version} ({NativeUtils.GetBundleVersion()})";
        OsVersionText.Text = NativeUtils.GetOSVersion();
        DeviceModelText.Text = Device.Model;
        VkGroupLinkText.Text = CommunityLink.Replace(Https, "", StringComparison.Ordinal);
        MailLinkText.Text = coreDefaults.SupportMail;
        SupportButton.Clicked += SendMail;
        MailButton.Clicked += SendMail;
        VkButton.Clicked += OpenVK;
    }
}
