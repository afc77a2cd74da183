using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Vorlane.Chronometer;
using Vorlane.Clans.Controller.Chat.Global;
using Vorlane.Clans.Modules;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Ads;
using Vorlane.GameCore.Features.AppTracking;
using Vorlane.GameCore.Features.AppUpdate;
using Vorlane.GameCore.Features.DebugMode;
using Vorlane.GameCore.Features.DropItems;
using Vorlane.GameCore.Features.GDPR;
using Vorlane.GameCore.Features.LocalNotifications;
using Vorlane.GameCore.Features.Offers;
using Vorlane.GameCore.Features.Rate;
using Vorlane.GameCore.Features.Save.Codecs;
using Vorlane.GameCore.Features.SaveExchange;
using Vorlane.GameCore.Features.VLGames;
using Vorlane.KUVO;

namespace Vorlane.App;

/// <summary>
/// Readers of the settings' records, written at build time: the same mapping as <see cref="Settings"/>'s by reflection, without
/// the reflection and the code it emits at each launch, before the first picture.
/// </summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, IncludeFields = true, RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(JsonObject))]
[JsonSerializable(typeof(PhoneScreen))]
[JsonSerializable(typeof(ScreenSettings))]
[JsonSerializable(typeof(TimeModuleParams))]
[JsonSerializable(typeof(Configuration))]
[JsonSerializable(typeof(SaveExchangeFeatureConfig))]
[JsonSerializable(typeof(SaveCodecType))]
[JsonSerializable(typeof(GDPRFeatureConfig))]
[JsonSerializable(typeof(AdsFeatureConfig))]
[JsonSerializable(typeof(AppTrackingFeatureConfig))]
[JsonSerializable(typeof(RateFeatureConfig))]
[JsonSerializable(typeof(AppUpdateFeatureConfig))]
[JsonSerializable(typeof(OffersFeatureConfig))]
[JsonSerializable(typeof(LocalNotificationsFeatureConfig))]
[JsonSerializable(typeof(DebugModeActivationType))]
[JsonSerializable(typeof(VLGamesFeatureConfig))]
[JsonSerializable(typeof(DropItemSystemConfiguration))]
[JsonSerializable(typeof(ClanModulesConfig))]
[JsonSerializable(typeof(GlobalChatConfiguration))]
internal sealed partial class SettingsJson : JsonSerializerContext;
