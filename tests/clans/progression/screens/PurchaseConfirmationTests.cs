using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Json;

namespace Vorlane.Clans.Tests;

/// <summary>With the purchase confirmation on, crystals go only once the player has said yes to their dialog.</summary>
public sealed class PurchaseConfirmationTests : ClansStage
{
    [Fact]
    public void A_founding_waits_for_the_player_refused_it_takes_nothing_and_paid_it_goes_through()
    {
        var parameters = JsonData.Parse(File.ReadAllText(Repository.PathOf("content/config/clans_params.json")));
        parameters["purchase_confirmation_enabled"] = true;
        Files["clans_params.json"] = parameters.ToString();
        Launch("""{ "init_crystals": 60 }""");
        RegisterAndOpenClans("Anna");
        Tap("createClanButton");
        Run(1);
        Type("Lantern Readers");
        Press(Key.Enter);
        Server.Requests.Clear();

        Tap("submitButton");
        Run(1);
        Assert.NotNull(Scenes.Find<PurchaseConfirmationAlertController>());
        Assert.Contains("50", Texts);
        Shot("clans_dialog_purchase");
        Press(Key.Escape);
        Run(1);
        Assert.Null(Scenes.Find<PurchaseConfirmationAlertController>());
        Assert.Empty(TakeRequests("/clans/clan/create"));

        // The editor takes a refusal for a failure, and offers to try again.
        Tap("Try again");
        Run(1);
        Tap("payButton");
        Run(3);
        Assert.Single(TakeRequests("/clans/clan/create"));
        Assert.Equal((10d, "Lantern Readers"), (Crystals, State.Clan?.Title));
    }
}
