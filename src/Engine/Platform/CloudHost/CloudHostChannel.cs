using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;

namespace Quorin.Engine.Platform.CloudHost;

/// <summary>
/// The line to a cloud-gaming host on the desktop: a local (Unix domain) socket whose path the
/// host gives in QUORIN_CLOUD_HOST_SOCKET; without it the channel is off and every send fails.
/// A custom event goes out as one line, its label, a space and its data (a URL-encoded query
/// string, so it holds neither spaces nor line breaks). Every line the host sends back is one
/// message, read on a worker thread and kept until the game takes it on the main thread; NUL
/// characters are removed and a line longer than 64 KiB is dropped.
/// </summary>
public sealed class CloudHostChannel : IDisposable
{
    public const string SocketVariable = "QUORIN_CLOUD_HOST_SOCKET";
    public const int MaxMessageBytes = 64 * 1024;

    private readonly Lock _gate = new();
    private readonly ConcurrentQueue<string> _received = new();
    private readonly string? _socketPath;
    private Socket? _socket;
    private bool _disposed;

    public CloudHostChannel(string? socketPath) => _socketPath = string.IsNullOrEmpty(socketPath) ? null : socketPath;

    private static readonly Ambient<CloudHostChannel> DefaultSlot = new(static () => new CloudHostChannel(Environment.GetEnvironmentVariable(SocketVariable)));

    /// <summary>The channel of the running program, configured by its environment.</summary>
    public static CloudHostChannel Default => DefaultSlot.Value;

    public bool IsConfigured => _socketPath is not null;

    /// <summary>Sends one event; true when the host's socket took it. Connects on first use.</summary>
    public bool SendCustomEvent(string label, string data)
    {
        ArgumentNullException.ThrowIfNull(label);
        ArgumentNullException.ThrowIfNull(data);
        if (label.Length == 0 || label.Any(c => c is ' ' or '\n' or '\r') || data.Any(c => c is '\n' or '\r')) return false;
        lock (_gate)
        {
            if (Connected() is not { } socket) return false;
            try
            {
                socket.Send(Encoding.UTF8.GetBytes(label + " " + data + "\n"));
                return true;
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                EngineLog.Warning($"The cloud host's socket closed: {error.Message}");
                Close();
                return false;
            }
        }
    }

    /// <summary>The oldest message from the host not yet taken.</summary>
    public bool TryReceive(out string message) => _received.TryDequeue(out message!);

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            Close();
        }
    }

    private Socket? Connected()
    {
        if (_socket is not null || _socketPath is null || _disposed) return _socket;
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(_socketPath));
        }
        catch (SocketException error)
        {
            socket.Dispose();
            EngineLog.Warning($"The cloud host's socket {_socketPath} cannot be reached: {error.Message}");
            return null;
        }
        _socket = socket;
        var reader = new Thread(() => Read(socket)) { IsBackground = true, Name = "Cloud host reader" };
        reader.Start();
        return socket;
    }

    private void Read(Socket socket)
    {
        var buffer = new byte[4096];
        var line = new List<byte>();
        var overlong = false;
        try
        {
            int count;
            while ((count = socket.Receive(buffer)) > 0)
            {
                foreach (var b in buffer.AsSpan(0, count))
                {
                    if (b == (byte)'\n')
                    {
                        if (!overlong) _received.Enqueue(Encoding.UTF8.GetString([.. line]).Replace("\0", "", StringComparison.Ordinal).TrimEnd('\r'));
                        line.Clear();
                        overlong = false;
                    }
                    else if (line.Count < MaxMessageBytes) line.Add(b);
                    else overlong = true;
                }
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The socket was closed by either side: the reader ends.
        }
    }

    private void Close()
    {
        _socket?.Dispose();
        _socket = null;
    }
}
