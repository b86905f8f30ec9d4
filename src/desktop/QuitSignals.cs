using System.Runtime.InteropServices;
using SDL;

namespace Vornix.Desktop;

/// <summary>Turns SIGTERM and SIGINT into a quit that the loop hears, so that the game saves and ends with status 0.</summary>
public sealed unsafe class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    volatile bool received;

    public QuitSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
        ];
    }

    public bool Received => received;

    void Handle(PosixSignalContext context)
    {
        // The loop ends the program itself after a clean shutdown.
        context.Cancel = true;
        received = true;
        // Wake the loop if it is waiting for events.
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL3.SDL_PushEvent(&quit);
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }
}
