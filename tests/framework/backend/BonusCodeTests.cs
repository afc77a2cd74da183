/*
 * Checks how bonus codes reach the wallet, whether typed or carried by a link, and how text is
 * sorted into codes and links. The backend tests register two codes with the test server; Play
 * then launches the game, subscribes a wallet and settles, since a grant reaches the wallet
 * through that subscription. Raised alerts start afresh with a new launch, which is why a test can
 * expect a single alert after a restart. The validator tests run without a game.
 */
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.KUVO;
using Vorlane.KUVO.Modules.Codes;
using static Vorlane.KUVO.Modules.Codes.BonusCodeValidator;

namespace Vorlane.Framework.Tests.Backend;

public sealed class BonusCodeTests : BackendStage
{
    public BonusCodeTests()
    {
        Server.Operator.AddCode("FIFTY", """{"add":{"crystal":50}}""");
        Server.Operator.AddCode("RESET", """{"replace":{"crystal":7}}""");
    }

    [Fact]
    public void ATypedCodeIsGrantedOnce()
    {
        var wallet = Play();
        Assert.Null(Redeem("FIFTY"));
        Assert.StartsWith("409: ", Redeem("FIFTY"));
        Assert.Equal("13: There is wrong requested code", Redeem(""));
        Assert.Equal(50, wallet.Crystals);
        Assert.Equal(new BonusAlertContent(50, false), Assert.IsType<BonusAlert>(Assert.Single(Raised)).Content);
    }

    /// <summary>
    /// The first link escapes the T of FIFTY as %54 and ends in a fragment, yet grants 50 crystals.
    /// With &amp;from=mail the whole query goes out, matches no code and grants nothing. Two
    /// requests mean one at the start and one at the resume.
    /// </summary>
    [Theory]
    [InlineData("vorlane://bonus?code=FIF%54Y#top", 50, 2)]
    [InlineData("vorlane://bonus?code=FIFTY&from=mail", 0, 2)]
    [InlineData("vorlane://bonus?from=mail", 0, 0)]
    public void ALinksWholeQueryIsSentAtEveryResumeAndGrantedOnce(string link, long crystals, int requests)
    {
        Link = link;
        var wallet = Play();
        Minimise(5);
        Assert.Equal((crystals, requests), (wallet.Crystals, Server.TakeRequests("/backend/code/use").Count));
        Assert.Equal(crystals > 0 ? 1 : 0, Raised.Count);
    }

    [Fact]
    public void ACodeThatNeedsARestartWaitsInTheStateFileAndIsAppliedOnce()
    {
        var wallet = Play();
        Assert.Null(Redeem("RESET"));
        Assert.IsType<BonusRestartAlert>(Assert.Single(Raised));
        Assert.Equal(0, wallet.Crystals);

        Close();
        wallet = Play();
        Assert.Equal(7, wallet.Crystals);
        Assert.IsType<BonusAlert>(Assert.Single(Raised));

        // A value set by hand shows that the replacement is spent: applying it again would put 7
        // back.
        wallet.Crystals = 1;
        Close();
        Assert.Equal(1, Play().Crystals);
    }

    [Fact]
    public void ACodeAnsweredAfterTheGameHasLeftIsNotLost()
    {
        var wallet = Play();
        // The answer arrives during Settle, while no wallet is subscribed, so it has to be kept
        // for the next subscription.
        Features.KUVO().RequestCode("FIFTY", null, null);
        Features.KUVO().UnsubscribeForBonusData();
        Settle();
        Features.KUVO().SubscribeForBonusData(wallet);
        Assert.Equal(50, wallet.Crystals);
    }

    private static string? Redeem(string code) => Outcome((done, failed) => Features.KUVO().RequestCode(code, done, failed));

    private Wallet Play()
    {
        Launch();
        var wallet = Wallet.Open();
        Features.KUVO().SubscribeForBonusData(wallet);
        Settle();
        return wallet;
    }
}

public sealed class BonusCodeValidatorTests
{
    /// <summary>
    /// Patterns respect case, as abc123 fails where ABC123 passes, but promo codes ignore it. In
    /// code=&amp;gift=X the first pattern captures nothing, so the second one is tried and gives X.
    /// </summary>
    [Theory]
    [InlineData(null, DataValidationType.None, null)]
    [InlineData("abc123", DataValidationType.None, null)]
    [InlineData("ABC123", DataValidationType.Code, null)]
    [InlineData("wElCoMe", DataValidationType.Code, null)]
    [InlineData("app://?code=ABC123", DataValidationType.Link, "ABC123")]
    [InlineData("app://?code=&gift=X", DataValidationType.Link, "X")]
    public void TextIsToldApart(string? text, DataValidationType type, string? codeInLink)
    {
        var validator = new BonusCodeValidator(new()
        {
            BonusLinkPatterns = [@"code=(?<code>\w*)", @"gift=(?<code>\w+)"],
            BonusCodePatterns = ["[A-Z]{3}[0-9]{3}"],
            PromoCodes = ["Welcome"],
        });
        Assert.Equal((type, codeInLink), (validator.ValidateCodeOrLink(text), validator.ParseCodeFromLink(text)));
    }
}
