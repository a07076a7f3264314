namespace Quorin.Engine.Networking;

/// <summary>A running <see cref="WebRequest"/>: its done flag and progress, and an event raised once when it ends.</summary>
public sealed class WebRequestOperation
{
    private readonly SynchronizationContext? _context;
    private readonly Lock _gate = new();
    private Action<WebRequestOperation>? _completed;
    private bool _reported;

    internal WebRequestOperation(WebRequest request, SynchronizationContext? context)
    {
        Request = request;
        _context = context;
    }

    public WebRequest Request { get; }

    public bool IsDone => Request.IsDone && _reported;

    public float Progress => Request.DownloadProgress;

    /// <summary>Raised once, on the context the request was sent from, when it ends; a handler added after the end runs at once.</summary>
    public event Action<WebRequestOperation> Completed
    {
        add
        {
            bool now;
            lock (_gate)
            {
                now = _reported;
                if (!now) _completed += value;
            }
            if (now) value(this);
        }
        remove
        {
            lock (_gate) _completed -= value;
        }
    }

    internal void Complete()
    {
        if (_context is null) Report();
        else _context.Post(static state => ((WebRequestOperation)state!).Report(), this);
    }

    private void Report()
    {
        Action<WebRequestOperation>? handlers;
        lock (_gate)
        {
            _reported = true;
            handlers = _completed;
            _completed = null;
        }
        handlers?.Invoke(this);
    }
}
