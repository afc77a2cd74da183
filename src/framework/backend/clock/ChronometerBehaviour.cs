using System.Collections;
using System.Globalization;

namespace Vorlane.Chronometer;

/// <summary>Drives the clock: counts the frames and the pauses, and asks the time server.</summary>
internal sealed class ChronometerBehaviour(TimeModule clock, TimeModuleParams? moduleParams) : Component
{
    private const int RequestTimeout = 5;

    private bool afterPause;
    private long pauseTime;

    /// <summary>Pauses come through <see cref="OnExternalPause"/>, in the features' order, and no longer from the engine.</summary>
    public bool PauseFromExternal { get; set; }

    public void RequestServerTime()
    {
        if (moduleParams is null)
        {
            Log.Warning("Не установлен TimeModuleParams");
            clock.ServerNotAvailable();
            return;
        }

        StartRoutine(Ask(moduleParams));
    }

    public void OnExternalPause(bool paused) => OnPause(paused, external: true);

    protected override void OnCreate()
    {
        Application.Paused += OnEnginePaused;
        Application.Resumed += OnEngineResumed;
    }

    protected override void OnDestroy()
    {
        Application.Paused -= OnEnginePaused;
        Application.Resumed -= OnEngineResumed;
    }

    protected override void OnUpdate()
    {
        // The real length of the first frame after a resume may hold the pause, which has been counted already.
        var seconds = !afterPause ? Clock.RealDeltaTime : Clock.TimeScale > 0 ? Clock.DeltaTime / Clock.TimeScale : 0;
        afterPause = false;
        clock.Tick(seconds, offline: false);

        // Whatever counts in the clock's seconds, a countdown, a timer, an offer's end or the day's change, is current on the second.
        GameLoop.FrameAfterRealSeconds(clock.SecondsToNextTick);
    }

    private IEnumerator Ask(TimeModuleParams server)
    {
        var salt = Dice.Next(int.MaxValue).ToString(CultureInfo.InvariantCulture);
        var call = WebCall.Get($"{server.Url}?{server.SaltKey}={salt}");
        call.TimeoutSeconds = RequestTimeout;
        yield return call.Send();

        if (call.Answer is not { IsSuccess: true } reply)
            clock.ServerNotAvailable();
        else if (ServerAnswer.Parse(reply.Text) is { Time: { } time } answer && answer.IsSigned(salt, server.ApiKey))
            clock.SetServerTime(time + server.ServerTimeDelay);
        else
            clock.ServerAnswerNotCorrect();
    }

    private void OnEnginePaused() => OnPause(paused: true, external: false);

    private void OnEngineResumed() => OnPause(paused: false, external: false);

    private void OnPause(bool paused, bool external)
    {
        if (external != PauseFromExternal)
            return;

        afterPause = !paused;
        if (paused)
        {
            pauseTime = TimeModule.TimeSinceSystemStartup;
            return;
        }

        var elapsed = TimeModule.TimeSinceSystemStartup - pauseTime;
        clock.ResetAfterResumeTime();
        if (elapsed >= 0 && elapsed < moduleParams?.MaxOfflinePauseTime)
        {
            clock.Tick(elapsed, offline: true);
            return;
        }

        clock.Invalidate();
        if (TimeModule.IsOffline && elapsed > 0)
            clock.Tick(elapsed, offline: true);

        clock.ValidateTime();
    }
}
