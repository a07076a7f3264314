namespace Quorin.Engine.Hosting;

/// <summary>
/// A display that accepted a connection, held until a window opens on it, so that a program can learn
/// that it has a display before it starts its other work and open the window afterwards.
/// </summary>
public sealed class WindowDisplay : IDisposable
{
    private nint _connection;

    private WindowDisplay(nint connection) => _connection = connection;

    /// <exception cref="InvalidOperationException">No window can be opened (no display); the message is one line for the user.</exception>
    public static WindowDisplay Claim()
    {
        var problem = DisplayCheck.Problem(out var connection);
        if (problem is not null) throw new InvalidOperationException(problem);
        return new WindowDisplay(connection);
    }

    /// <summary>Lets the connection go; the window holds its own by then.</summary>
    public void Dispose()
    {
        DisplayCheck.Release(_connection);
        _connection = 0;
    }
}
