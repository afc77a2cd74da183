using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features.Screens.Panels;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>A panel of the clans' layer. Its core, settings and controller are set before its <c>InjectFinished</c> runs.</summary>
public class ClanPanel(PanelParts parts) : CorePanel(parts)
{
    public ClanCore Core { get; private set; } = null!;

    public ClanFullSettings Settings { get; private set; } = null!;

    public ClanPanelsController ClanController { get; private set; } = null!;

    public ClansConfiguration Configuration => Settings.Configuration;

    /// <summary>Before the layer adds the panel, which then injects its stack and calls <c>InjectFinished</c>.</summary>
    public void Inject(ClanCore core, ClanFullSettings settings, ClanPanelsController clanController) =>
        (Core, Settings, ClanController) = (core, settings, clanController);
}
