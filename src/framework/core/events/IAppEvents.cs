namespace Vorlane.GameCore.AppEvents;

/// <summary>Where to listen for pause, resume and quit. Each call answers whether it changed anything.</summary>
public interface IAppEvents
{
    bool AddAppResumeListener(IAppResumeListener? listener);

    bool RemoveAppResumeListener(IAppResumeListener? listener);

    bool AddAppPauseListener(IAppPauseListener? listener);

    bool RemoveAppPauseListener(IAppPauseListener? listener);

    bool AddAppQuitListener(IAppQuitListener? listener);

    bool RemoveAppQuitListener(IAppQuitListener? listener);
}

public interface IAppPauseListener : IAppEventPriority
{
    void OnAppPaused();
}

public interface IAppResumeListener : IAppEventPriority
{
    void OnAppResumed();
}

public interface IAppQuitListener : IAppEventPriority
{
    void OnAppQuit();
}
