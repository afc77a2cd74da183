/*
 * Opens the support page and follows its buttons to the links they hand to the system. The
 * headless host collects these links instead of leaving the app, so the tests read them from
 * OpenedLinks after the taps.
 */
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
        var mail = new Uri(mails[0]);
        // Uri splits a mailto address at the @ into UserInfo and Host, so the two are joined again
        // to compare it.
        Assert.Equal(("mailto", "support@vorlane.example"), (mail.Scheme, mail.UserInfo + "@" + mail.Host));
        // Query keeps its leading question mark on the first field, so body is found only when
        // another field stands before it.
        var body = Uri.UnescapeDataString(mail.Query.Split('&').Single(field => field.StartsWith("body=", StringComparison.Ordinal))["body=".Length..]);
        Assert.Equal("PlayerID: " + quoted, body.Split('\n')[0]);
    }

    /// <summary>The community page is shown without its scheme, and opened with it.</summary>
    [Theory]
    [InlineData("en", "vorlane.example/community")]
    [InlineData("fr", "vorlane.example/community")]
    [InlineData("ru", "vorlane.example/ru/community")]
    public void The_community_offered_is_the_one_that_speaks_the_readers_language(string language, string community)
    {
        Launch();
        // The language is set before the page opens, so the page is built with it.
        Translations.Language = Language.Find(language)!;
        Screens.OpenFragment(ClanFragmentKind.Support);
        Run(1);
        Assert.Contains(community, Texts);
        Tap("communityButton");
        Assert.Equal("https://" + community, ((HeadlessHost)Application.Host).OpenedLinks[^1].ToString());
    }
}
