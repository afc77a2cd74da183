using Vorlane.GameCore.Configurations;
using Vorlane.UI;

namespace Vorlane.Clans.Settings;

/// <summary>Everything the clans are configured with, bundled once at start-up.</summary>
public sealed record ClanFullSettings(
    ClansConfiguration Configuration,
    ClanParams Parameters,
    ProfileConfiguration ProfileConfiguration,
    SpritePack? SoftCurPack,
    SpritePack? HardCurPack,
    SpritePack? ScoreIconPack);
