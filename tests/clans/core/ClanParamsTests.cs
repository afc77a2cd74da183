/*
 * Starts the clans twice in one test: first with a parameters file cut off in mid-object, which
 * must leave no ClanCore, then with a readable one.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.Features;

namespace Vorlane.Clans.Tests;

/// <summary>The clans' parameters file, as the backend delivers it.</summary>
public sealed class ClanParamsTests : ClansStage
{
    [Fact]
    public void Unreadable_parameters_stop_the_start_and_parameters_without_pings_switch_them_off()
    {
        Files["clans_params.json"] = """{ "server": "/clans", """;
        BeginLaunch();
        RunUntil(() => VLGC.Features.Clans()?.InitState == InitializeState.NotInitialized);
        Assert.Null(ClanCore.Instance);

        // No ping settings are given, so the ping manager exists but is disabled.
        Files["clans_params.json"] = """{ "server": "/clans", "create_clan_cost": 50 }""";
        Launch();
        Assert.Equal((false, 50d), (State.PingManager!.Enabled, (double)Core.Params.CreateClanCost));
    }
}
