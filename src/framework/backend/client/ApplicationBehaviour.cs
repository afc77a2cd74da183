namespace Vorlane.KUVO.General;

internal interface IApplicationManager
{
    void OnPauseApplication();

    void OnResumeApplication();
}

/// <summary>Passes the engine's pause, resume and quit on to the client for as long as its object lives. A quit counts as a pause.</summary>
internal sealed class ApplicationBehaviour(IApplicationManager applicationManager) : Component
{
    protected override void OnCreate()
    {
        Application.Paused += applicationManager.OnPauseApplication;
        Application.Quitting += applicationManager.OnPauseApplication;
        Application.Resumed += applicationManager.OnResumeApplication;
    }

    protected override void OnDestroy()
    {
        Application.Paused -= applicationManager.OnPauseApplication;
        Application.Quitting -= applicationManager.OnPauseApplication;
        Application.Resumed -= applicationManager.OnResumeApplication;
    }
}
