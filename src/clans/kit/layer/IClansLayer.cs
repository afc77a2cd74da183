using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Settings;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>The clans' layer as a page of any room reaches it from its stack: the core, the settings and the pages it opens.</summary>
public interface IClansLayer
{
    ClanCore Core { get; }

    ClanFullSettings Settings { get; }

    IState State { get; }

    ClanFragments Fragments { get; }
}
