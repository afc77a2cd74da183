/*
 * Checks how the GDPR feature decides whether a player must agree to the privacy terms. Check
 * starts the country lookup, which ends either in the completion callback or in a GDPRAlert, and
 * SignUp then presses that alert's button. Tests shape the server's answers with switches or
 * Intercept. The completions count is not reset by a relaunch, so later assertions include earlier
 * starts.
 */
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.GDPR;
using Vorlane.Server;

namespace Vorlane.Framework.Tests.Engagement;

public sealed class PrivacyTests : EngagementStage
{
    private int completions;

    [Fact]
    public void A_listed_country_waits_for_the_sign_up_and_each_player_agrees_once()
    {
        Server.Operator.SetSwitches(switches => switches with { Country = "DE" });
        Open();
        Check("42");
        // Set only after the lookup has finished, so that just the sign-up fails.
        Server.Intercept = _ => Reply.Error(500, "down");
        // Tuple members are evaluated from left to right, so completions is read after the sign-up
        // has ended. A failed one must not complete, and its alert stays usable for another try.
        Assert.Equal(("500: down", 0), (SignUp(), completions));

        Server.Intercept = null;
        // Discards the requests so far; the failed sign-up would otherwise be counted with the
        // next one.
        Server.TakeRequests("");
        Assert.Equal((null, 1), (SignUp(), completions));
        Assert.Superset(new HashSet<string> { "42", "DE" }, Assert.Single(Server.TakeRequests("/backend/privacy")).Fields.Values.ToHashSet());

        Open();
        Check("42");
        // The second start completes for the same player without a lookup, while player 43 below
        // is asked afresh.
        Assert.Equal((2, 0), (completions, Server.TakeRequests("/geo").Count));
        Check("43");
        Assert.IsType<GDPRAlert>(Assert.Single(Raised));
    }

    [Fact]
    public void A_player_without_an_id_is_asked_too()
    {
        Server.Operator.SetSwitches(switches => switches with { Country = "DE" });
        Open();
        Check("");
        Assert.IsType<GDPRAlert>(Assert.Single(Raised));
    }

    /// <summary>
    /// Any readable JSON settles the matter, even without a country, and is stored. A page that is
    /// not JSON leaves the decision to the device's country and stores nothing.
    /// </summary>
    [Theory]
    [InlineData("""{ "countryCode": "US" }""", "DE", false, true)]
    [InlineData("""{ "countryCode": "de" }""", "DE", false, true)]
    [InlineData("{}", "DE", false, true)]
    [InlineData("<html>Sign in to this network</html>", "DE", true, false)]
    [InlineData("<html>Sign in to this network</html>", "US", false, false)]
    public void The_lookup_decides_for_good_and_the_locale_only_for_this_start(string answer, string deviceCountry, bool asks, bool stored)
    {
        Device.Country = deviceCountry;
        Open();
        Server.Intercept = _ => Reply.Text(answer);
        Check("42");
        Assert.Equal(asks ? 0 : 1, completions);
        if (asks)
            Assert.Null(SignUp());

        Assert.Equal((1, stored), (completions, StoredSettings.Has(GDPRFeature.GdprShowedKey)));
        // The sign-up that follows a question based on the device's country must also complete
        // without calling the backend.
        Assert.Empty(Server.TakeRequests("/backend/privacy"));
    }

    [Fact]
    public void A_lookup_that_is_required_is_repeated_by_the_error_alert_and_never_logs_its_key()
    {
        // With internet required, a failed lookup raises an error alert and does not fall back on
        // the device's country.
        Open(workWithoutInternet: false);
        Offline = true;
        Check("42");
        Offline = false;
        Assert.Equal(0, completions);
        // Accepting the alert repeats the lookup, which can succeed now that the connection is
        // back.
        Assert.IsType<ErrorAlert>(Assert.Single(Raised)).AcceptHandler!();
        RunUntil(() => completions == 1);
        Assert.DoesNotContain(Lines, line => line.Contains(Secrets.Geo));
    }

    [Fact]
    public void The_sign_up_fails_when_the_backend_client_has_not_started()
    {
        Start(new GDPRFeature(new()));
        Assert.StartsWith("-1", Outcome((done, fail) => Features.GDPR().ApplyGDPR(done, fail)));
    }

    private void Open(bool workWithoutInternet = true) =>
        Launch(new GDPRFeature(new() { ApiKey = Secrets.Geo, WorkWithoutInternet = workWithoutInternet }));

    private void Check(string playerId)
    {
        Features.GDPR().CheckForGDPR(() => completions++, playerId);
        Settle();
    }

    /// <summary>
    /// Null means success, otherwise the text is "code: message". Exactly one alert must have been
    /// raised, and it must be a GDPRAlert.
    /// </summary>
    private string? SignUp() => Outcome(Assert.IsType<GDPRAlert>(Assert.Single(Raised)).SignInPostback.Invoke);
}
