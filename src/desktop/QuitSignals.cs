using System.Runtime.InteropServices;

namespace Vorlane.Desktop;

/// <summary>Makes Ctrl+C, a closed terminal and a system shutdown end the game as closing its window does: saved.</summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] registrations;
    private int received;

    public QuitSignals() => registrations = Array.ConvertAll(Signals, signal => PosixSignalRegistration.Create(signal, Handle));

    public bool WasReceived => Volatile.Read(ref received) > 0;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private unsafe void Handle(PosixSignalContext context)
    {
        // A second Ctrl+C is left to the system, so that a game that hangs can still be stopped.
        context.Cancel = Interlocked.Increment(ref received) == 1 || context.Signal != PosixSignal.SIGINT;

        // A minimised game sleeps until an event comes, and a screen at rest until something is due. Before SDL has started this is
        // refused, and not needed.
        var alarm = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&alarm);
        GameLoop.Wake();
    }
}
