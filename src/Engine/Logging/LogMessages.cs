namespace Quorin.Engine.Logging;

/// <summary>Receives one logged message: its text, the stack trace where it was logged, and its kind.</summary>
public delegate void LogCallback(string message, string stackTrace, LogType type);

/// <summary>
/// The log's listeners. <see cref="ReceivedThreaded"/> hears every message on the thread that logged it;
/// <see cref="Received"/> hears them on the engine's main thread: at once when logged there, else once
/// the main thread's loop runs the posted delivery (in the order the messages were logged).
/// </summary>
public static class LogMessages
{
    private static readonly Ambient<Listeners> Current = new(static () => new Listeners());

    public static event LogCallback? ReceivedThreaded
    {
        add => Current.Value.Add(ref Current.Value.Threaded, value);
        remove => Current.Value.Remove(ref Current.Value.Threaded, value);
    }

    public static event LogCallback? Received
    {
        add => Current.Value.Add(ref Current.Value.MainThread, value);
        remove => Current.Value.Remove(ref Current.Value.MainThread, value);
    }

    public static bool HasListeners => Current.Value is { } listeners && (listeners.Threaded is not null || listeners.MainThread is not null);

    /// <summary>Tells the listeners of a message; a listener that throws is left out of the rest of this message.</summary>
    public static void Raise(string message, string stackTrace, LogType type)
    {
        var listeners = Current.Value;
        Deliver(listeners.Threaded, message, stackTrace, type);
        if (listeners.MainThread is null) return;
        if (World.Current?.Host.Context is { IsMainThread: false } context)
        {
            context.Post(_ => Deliver(listeners.MainThread, message, stackTrace, type), null);
            return;
        }
        Deliver(listeners.MainThread, message, stackTrace, type);
    }

    private static void Deliver(LogCallback? callbacks, string message, string stackTrace, LogType type)
    {
        if (callbacks is null) return;
        foreach (var callback in callbacks.GetInvocationList().Cast<LogCallback>())
        {
            try
            {
                callback(message, stackTrace, type);
            }
            catch (Exception failure)
            {
                // A listener's own failure must not log again through itself.
                Console.Error.WriteLine("A log listener failed: " + failure.Message);
            }
        }
    }

    private sealed class Listeners
    {
        private readonly Lock _gate = new();
        public LogCallback? Threaded;
        public LogCallback? MainThread;

        public void Add(ref LogCallback? slot, LogCallback? callback)
        {
            lock (_gate) slot += callback;
        }

        public void Remove(ref LogCallback? slot, LogCallback? callback)
        {
            lock (_gate) slot -= callback;
        }
    }
}
