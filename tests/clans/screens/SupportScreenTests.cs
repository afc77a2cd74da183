using Vorlane.GameCore.Features.Screens;

namespace Vorlane.Clans.Tests;

public sealed class SupportScreenTests : ClansStage
{
    [Fact]
    public void Support_shows_what_to_quote_and_both_buttons_write_the_same_mail_that_quotes_it()
    {
        Launch();
        Screens.OpenFragment(ClanFragmentKind.Support);
        Run(1);
        Shot("clans_support");

        var quoted = "Reader#" + Controller.PlayerId;
        Assert.Contains(quoted, Texts);
        Tap("supportButton");
        Tap("mailButton");
        var mails = ((HeadlessHost)Application.Host).OpenedLinks.Select(link => link.ToString()).ToList();
        Assert.Equal(2, mails.Count);
        Assert.Equal(mails[0], mails[1]);
        Assert.Contains("PlayerID: " + quoted, Uri.UnescapeDataString(mails[0]), StringComparison.Ordinal);
    }
}
