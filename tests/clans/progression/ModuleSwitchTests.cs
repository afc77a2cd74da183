/*
 * Runs the clans with the optional modules on and then off, and checks the save and the state in
 * both cases. The first half founds a clan and restarts before it reads the save. The second
 * restarts with a bare config and goes through leaving, founding, chatting and revalidating, to
 * show that these work with no module behind them.
 */
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Modules;

namespace Vorlane.Clans.Tests;

/// <summary>Each optional module is there only when switched on, keeps its own node in the clans save, and is missed by nobody when off.</summary>
public sealed class ModuleSwitchTests : ProgressionStage
{
    private static readonly string[] Keys = ["plrbdgs", "clnbdgs", "prksstrg", "wrhs", "evntsCr", "stckrs", "glbcht"];

    [Fact]
    public void Switched_on_each_module_saves_its_node_and_switched_off_the_clans_go_on_without_it()
    {
        Modules = Modules with { StickersModuleEnable = true, GlobalChatModuleEnable = true };
        LaunchClans();
        FoundClan();
        Restart();
        Assert.All(Keys, key => Assert.True(Core.ToJson()[key].IsObject, key));

        Modules = new ClanModulesConfig();
        Restart();
        Assert.Null(Outcome((done, fail) => Core.LeaveClan(done, fail)));
        FoundClan("Second Lantern");
        Assert.Null(Outcome((done, fail) => Core.SendMessage(new ChatMessage("Hello"), _ => done(), fail)));
        Revalidate();
        Assert.Null(Outcome((done, fail) => Core.LeaveClan(done, fail)));

        Assert.All(Keys, key => Assert.False(Core.ToJson().HasKey(key), key));
        // The whole list is compared, in order, so a node added to the save or moved within it
        // fails here.
        Assert.Equal(["rgstrd", "clnsIntrdcd", "pshs_enbld", "cln_cht_mssgs_cnt", "pngs"], Core.ToJson().Keys);
        Assert.False(State.ClanModules!.IsPerksModuleActive);
        Assert.Equal((null, null, null, null, null), (State.PlayerBadgesStorage, State.ClanBadgesStorage, State.PerksStorage, State.Warehouse, State.EventsCore));
    }
}
