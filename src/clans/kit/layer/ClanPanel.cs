using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features.Screens.Panels;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>A panel of the clans' layer. Its core, settings and layer are set before its <c>InjectFinished</c> runs.</summary>
public class ClanPanel(PanelParts parts) : CorePanel(parts)
{
    public ClanCore Core { get; private set; } = null!;

    public ClanFullSettings Settings { get; private set; } = null!;

    /// <summary>The layer that opened the panel.</summary>
    public IClansLayer Layer { get; private set; } = null!;

    public ClansConfiguration Configuration => Settings.Configuration;

    /// <summary>Before the layer adds the panel, which then injects its stack and calls <c>InjectFinished</c>.</summary>
    public void Inject(ClanCore core, ClanFullSettings settings, IClansLayer layer) =>
        (Core, Settings, Layer) = (core, settings, layer);
}
