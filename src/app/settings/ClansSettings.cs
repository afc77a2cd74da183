using Vorlane.Clans;
using Vorlane.Clans.Controller.Chat.Emoji;
using Vorlane.Clans.Controller.Chat.Global;
using Vorlane.Clans.Controller;
using Vorlane.Clans.Controller.Events;
using Vorlane.Clans.Settings;
using Vorlane.Clans.Modules;
using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Json;
using Vorlane.UI;

namespace Vorlane.App;

/// <summary>Turns the settings' "clans" into the clans' record: their secret, crests, switches and the bounds of a clan's requirement.</summary>
public static class ClansSettings
{
    /// <exception cref="LaunchException">A setting is missing or does not fit.</exception>
    public static GCConfig WithClans(this GCConfig config, Settings settings) => config with
    {
        Clans = new ClansFeatureConfig
        {
            Enabled = settings.Get("clans.enabled", false),
            ParamsFileName = settings.Get<string>("clans.paramsFileName"),
            Configuration = new()
            {
                Secret = settings.Secret("clans"),
                ServerApiVersion = settings.Get("clans.apiVersion", "1.0.0"),
                Screens = ClanScreensTemplates.Default.CreateLayer,
                // A landscape build may set the picture behind the world chat; this portrait game sets none.
                Rooms = settings.Get<GlobalChatConfiguration?>("clans.globalChat", null) is { } worldChat ? ClansRooms.All().Put(worldChat) : ClansRooms.All(),
                ClanIcons = new PredefinedIconsContainer(Crest("default"), [.. settings.Get<string[]>("clans.crests").Select(Crest)]),
                ModulesConfig = settings.Get("clans.modules", new ClanModulesConfig()),
                ClanEvents = new ClanEventsSettings { BattleEventEnabled = true, BattleEventCard = ClanBattleCardTemplate.Build },
                MinScoreInviteRequirement = settings.Get("clans.requirement.min", 0d),
                MaxScoreInviteRequirement = settings.Get("clans.requirement.max", 100d),
                StepScoreInviteRequirement = settings.Get("clans.requirement.step", 1d),
                EmojiSprites = Emoji(),
            },
        },
    };

    /// <summary>The pack writes the list beside the pictures; a game without it shows every text as it stands.</summary>
    private static EmojiSpritesConfig Emoji()
    {
        var file = Path.Combine(Folders.Content, "clans", "emoji.json");
        return File.Exists(file) ? EmojiSpritesConfig.FromJson(JsonData.Parse(File.ReadAllText(file))) : EmojiSpritesConfig.None;
    }

    private static SpritePack Crest(string name) => new(BigIcon: new($"clans/crests/big/{name}"), SmallIcon: new($"clans/crests/{name}"));
}
