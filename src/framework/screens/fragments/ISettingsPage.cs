namespace Vorlane.GameCore.Features.Settings.Fragments;

/// <summary>The settings page, as the pages' system opens it: it takes its options before it is shown.</summary>
public interface ISettingsPage
{
    void Inject(SettingsFragmentOptions? pageOptions);
}
