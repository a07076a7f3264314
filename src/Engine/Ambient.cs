namespace Quorin.Engine;

/// <summary>
/// A static value of the process: a service, a setting, the running engine, a manager's instance.
/// The game holds one of each for the whole process. Work started by <see cref="Ambient.Isolate{T}"/>
/// (each test) holds one of its own instead, made from the initial value on first use as in a new
/// process, so that work running side by side sees none of the other's changes. The value follows
/// the work through its awaits and onto the thread pool.
/// </summary>
public sealed class Ambient<T>
{
    private readonly Func<T> _initial;

    /// <summary>A value that starts as the type's default (none, zero, false).</summary>
    public Ambient()
        : this(static () => default!)
    {
    }

    /// <param name="initial">Makes the value for the process and for each isolated run; called on first use.</param>
    public Ambient(Func<T> initial)
    {
        ArgumentNullException.ThrowIfNull(initial);
        _initial = initial;
        Index = Ambient.NextIndex();
    }

    public T Value
    {
        get => Ambient.Values.Cell(this, initialise: true).Value;
        set => Ambient.Values.Cell(this, initialise: false).Value = value;
    }

    internal int Index { get; }

    internal T Initial() => _initial();
}

/// <summary>The values of the process, or of the isolated run the caller is part of.</summary>
public static class Ambient
{
    private static readonly AmbientValues Process = new();
    private static readonly AsyncLocal<AmbientValues?> Isolated = new();
    private static int s_count;

    // Until a run is isolated (never, in the game) the process's values are read without the flow's.
    private static volatile bool s_isolating;

    internal static AmbientValues Values => s_isolating ? Isolated.Value ?? Process : Process;

    /// <summary>
    /// Starts the work with fresh values of its own: what it and everything it starts (its awaits,
    /// the tasks it runs) read and write no longer reaches the process's values or another run's.
    /// </summary>
    public static Task<T> Isolate<T>(Func<Task<T>> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        s_isolating = true;
        var outer = Isolated.Value;
        Isolated.Value = new AmbientValues();
        try
        {
            return work();
        }
        finally
        {
            Isolated.Value = outer;
        }
    }

    internal static int NextIndex() => Interlocked.Increment(ref s_count) - 1;
}

/// <summary>One set of ambient values, each in a cell of its own, made on first use.</summary>
internal sealed class AmbientValues
{
    private readonly Lock _gate = new();
    private object?[] _cells = new object?[256];

    public AmbientCell<T> Cell<T>(Ambient<T> ambient, bool initialise)
    {
        var cells = Volatile.Read(ref _cells);
        return ambient.Index < cells.Length && cells[ambient.Index] is AmbientCell<T> cell ? cell : Add(ambient, initialise);
    }

    private AmbientCell<T> Add<T>(Ambient<T> ambient, bool initialise)
    {
        // Made outside the gate: an initial value may read other ambient values.
        var made = new AmbientCell<T> { Value = initialise ? ambient.Initial() : default! };
        lock (_gate)
        {
            var cells = _cells;
            if (ambient.Index < cells.Length && cells[ambient.Index] is AmbientCell<T> first) return first;
            if (ambient.Index >= cells.Length)
            {
                var grown = new object?[Math.Max(cells.Length * 2, ambient.Index + 1)];
                cells.CopyTo(grown, 0);
                cells = grown;
            }
            cells[ambient.Index] = made;
            Volatile.Write(ref _cells, cells);
        }
        return made;
    }
}

internal sealed class AmbientCell<T>
{
    public T Value = default!;
}
