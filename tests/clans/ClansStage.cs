using Vorlane.GameCore;
using Vorlane.GameCore.Features.Screens;

namespace Vorlane.Testing;

/// <summary>The whole game with its clans switched on, against the real server.</summary>
public class ClansStage : GameStage
{
    public ClansStage() => ExtraSettings = """{ "clans": { "enabled": true } }""";

    public static ICoreScreensSystem Screens => VLGC.Features.Screens()!.CoreScreensSystem;
}
