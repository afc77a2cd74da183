using Vorlane.GameCore.AppEvents;
using Vorlane.GameCore.Features.Save;

namespace Vorlane.GameCore.Features.Settings.Fragments;

/// <summary>Tells, when asked, whether the progress is kept in the cloud. Register it for resumes to have it check again by itself.</summary>
public sealed class SettingsSavePanelController(Button checkButton, SceneObject savedPanel, SceneObject errorPanel) : Component, IAppResumeListener
{
    public int Priority => (int)AppEventPriority.Game;

    public void OpenPanels()
    {
        ClosePanels();
        if (VLGC.Features.Save().CloudConnected)
            OpenSavedPanel();
        else
            OpenErrorPanel();
    }

    public void ClosePanels() => savedPanel.Active = errorPanel.Active = false;

    public void OpenSavedPanel() => savedPanel.Active = true;

    public void OpenErrorPanel() => errorPanel.Active = true;

    public void OnAppResumed() => OpenPanels();

    protected override void OnStart()
    {
        ClosePanels();
        checkButton.Clicked += OpenPanels;
    }
}
